using Coingrove.Engine.Logging;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Sdk;
using Hearth;

namespace Coingrove.Game.UI.Iphone;

/// <summary>What the prize event's groups work with, handed to each group by the page.</summary>
public sealed class IphoneEventContext(HearthCore core, UIRdmIphone page)
{
    public UIRdmIphone Page { get; } = page;

    public IEntityManager Entities { get; } = core.Resolve<IEntityManager>();

    public IPhoneEntityExecute Execute => Entities.IPhoneEntityExecute;

    public IFX Fx { get; } = core.Resolve<IFX>();

    public IAD Ad { get; } = core.Resolve<IAD>();

    public INTP Ntp { get; } = core.Resolve<INTP>();

    public IEvent Events { get; } = core.Resolve<IEvent>();

    public IConfigRead Config { get; } = core.Resolve<IConfigRead>();

    public IUI UI { get; } = core.Resolve<IUI>();

    public EngineLog Log { get; } = core.World.Log;

    /// <summary>
    /// Uniform whole numbers from min up to, not including, max: from the world's own source of
    /// chance when a host or test set one (so a scripted run draws the same), else a shared one.
    /// </summary>
    public Func<int, int, int> Random { get; set; } =
        (core.World.Services.TryGet<Random>(out var random) ? random : System.Random.Shared).Next;

    /// <summary>The network time, in Unix seconds.</summary>
    public long Now => Ntp.Timestamp;

    /// <summary>Plays a rewarded advert for a placement when one is ready; otherwise the "NO ADS" tip. Returns whether it played.</summary>
    public bool ShowAdvert(string placeId)
    {
        if (Ad.IsRewardReady() && Ad.ShowRewardAd(placeId, false)) return true;
        core.ShowTip(new EventTipMessage().SetNoAd());
        return false;
    }
}
