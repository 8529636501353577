namespace Hearth;

/// <summary>
/// The framework's built-in localisation service: texts by key and group. The game's localisation
/// provider binds its service here as well, so framework code can look texts up without knowing it.
/// </summary>
public interface ILocalization
{
    /// <summary>The text of the key in the group; else <paramref name="defaultText"/> if not null; else the key.</summary>
    string GetText(string key, string groupName, string? defaultText);
}
