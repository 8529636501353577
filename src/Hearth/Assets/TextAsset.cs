namespace Hearth.Assets;

/// <summary>A text file shipped with the game (tables, dictionaries).</summary>
public sealed record TextAsset(string Path, string Text);
