/*
 * Checks the layer that shows the screen mask and the short tip messages. Open starts the layer in
 * a page fixture, and the tests then drive it only by raising events, reading the resulting nodes,
 * colours and scales. An event's first effects are visible as soon as the call returns, while
 * fades need frames to be stepped. The last test covers unsubscribing when the layer closes.
 */
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.App.Events;
using Coingrove.Game.Tests.App;
using Coingrove.Game.UI;
using Coingrove.Game.UI.Layers;

namespace Coingrove.Game.Tests.UI;

[Collection(GameCollection.Name)]
public sealed class HighLayerTests
{
    /// <summary>
    /// The frame after OpenUI comes before the root is looked up. The caller owns the returned
    /// fixture and must dispose it, since that is where escaped errors fail the test.
    /// </summary>
    private static (PageFixture F, Node Root) Open()
    {
        var f = new PageFixture();
        var id = f.Pages.OpenUI<UIHighLayer>();
        f.Frames();
        return (f, f.UI.GetUI(id)!.Root);
    }

    /// <summary>
    /// Assumes 60 frames a second, so 0.15 s becomes 9 frames.
    /// </summary>
    private static void Seconds(PageFixture f, double seconds) => f.Frames((int)Math.Round(seconds * 60));

    [Fact]
    public void The_mask_fades_in_and_blocks_then_fades_out_and_goes()
    {
        var (f, root) = Open();
        using var _ = f;
        var mask = root.Find("go_Mask")!;
        Assert.False(mask.ActiveSelf);

        // False brings the mask in and true, further down, takes it out. The node is active at
        // once but starts at alpha 0.
        f.Core.Events.Call(GameEventNames.EventMaskSwitch, new EventMaskSwitch(false, 0.1f), GameEventNames.Group);
        Assert.True(mask.ActiveSelf);
        Assert.Equal(0, mask.GetComponent<Image>()!.Color.A);
        Seconds(f, 0.15);
        Assert.Equal(1, mask.GetComponent<Image>()!.Color.A, 3);
        Assert.True(mask.GetComponent<Image>()!.RaycastTarget);

        f.Core.Events.Call(GameEventNames.EventMaskSwitch, new EventMaskSwitch(true, 0.5f) { Color = Color.White }, GameEventNames.Group);
        // After 0.3 s of the 0.5 s fade the mask is still there; at 0.55 s it is gone, keeping the
        // event's white in its RGB channels.
        Seconds(f, 0.3);
        Assert.True(mask.ActiveSelf);
        Seconds(f, 0.25);
        Assert.False(mask.ActiveSelf);
        Assert.Equal((1f, 1f, 1f), (mask.GetComponent<Image>()!.Color.R, mask.GetComponent<Image>()!.Color.G, mask.GetComponent<Image>()!.Color.B));
    }

    [Fact]
    public void A_tip_pops_in_holds_a_second_and_fades_and_a_new_one_replaces_it()
    {
        var (f, root) = Open();
        using var _ = f;
        var bubble = root.Find("go_Image")!;
        var text = root.Find("go_Image/go_TxtTip")!;

        f.Core.Events.Call(GameEventNames.EventTipMessage, new EventTipMessage(), GameEventNames.Group);
        Assert.True(bubble.ActiveSelf);
        Assert.Equal("NO ADS", text.GetComponent<Label>()!.Text);
        Assert.Equal(0, text.LocalScale.X);
        Seconds(f, 0.2);
        Assert.Equal(1, text.LocalScale.X, 3);
        Assert.Equal(1, bubble.GetComponent<Image>()!.Color.A, 3);
        Seconds(f, 1.0);
        Assert.True(bubble.ActiveSelf);

        f.Core.Events.Call(GameEventNames.EventTipMessage, EventTipMessage.NetworkError(), GameEventNames.Group);
        Assert.Equal("Server time loading failed!", text.GetComponent<Label>()!.Text);
        // The first tip was raised about 1.2 s before this one. The bubble still showing 1.3 s
        // later means the old tip's timing no longer applies, and the new one closes it by 1.5 s.
        Seconds(f, 1.3);
        Assert.True(bubble.ActiveSelf);
        Seconds(f, 0.2);
        Assert.False(bubble.ActiveSelf);
        Assert.Equal(0.5, text.LocalScale.X, 3);
    }

    [Fact]
    public void Closing_the_layer_stops_it_listening()
    {
        var (f, _) = Open();
        using var __ = f;
        f.Pages.CloseUI<UIHighLayer>();
        f.Frames();
        Assert.Equal(0, f.Core.Events.HandlerCount(GameEventNames.EventTipMessage, GameEventNames.Group));
    }
}
