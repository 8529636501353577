using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;

namespace Coingrove.Engine.Tests.UI;

/// <summary>A popup that sorts on its own is still drawn and hit where its nodes place it.</summary>
public class NestedCanvasTests
{
    // A 200 x 200 popup at a canvas point, drawn above the rest by its own sorting, holding a
    // centred 100 x 100 button.
    private static (UiWorld Ui, RectTransform Popup, Button Button) Popup(Vector2 at)
    {
        var ui = new UiWorld();
        var popup = ui.Rect("Popup", at, new Vector2(200, 200));
        var canvas = popup.Node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 5;
        var button = ui.Button("Ok", Vector2.Zero, new Vector2(100, 100), popup.Node);
        var rt = button.Node.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        ui.Step();
        return (ui, popup, button);
    }

    private static (Vector2 Min, Vector2 Max) DrawnBounds(UiWorld ui)
    {
        var v = new FrameRenderer().Build(ui.World).Vertices.ToArray();
        return (new Vector2(v.Min(p => p.Position.X), v.Min(p => p.Position.Y)), new Vector2(v.Max(p => p.Position.X), v.Max(p => p.Position.Y)));
    }

    [Fact]
    public void The_popup_draws_and_takes_taps_where_it_sits()
    {
        var (ui, _, button) = Popup(new Vector2(300, 1400));
        using var scope = ui;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        var (min, max) = DrawnBounds(ui);
        Assert.Equal(ui.ToWindow(new Vector2(250, 1350)), min);
        Assert.Equal(ui.ToWindow(new Vector2(350, 1450)), max);

        ui.Tap(new Vector2(540, 960)); // the screen centre, where the popup is not
        Assert.Equal(0, clicks);
        ui.Tap(new Vector2(340, 1440));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scaling_the_popup_scales_what_it_draws_and_where_it_is_hit()
    {
        var (ui, popup, button) = Popup(new Vector2(540, 960));
        using var scope = ui;
        popup.Node.LocalScale = new Vector3(0.5f, 0.5f, 1); // a pop-in animation half way
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Step();

        var (min, max) = DrawnBounds(ui);
        Assert.Equal(50 * ui.World.Screen.Scale, max.X - min.X, 1);
        Assert.Equal(ui.ToWindow(new Vector2(515, 935)), min);

        ui.Tap(new Vector2(580, 960)); // inside the button at full size, outside at half
        Assert.Equal(0, clicks);
        ui.Tap(new Vector2(560, 960));
        Assert.Equal(1, clicks);
    }
}
