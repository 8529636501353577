namespace Coingrove.Engine.UI.Building;

/// <summary>A switch's track and the two children that show its states.</summary>
public sealed record SwitchFace(Image Track, Node On, Node Off);
