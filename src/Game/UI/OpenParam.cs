using Coingrove.Engine;

namespace Coingrove.Game.UI;

/// <summary>A queued or stacked page: how to open it, and the id of its page once opened (0 before).</summary>
public sealed class OpenParam(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, object?[] args)
{
    /// <summary>The page name as the caller gave it, without ".prefab".</summary>
    public string UIName { get; } = uiName;

    public object? XBehaviour { get; } = xBehaviour;

    /// <summary>Queued and stacked pages always open with a mask.</summary>
    public bool UseMask => true;

    public Color MaskColor { get; } = maskColor;

    public bool CloseByMask { get; } = closeByMask;

    public object?[] Params { get; } = args;

    public int InstanceId { get; set; }
}
