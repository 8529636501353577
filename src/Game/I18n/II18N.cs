using Hearth;

namespace Coingrove.Game.I18n;

/// <summary>Localised texts of the chosen region, by key and group.</summary>
public interface II18N
{
    /// <summary>The text of the key in the group; else <paramref name="defaultText"/> if not null; else the key.</summary>
    string GetText(string key, string groupName, string? defaultText);

    Task UseRegionAsync(string regionName);

    void UseRegionAsync(string regionName, Action<HearthError?> callback);
}
