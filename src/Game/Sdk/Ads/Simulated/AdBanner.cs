/*
 * Builds and runs the banner strip on a node that survives scene changes. Open sets the placement
 * and playback, builds the widgets and then shows the first spot; NextSpot needs that order
 * because it writes to the widgets and reports through the playback. Update adds up time and calls
 * NextSpot when a spot's turn is over, while taps on the strip or its button report a click.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Hearth.UI;

namespace Coingrove.Game.Sdk.Ads.Simulated;

/// <summary>
/// The banner strip along the bottom (or top) of the window: a small spot that changes every
/// <see cref="RotationSeconds"/>, each change an impression. It sits below the loading curtain and
/// every full-screen advert.
/// </summary>
public sealed class AdBanner : Behaviour
{
    public const string NodeName = "[AdBanner]";
    public const int SortingOrder = 29000;
    public const float Height = 130;
    public const double RotationSeconds = 15;

    private AdPlayback _playback = null!;
    private string _placementId = "";
    private AdViewKit _kit = null!;
    private RectTransform _strip = null!;
    private Image _background = null!;
    private Image _emblem = null!;
    private Label _product = null!;
    private Label _tagline = null!;
    private Label _action = null!;
    private BannerPos _position = BannerPos.BOTTOM;
    private double _shownFor;
    /// <summary>
    /// Starts at -1 so that the first NextSpot lands on 0; reading Spot before then throws.
    /// </summary>
    private int _spotIndex = -1;

    public AdSpot Spot => AdSpots.All[_spotIndex];

    /// <summary>Impressions made so far.</summary>
    public int Impressions { get; private set; }

    public BannerPos Position
    {
        get => _position;
        set
        {
            _position = value;
            // Anchors and pivot share this y, so the strip lies just inside its edge: 1 pins its
            // top to the top edge, 0 its bottom to the bottom edge.
            var y = value == BannerPos.TOP ? 1f : 0f;
            _strip.AnchorMin = new Vector2(0, y);
            _strip.AnchorMax = new Vector2(1, y);
            _strip.Pivot = new Vector2(0.5f, y);
        }
    }

    internal static AdBanner Open(World world, string placementId, AdPlayback playback)
    {
        var root = world.Scenes.Persistent.CreateNode(NodeName);
        root.MarkSurviveSceneChange();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = (int)PageLayer.Overlay;
        canvas.SortingOrder = SortingOrder;
        var banner = root.AddComponent<AdBanner>();
        banner._placementId = placementId;
        banner._playback = playback;
        banner.Build(AdViewKit.Load(world));
        banner.NextSpot();
        return banner;
    }

    protected override void Update()
    {
        _shownFor += World.Time.UnscaledDeltaTime;
        if (_shownFor >= RotationSeconds) NextSpot();
    }

    private void NextSpot()
    {
        _shownFor = 0;
        // Wraps at the end of the list: with three spots the index runs 0, 1, 2, 0.
        _spotIndex = (_spotIndex + 1) % AdSpots.All.Count;
        var spot = Spot;
        _background.Color = spot.Background;
        _emblem.Sprite = _kit.Sprite(spot.Picture);
        _emblem.PreserveAspect = true;
        _product.Text = spot.Product;
        _tagline.Text = spot.Tagline;
        _action.Text = spot.CallToAction;
        Impressions++;
        _playback.Displayed(Info());
    }

    private AdCallbackInfo Info() => new("simulated", Spot.Id, _placementId);

    private void Build(AdViewKit kit)
    {
        _kit = kit;
        // The width of 0 counts on top of the anchor span, so once Position stretches the anchors
        // from 0 to 1 the strip is as wide as its parent.
        _strip = AdViewKit.Rect("go_Strip", Node, Vector2.Zero, new Vector2(0, Height));
        _background = kit.Image("Background", _strip.Node, Vector2.Zero, Vector2.Zero, "white", Color.Black);
        _background.RectTransform.AnchorMin = Vector2.Zero;
        _background.RectTransform.AnchorMax = Vector2.One;
        _background.RaycastTarget = true;
        // Info is called at tap time, not here, so the click names the spot on show then.
        _background.Node.AddComponent<Button>().OnClick.AddListener(() => _playback.Clicked(Info()));
        _emblem = kit.Image("Emblem", _strip.Node, new Vector2(-430, 0), new Vector2(104, 104), null, Color.White);
        _product = AdViewKit.Label("Product", _strip.Node, new Vector2(-70, 24), new Vector2(560, 56), "", 44, Color.White, bold: true);
        _product.Alignment = Coingrove.Engine.Text.TextAnchor.MiddleLeft;
        _tagline = AdViewKit.Label("Tagline", _strip.Node, new Vector2(-70, -30), new Vector2(560, 44), "", 30, Color.White.WithAlpha(0.85f));
        _tagline.Alignment = Coingrove.Engine.Text.TextAnchor.MiddleLeft;
        var action = kit.Button("go_BtnAction", _strip.Node, new Vector2(400, 0), new Vector2(220, 96), "green", "");
        action.OnClick.AddListener(() => _playback.Clicked(Info()));
        // The kit names the button's text node "title"; the label is kept because NextSpot
        // rewrites it for each spot.
        _action = action.Node.Find("title")!.GetComponent<Label>()!;
        kit.AdBadge(_strip.Node, new Vector2(-505, 40), 0.55f);
        // Runs the setter for its effect on the anchors, which needs _strip to exist already.
        Position = _position;
    }
}
