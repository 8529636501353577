using Coingrove.Engine.UI;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.UI;

namespace Coingrove.Game.I18n;

#pragma warning disable IDE1006 // The localised widgets keep the names the page templates know them by.

/// <summary>
/// A localised image: shows the atlases' sprite for the region (sized to it when
/// <see cref="AutoNativeSize"/>), and keeps its designed sprite when the atlases hold none.
/// </summary>
public sealed class i18nImageComp : i18nBaseComp
{
    private IAtlas? _atlas;

    /// <summary>Kept for templates; not read.</summary>
    public string I18NKey { get; set; } = "";

    public bool AutoNativeSize { get; set; } = true;

    /// <summary>The image shown.</summary>
    public Image? Image { get; private set; }

    /// <summary>Where the sprites come from; set by a test or found in the world's core at creation.</summary>
    public IAtlas? Atlas
    {
        get => _atlas;
        set => _atlas = value;
    }

    public override void RefreshValue(string region)
    {
        var sprite = _atlas?.GetSprOfLocalized(region);
        if (Image == null || sprite == null) return;
        Image.Sprite = sprite;
        if (AutoNativeSize) Image.SetNativeSize();
    }

    protected override void Awake()
    {
        Image = Node.GetComponent<Image>();
        _atlas ??= CoreServices.Find<IAtlas>(World);
    }
}
