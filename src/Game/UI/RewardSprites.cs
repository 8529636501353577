namespace Coingrove.Game.UI;

/// <summary>
/// Names of the reward pages' sprites in the UI skin (the spin wheel, the sign-in calendar, the
/// offline panel, the fly gift), as the artist draws them; a test keeps the two in step.
/// </summary>
public static class RewardSprites
{
    public const string WheelFace = "rw_wheel";
    public const string WheelRim = "rw_wheel_rim";
    public const string WheelPointer = "rw_pointer";
    public const string WheelHub = "rw_hub";
    public const string SlotPayPal = "rw_slot_pp";
    public const string SlotAmazon = "rw_slot_amz";
    public const string SlotCoupon = "rw_slot_coupon";
    public const string SlotPayPalBig = "rw_slot_ppbig";
    public const string SlotAmazonBig = "rw_slot_ambig";
    public const string SlotPS5 = "rw_slot_ps5";
    public const string SlotSwitch = "rw_slot_switch";
    public const string FragTrack = "rw_frag_track";
    public const string FragFill = "rw_frag_fill";
    public const string AdBadge = "rw_ad";
    public const string DayTile = "rw_day";
    public const string DayTileToday = "rw_day_today";
    public const string DayTileMissed = "rw_day_missed";
    public const string DayTileSigned = "rw_day_signed";
    public const string DayBigTile = "rw_day_big";
    public const string CheckMark = "rw_check";
    public const string GiftCash = "rw_gift_cash";
    public const string Moon = "rw_moon";
    public const string FlyGift = "rw_flygift";
    public const string GiftTrail = "rw_trail";

    /// <summary>The sprite set of the wheel's glyph amounts: one sprite per character, named by it.</summary>
    public const string SpinGlyphSet = "char_spin";

    /// <summary>The characters the glyph set draws.</summary>
    public const string SpinGlyphs = "$0123456789.,KMB";

    public static IReadOnlyList<string> All { get; } =
    [
        WheelFace, WheelRim, WheelPointer, WheelHub, SlotPayPal, SlotAmazon, SlotCoupon, SlotPayPalBig, SlotAmazonBig, SlotPS5,
        SlotSwitch, FragTrack, FragFill, AdBadge, DayTile, DayTileToday, DayTileMissed, DayTileSigned, DayBigTile, CheckMark,
        GiftCash, Moon, FlyGift, GiftTrail,
    ];
}
