namespace Coingrove.Game.Assets.Board;

/// <summary>Drawing order of the board's layers, far to near; the tree draws from 0 up.</summary>
public static class BoardSorting
{
    public const int Sky = -1000;
    public const int Sun = -990;
    public const int Clouds = -985;
    public const int HillsFar = -980;
    public const int Building = -975;
    public const int Rainbow = -970;
    public const int HillsNear = -960;
    public const int RainBoard = -950;
    public const int Ground = -900;

    /// <summary>Money falling in a rain: over the meadow, behind the decorations and the tree.</summary>
    public const int MoneyFall = -890;

    /// <summary>Decorations from here, nearer ones (lower on the ground) on top.</summary>
    public const int Decorations = -800;

    /// <summary>Floating labels, dollars and the finger trail, above the tree.</summary>
    public const int Effects = 500;
}
