namespace Coingrove.Game.Redeem;

/// <summary>How an offer is collected.</summary>
public enum PickCondition
{
    /// <summary>After a rewarded advert.</summary>
    ad = 0,

    /// <summary>Without an advert.</summary>
    direct = 1,

    /// <summary>Collected, with an advert option that doubles it.</summary>
    doubleRule = 2,

    /// <summary>Credited at once, without any panel.</summary>
    nopop = 3,
}
