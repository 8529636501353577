namespace Coingrove.Game.Extra.UIHelpers;

/// <summary>How a rectangle makes room for a tall screen's top bar.</summary>
public enum EFitTopType
{
    /// <summary>Moves down with the top bar.</summary>
    ETopPos = 0,

    /// <summary>Grows downwards from its top edge.</summary>
    ETopSize = 1,

    /// <summary>A full-screen list: shrinks from its top, keeping its bottom.</summary>
    EFullScroll = 2,
}
