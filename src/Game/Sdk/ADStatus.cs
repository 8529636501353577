namespace Coingrove.Game.Sdk;

/// <summary>What happened to an advert; one value per advert callback.</summary>
public enum ADStatus
{
    /// <summary>An interstitial was shown, or the banner made an impression.</summary>
    SHOW = 0,

    /// <summary>A rewarded video started playing.</summary>
    OPEN = 1,

    /// <summary>A rewarded video was closed without its reward, or an interstitial was closed.</summary>
    CLOSE = 2,

    /// <summary>Any advert was clicked.</summary>
    CLICK = 3,

    /// <summary>A rewarded video was closed with its reward earned, or a reward was granted without an advert.</summary>
    GIVEN = 4,

    /// <summary>A rewarded video failed to play.</summary>
    FAIL = 5,
}
