using Coingrove.Engine.UI;

namespace Coingrove.Game.I18n;

#pragma warning disable IDE1006 // The localised widgets keep the names the page templates know them by.

/// <summary>A localised text: shows the text of <see cref="I18NKey"/> in <see cref="I18NGroup"/> for the current region.</summary>
public sealed class i18nTMComp : i18nBaseComp
{
    private LanMonitor? _monitor;

    public string I18NKey { get; set; } = "";

    public string I18NGroup { get; set; } = I18NConst.DefaultGroupName;

    public bool EnableCheckArabic { get; set; } = true;

    public override void RefreshValue(string region) => _monitor?.RefreshLan();

    // Built on the first frame rather than when added: templates set the key after adding the component.
    protected override void Start()
    {
        var label = Node.GetComponent<Label>()
            ?? throw new InvalidOperationException($"i18nTMComp on '{Node.FullPath}' needs a Label on the same node.");
        _monitor = new LanMonitor(label, I18NKey, "", I18NGroup, EnableCheckArabic);
        _monitor.RefreshLan();
    }
}
