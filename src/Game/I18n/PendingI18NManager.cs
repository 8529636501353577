using Hearth;

namespace Coingrove.Game.I18n;

/// <summary>Stand-in localisation until the dictionaries land: no texts, so look-ups give the default or the key.</summary>
public sealed class PendingI18NManager : II18N, II18NInternal
{
    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
    }

    public string GetText(string key, string groupName, string? defaultText) => defaultText ?? key;

    public Task UseRegionAsync(string regionName) => Task.CompletedTask;

    public void UseRegionAsync(string regionName, Action<HearthError?> callback) => callback(null);
}
