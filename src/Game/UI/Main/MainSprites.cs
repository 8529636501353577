/*
 * Names the sprites the main screen's code asks the skin for, so templates such as
 * TreeTaskItemTemplate use a constant and not a bare string. The list at the end is kept by hand:
 * a new constant has to be entered there too, or a check that walks the list passes over it. Each
 * string is a lookup key, so changing one means changing the sprite's name in the skin as well.
 */
namespace Coingrove.Game.UI.Main;

/// <summary>Names of the main screen's sprites in the UI skin, as the artist draws them.</summary>
public static class MainSprites
{
    public const string LevelShield = "hud_level";
    public const string BottomShelf = "hud_bottom";
    /// <summary>
    /// Drawn sliced by TreeTaskItemTemplate at 660 by 84, so this sprite has to bear stretching.
    /// </summary>
    public const string TaskRow = "task_row";
    public const string TaskSeparator = "task_sep";
    public const string RoundGreen = "round_green";
    public const string RoundBlue = "round_blue";
    public const string RoundPurple = "round_purple";
    public const string RoundOrange = "round_orange";
    public const string RoundGrey = "round_grey";
    public const string RoundDark = "round_dark";
    public const string RoundFill = "round_fill";
    public const string IconUpgrade = "icon_upgrade";
    public const string IconRain = "icon_rain";
    public const string IconCloudCoins = "icon_cloud_coins";
    public const string IconGoods = "icon_goods";
    public const string IconArrowUp = "icon_arrow_up";
    public const string IconArrowDown = "icon_arrow_down";
    public const string IconTreeUp = "icon_tree_up";
    public const string IconAd = "icon_ad";
    public const string IconLock = "icon_lock";
    public const string IconDone = "icon_done";
    public const string IconCash = "icon_cash";
    public const string StarOff = "star_off";
    public const string ChipOn = "chip_on";
    public const string ChipOff = "chip_off";
    public const string BranchPlate = "branch_plate";
    /// <summary>
    /// From here the key can reverse the constant's words: RainBanner is "banner_rain" and MaxBadge
    /// is "badge_max", so a key can't be worked out from the constant's name.
    /// </summary>
    public const string RainBanner = "banner_rain";
    public const string MaxBadge = "badge_max";
    public const string MultiBadge = "badge_multi";
    public const string TutorialHand = "tutorial_hand";
    public const string Rays = "rays";
    public const string BarFillWide = "bar_fill_wide";
    public const string BarFillGold = "bar_fill_gold";

    /// <summary>Every name above, for checks against the skin.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        LevelShield, BottomShelf, TaskRow, TaskSeparator, RoundGreen, RoundBlue, RoundPurple, RoundOrange, RoundGrey, RoundDark,
        RoundFill, IconUpgrade, IconRain, IconCloudCoins, IconGoods, IconArrowUp, IconArrowDown, IconTreeUp, IconAd, IconLock,
        IconDone, IconCash, StarOff, ChipOn, ChipOff, BranchPlate, RainBanner, MaxBadge, MultiBadge, TutorialHand, Rays,
        BarFillWide, BarFillGold,
    ];
}
