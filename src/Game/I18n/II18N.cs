using Hearth;

namespace Coingrove.Game.I18n;

/// <summary>Localised texts of the chosen region, by key and group.</summary>
public interface II18N : ILocalization
{
    /// <summary>The region whose texts are in use; empty before one is.</summary>
    string RegionName { get; }

    /// <summary>Switches to the region of that name (ignoring case): loads its dictionaries and announces it.</summary>
    Task UseRegionAsync(string regionName);

    /// <summary>As <see cref="UseRegionAsync(string)"/>; the callback gets null on success or the service's error.</summary>
    void UseRegionAsync(string regionName, Action<HearthError?> callback);
}
