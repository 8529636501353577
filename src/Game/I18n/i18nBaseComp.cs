using Coingrove.Engine;
using Coingrove.Engine.UI;

namespace Coingrove.Game.I18n;

#pragma warning disable IDE1006 // The localised widgets keep the names the page templates know them by.

/// <summary>
/// A widget that follows the language region: on "I18N.OnUseRegion" it moves and resizes itself to
/// the placement listed for the region (if any) and refreshes what it shows.
/// </summary>
public abstract class i18nBaseComp : Behaviour
{
    private Action<object?>? _onSetRegion;

    /// <summary>Placements per region; a region not listed keeps the designed placement.</summary>
    public List<I18LayoutInfo> _layoutInfos { get; } = [];

    public void OnSetRegion(object? obj)
    {
        var region = obj as string ?? RegionServices.CurrentRegion(Node.World);
        RefreshRegion(region);
    }

    public void RefreshRegion(string region)
    {
        var info = _layoutInfos.Find(i => i.RegionName == region);
        if (info != null && Node.GetComponent<RectTransform>() is { } rect)
        {
            rect.SetSizeWithCurrentAnchors(0, info.Rect.Width);
            rect.SetSizeWithCurrentAnchors(1, info.Rect.Height);
            rect.AnchoredPosition = new System.Numerics.Vector2(info.Rect.X, info.Rect.Y);
        }
        RefreshValue(region);
    }

    public virtual void RefreshValue(string region)
    {
    }

    protected override void OnEnable()
    {
        _onSetRegion ??= OnSetRegion;
        RegionServices.Events(Node.World)?.Register(I18NEventConst.OnUseRegion, _onSetRegion, I18NEventConst.Group);
    }

    protected override void OnDisable()
    {
        if (_onSetRegion != null) RegionServices.Events(Node.World)?.Remove(_onSetRegion, I18NEventConst.OnUseRegion, I18NEventConst.Group);
    }
}
