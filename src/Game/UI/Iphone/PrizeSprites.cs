namespace Coingrove.Game.UI.Iphone;

/// <summary>The prize event's own atlas and the names of its sprites, as the art recipe draws them.</summary>
public static class PrizeSprites
{
    public const string AtlasPath = "Assets/Asset/Textures/Atlas/PrizeEvent.spriteatlas";

    public const string Phone = "prize_phone";
    public const string Fragment = "prize_fragment";
    public const string Cash = "prize_cash";
    public const string Cell = "prize_cell";
    public const string CellSelected = "prize_cell_sel";
    public const string CellMove = "prize_cell_move";
    public const string Light = "prize_light";
    public const string AdBadge = "prize_ad";
    public const string Day = "prize_day";
    public const string DayToday = "prize_day_today";

    /// <summary>Every name above, for checks against the atlas.</summary>
    public static IReadOnlyList<string> All { get; } = [Phone, Fragment, Cash, Cell, CellSelected, CellMove, Light, AdBadge, Day, DayToday];
}
