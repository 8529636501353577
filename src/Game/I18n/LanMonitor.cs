using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Game.Extra.Providers;

namespace Coingrove.Game.I18n;

/// <summary>
/// Keeps one text widget in the current region's language: shows the text of its key (a missing
/// key keeps the designed text) and, in the Arabic region, turns a left alignment into the right
/// one of the same band; elsewhere the widget keeps the alignment it was designed with.
/// </summary>
public sealed class LanMonitor
{
    public const string ArabicRegion = "Arabic";

    private readonly Label _compTm;
    private readonly TextAnchor _initAlignment;
    private readonly string _lanId;
    private readonly string _defalutText;
    private readonly Action<object?> _onSetRegion;
    private string _lanGroup;

    public LanMonitor(Label compTm, string lanId, string defalutText, string lanGroup, bool enableCheckArabic)
    {
        ArgumentNullException.ThrowIfNull(compTm);
        _compTm = compTm;
        _initAlignment = compTm.Alignment;
        _lanId = lanId;
        _defalutText = defalutText;
        _lanGroup = lanGroup;
        EnableCheckArabic = enableCheckArabic;
        _onSetRegion = OnSetRegion;
    }

    public bool EnableCheckArabic { get; set; }

    /// <summary>The text the widget was given for when there is none (kept for callers; not shown).</summary>
    public string DefaultText => _defalutText;

    public void AddRegisterLan() => RegionServices.Events(_compTm.Node.World)?.Register(I18NEventConst.OnUseRegion, _onSetRegion, I18NEventConst.Group);

    public void UnRegisterLan() => RegionServices.Events(_compTm.Node.World)?.Remove(_onSetRegion, I18NEventConst.OnUseRegion, I18NEventConst.Group);

    public void OnSetRegion(object? obj) => RefreshLan();

    public void RefreshLan()
    {
        if (string.IsNullOrEmpty(_lanGroup)) _lanGroup = I18NConst.DefaultGroupName;
        var world = _compTm.Node.World;
        if (RegionServices.RunningCore(world) == null || world == null) return;
        var i18n = CoreServices.Find<II18N>(world);
        if (i18n == null) return;
        SetText(i18n.GetText(_lanId, _lanGroup, ""));
    }

    public void SetText(string text)
    {
        if (EnableCheckArabic && RegionServices.CurrentRegion(_compTm.Node.World) == ArabicRegion)
            _compTm.Alignment = RightToLeft(_compTm.Alignment);
        else
            _compTm.Alignment = _initAlignment;
        if (!string.IsNullOrEmpty(text)) _compTm.Text = text;
    }

    /// <summary>A left alignment becomes the right one of the same vertical band; others stay.</summary>
    public static TextAnchor RightToLeft(TextAnchor alignment) => alignment switch
    {
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        _ => alignment,
    };
}
