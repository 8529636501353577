/*
 * Lets loader tests choose the outcome of each load and see when it was asked for. Load calls done
 * before it returns, so the caller gets its result inside its own Load call.
 */
using Coingrove.Game.Sdk.Ads;

namespace Coingrove.Game.Tests.Sdk;

/// <summary>A network that answers loads at once as told and records what it was asked.</summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    public Func<AdKind, AdLoadResult> Answer { get; set; } = _ => AdLoadResult.Ok;

    public List<(AdKind Kind, double Time)> Loads { get; } = [];

    public Func<double> Now { get; set; } = () => 0;

    public AdPlayback? Playing { get; private set; }

    public string MediationType => "scripted";

    public void Load(AdKind kind, string placementId, Action<AdLoadResult> done)
    {
        // Recorded before done runs, so the list stays in request order even if the callback asks
        // for another load.
        Loads.Add((kind, Now()));
        done(Answer(kind));
    }

    public void Show(AdKind kind, string placementId, AdPlayback playback) => Playing = playback;

    public void ShowBanner(string placementId, BannerPos position, AdPlayback playback)
    {
    }
}
