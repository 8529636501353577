namespace Coingrove.Game.Extra.Utils;

/// <summary>A screen's shape against the 16:9 reference.</summary>
public enum ScreenType
{
    ERefrence = 0,
    EMoreHeight = 1,
    EMoreWidth = 2,
}
