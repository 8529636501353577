namespace Coingrove.Game.UI.Rdm;

/// <summary>Names of the cash reward panels' sprites in the UI skin, as the artist draws them.</summary>
public static class RewardSprites
{
    public const string PayPal = "rdm_paypal";
    public const string Amazon = "rdm_amazon";
    public const string Cash = "rdm_cash";
    public const string Rays = "rdm_rays";
    public const string Burst = "rdm_burst";
    public const string Coupon = "rdm_coupon";
    public const string Lock = "rdm_lock";
    public const string Video = "rdm_video";
    public const string Grow = "rdm_grow";
    public const string HeaderPayPal = "rdm_head_pp";
    public const string HeaderAmazon = "rdm_head_am";

    /// <summary>Every name above, for checks against the skin.</summary>
    public static IReadOnlyList<string> All { get; } =
        [PayPal, Amazon, Cash, Rays, Burst, Coupon, Lock, Video, Grow, HeaderPayPal, HeaderAmazon];

    /// <summary>The badge of a currency: Amazon's for "Amazon", PayPal's for any other.</summary>
    public static string BadgeOf(string? currency) => currency == App.GameConst.CURRENCY_AM ? Amazon : PayPal;
}
