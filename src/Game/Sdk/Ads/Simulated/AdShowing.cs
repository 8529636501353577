using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Hearth.UI;

namespace Coingrove.Game.Sdk.Ads.Simulated;

/// <summary>
/// One full-screen advert on screen: a rewarded video with its countdown, or an interstitial whose
/// close button appears after a few seconds. It takes every touch while it is up. Closing a
/// rewarded video before its end first warns "Reward not granted"; a second tap closes it unpaid.
/// </summary>
public sealed class AdShowing : Behaviour
{
    public const string NodeName = "[Advert]";

    /// <summary>Above every page layer and the loading curtain.</summary>
    public const int SortingOrder = 31000;

    public const string RewardNotGranted = "Reward not granted";

    private AdPlayback _playback = null!;
    private AdCallbackInfo _info = null!;
    private Action _onGone = null!;
    private Label _countdown = null!;
    private Label _warning = null!;
    private Image _progress = null!;
    private Node _close = null!;
    private bool _warned;
    private bool _granted;
    private bool _closed;

    public AdKind Kind { get; private set; }

    public AdSpot Spot { get; private set; } = null!;

    public double Length { get; private set; }

    /// <summary>Seconds of the advert still to play before it can pay or close.</summary>
    public double Remaining { get; private set; }

    public bool IsFinished => Remaining <= 0;

    internal static AdShowing Open(World world, AdKind kind, AdSpot spot, double seconds, AdCallbackInfo info, AdPlayback playback, Action onGone)
    {
        var root = world.Scenes.Persistent.CreateNode(NodeName);
        root.MarkSurviveSceneChange();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = (int)PageLayer.Overlay;
        canvas.SortingOrder = SortingOrder;
        var showing = root.AddComponent<AdShowing>();
        showing.Kind = kind;
        showing.Spot = spot;
        showing.Length = showing.Remaining = seconds;
        showing._info = info;
        showing._playback = playback;
        showing._onGone = onGone;
        showing.Build(AdViewKit.Load(world));
        playback.Displayed(info);
        return showing;
    }

    /// <summary>Plays the advert to its end and closes it, as a patient viewer would.</summary>
    public void Finish()
    {
        Remaining = 0;
        Tick(0);
        Close(confirmed: true);
    }

    /// <summary>The close button; before the end of a rewarded video the first tap only warns.</summary>
    public void Close(bool confirmed = false)
    {
        if (_closed) return;
        if (Kind == AdKind.Interstitial && !IsFinished && !confirmed) return;
        if (Kind == AdKind.Rewarded && !IsFinished && !confirmed && !_warned)
        {
            _warned = true;
            _warning.Node.SetActive(true);
            return;
        }
        End(() => _playback.Hidden(_info));
    }

    /// <summary>The advert stops playing on its own (a broken video).</summary>
    public void Fail() => End(() => _playback.DisplayFailed(SimulatedAdNetwork.DisplayErrorCode));

    /// <summary>The viewer tapped the advert's button.</summary>
    public void Click() => _playback.Clicked(_info);

    protected override void Update() => Tick(World.Time.UnscaledDeltaTime);

    private void Tick(double elapsed)
    {
        if (_closed) return;
        Remaining = Math.Max(0, Remaining - elapsed);
        _progress.FillAmount = Length <= 0 ? 1f : (float)(1 - Remaining / Length);
        var seconds = (int)Math.Ceiling(Remaining);
        if (Kind == AdKind.Rewarded)
        {
            if (IsFinished && !_granted)
            {
                _granted = true;
                _playback.RewardGranted();
                _warning.Node.SetActive(false);
            }
            _countdown.Text = IsFinished ? "Reward granted!" : $"Reward in {seconds} s";
        }
        else
        {
            _countdown.Text = IsFinished ? "" : $"Close in {seconds} s";
            _close.SetActive(IsFinished);
        }
    }

    private void End(Action report)
    {
        if (_closed) return;
        _closed = true;
        Node.Destroy();
        _onGone();
        report();
    }

    private void Build(AdViewKit kit)
    {
        var spot = Spot;
        var background = kit.Image("Background", Node, Vector2.Zero, Vector2.Zero, null, spot.Background);
        background.RectTransform.AnchorMin = Vector2.Zero;
        background.RectTransform.AnchorMax = Vector2.One;
        background.RaycastTarget = true; // the advert takes every touch while it is up

        var stage = AdViewKit.Rect("Stage", Node, new Vector2(0, 260), new Vector2(1080, 1000)).Node;
        kit.Image("Glow", stage, Vector2.Zero, new Vector2(1300, 1300), "glow", spot.Accent with { A = 0.55f });
        stage.AddComponent<AdSpotMotionPlayer>().Build(kit, spot);

        AdViewKit.Label("go_Product", Node, new Vector2(0, -360), new Vector2(1000, 140), spot.Product, 104, Color.White, bold: true);
        AdViewKit.Label("go_Tagline", Node, new Vector2(0, -480), new Vector2(960, 90), spot.Tagline, 46, Color.White with { A = 0.9f });
        kit.Button("go_BtnAction", Node, new Vector2(0, -660), new Vector2(560, 150), spot.ButtonColour, spot.CallToAction).OnClick.AddListener(Click);

        kit.AdBadge(Node, new Vector2(-450, 880));
        _countdown = AdViewKit.Label("go_Countdown", Node, new Vector2(160, 880), new Vector2(520, 70), "", 42, Color.White);
        _warning = AdViewKit.Label("go_Warning", Node, new Vector2(0, 760), new Vector2(1000, 80), RewardNotGranted + " — tap × again to close", 42, Color.FromBytes(0xFF, 0xE0, 0x70), bold: true);
        _warning.Node.SetActive(false);

        var close = kit.Image("go_BtnClose", Node, new Vector2(470, 880), new Vector2(104, 104), "btn_close", Color.White);
        close.RaycastTarget = true;
        close.Node.AddComponent<Button>().OnClick.AddListener(() => Close());
        _close = close.Node;

        var track = kit.Image("ProgressTrack", Node, new Vector2(0, -900), new Vector2(1000, 24), "bar_bg", Color.White with { A = 0.5f }, sliced: true);
        _progress = kit.Image("go_Progress", track.Node, Vector2.Zero, new Vector2(1000, 24), "white", spot.Accent);
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
        Tick(0);
    }
}
