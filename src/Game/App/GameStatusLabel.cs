using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Input;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Hearth;
using Hearth.UI;

namespace Coingrove.Game.App;

/// <summary>
/// A development overlay: a small line in the top-left corner with the game status ("Status:
/// Fighting"). Hidden unless F3 is pressed; the text keeps up either way, so a scenario can read it.
/// </summary>
public sealed class GameStatusLabel : Behaviour
{
    public const Key ToggleKey = Key.F3;

    private Label? _label;
    private Canvas? _canvas;
    private EGameStatus? _shown;

    public static Node Build(SpriteAtlas? skin)
    {
        var root = new Node("DevOverlay");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = (int)PageLayer.Overlay;
        canvas.SortingOrder = LoadingCurtain.SortingOrder + 1;
        canvas.Enabled = false;
        // A dark pill behind the line keeps it readable over the sky and over the curtain alike.
        var back = new Node("StatusBack", root).AddComponent<Image>();
        back.Sprite = skin?.GetSprite("bar_bg");
        back.Type = ImageType.Sliced;
        back.Color = new Color(1f, 1f, 1f, 0.55f);
        back.RaycastTarget = false;
        var backRect = back.RectTransform;
        backRect.AnchorMin = backRect.AnchorMax = backRect.Pivot = new Vector2(0, 1);
        backRect.SizeDelta = new Vector2(270, 46);
        backRect.AnchoredPosition = new Vector2(10, -8);
        var label = new Node("StatusText", root).AddComponent<Label>();
        label.FontSize = 28;
        label.FontName = "Fredoka-Medium";
        label.Alignment = TextAnchor.UpperLeft;
        label.Wrap = false;
        label.Color = new Color(1f, 1f, 1f, 0.85f);
        var rect = label.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(600, 60);
        rect.AnchoredPosition = new Vector2(28, -16);
        label.Node.AddComponent<GameStatusLabel>();
        return root;
    }

    protected override void Awake()
    {
        Node.Root.MarkSurviveSceneChange();
        _label = Node.GetComponent<Label>();
        _canvas = Node.Root.GetComponent<Canvas>();
        Show(EGameStatus.Ready);
    }

    protected override void Update()
    {
        if (_canvas != null && World.Input.WasPressed(ToggleKey)) _canvas.Enabled = !_canvas.Enabled;
        var core = HearthCore.Main;
        var status = core != null && core.World == World && core.Container.IsCreated<IApp>() && core.Resolve<IApp>() is AppManager app
            ? app.GameStatus
            : EGameStatus.Ready;
        if (status != _shown) Show(status);
    }

    private void Show(EGameStatus status)
    {
        _shown = status;
        if (_label != null) _label.Text = $"Status: {status}";
    }
}
