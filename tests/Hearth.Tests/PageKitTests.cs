/*
 * Tests how UIKit opens, binds, masks and closes pages in a world whose frames advance through
 * explicit calls to Step. Kit() gives each test a new world and a kit with one template
 * registered, and the test opens "Dialog.prefab" and inspects the node tree or the messages that
 * the Dialog behaviour recorded. Results that need a frame, such as input handling, are checked
 * after Step.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Input;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Testing;
using Hearth.UI;

namespace Hearth.Tests;

// Each core becomes the process-wide main core, so tests that build one run one at a time.
[Collection("Main core")]
public sealed class PageKitTests
{
    private sealed class Dialog : PageBehaviour
    {
        /// <summary>
        /// Bound by name to the button node that Kit() builds, so the two names must stay equal.
        /// </summary>
        internal Button go_BtnOk = null!;
        public List<string> Heard { get; } = [];
        public bool WokeWithButton { get; private set; }

        protected override void Awake()
        {
            // Read before base.Awake, so the flag tells whether binding was done by the time Awake
            // began.
            WokeWithButton = go_BtnOk != null;
            base.Awake();
        }

        /// <summary>
        /// Joins the name and parameters without a separator: "OnOpenUIMessage" with ["a"] is kept
        /// as "OnOpenUIMessagea".
        /// </summary>
        protected override void OnMessage(string msgName, object?[] msgParams) => Heard.Add(msgName + string.Concat(msgParams));
    }

    private sealed class Broken : PageBehaviour
    {
        /// <summary>
        /// No node in the template has this name, so opening a page with this behaviour must throw.
        /// </summary>
        internal Button go_BtnMissing = null!;
    }

    private static (World World, UIKit Kit) Kit()
    {
        var world = new World(new ManualClockSource());
        world.InstallOnCurrentThread();
        var kit = new UIKit(HearthCore.Create(world));
        kit.Register(PageTemplate.Of<Dialog>(ui =>
        {
            var root = UiBuilder.Root("Dialog").Node;
            var settings = root.AddComponent<PageSettings>();
            settings.Layer = PageLayer.High;
            settings.Backdrop = ui.Flat(root, "Backdrop", Color.Black).Fill().Node;
            ui.Button(root, "go_BtnOk", "OK").At(Anchor.Top);
            return root;
        }));
        return (world, kit);
    }

    [Fact]
    public void A_page_is_built_in_its_layer_with_its_fields_bound_before_it_wakes_and_hears_open_then_close()
    {
        var (world, kit) = Kit();
        using var escaped = new EscapedErrors(world);
        var page = kit.Open("Dialog.prefab", new OpenRequest("Dialog.prefab"), ["a"])!;
        var dialog = Assert.IsType<Dialog>(page.Behaviour);

        Assert.True(dialog.WokeWithButton);
        Assert.Same(page, dialog.Entity);
        Assert.Equal((int)PageLayer.High, page.SortingLayerId);
        Assert.Equal("UIRoot/Dialog", page.Root.FullPath);
        // Opening a page that is already open returns the same page, and the list checked below
        // shows no second open message.
        Assert.Same(page, kit.Open("Dialog.prefab", new OpenRequest("Dialog.prefab"), []));

        kit.CloseAll("Dialog.prefab", ["b"]);
        world.Step();
        Assert.Equal(["OnOpenUIMessagea", "OnCloseUIMessageb"], dialog.Heard);
        Assert.True(page.Root.IsDestroyed);
        Assert.Empty(kit.OpenPages);
    }

    [Fact]
    public void A_missing_reference_node_is_an_error_naming_the_page_and_the_field()
    {
        var (world, kit) = Kit();
        using var escaped = new EscapedErrors(world);
        // The request's Behaviour takes the place of Dialog, while the node tree still comes from
        // the registered template.
        var error = Assert.Throws<InvalidOperationException>(() => kit.Open("Dialog.prefab", new OpenRequest("Dialog.prefab") { Behaviour = new Broken() }, []));

        Assert.Contains("Dialog.prefab", error.Message, StringComparison.Ordinal);
        Assert.Contains("go_BtnMissing", error.Message, StringComparison.Ordinal);
        world.Step();
        Assert.Null(world.Scenes.Find("Dialog"));
    }

    [Fact]
    public void A_mask_swallows_taps_and_closes_the_page_when_asked_to()
    {
        var (world, kit) = Kit();
        using var escaped = new EscapedErrors(world);
        var page = kit.Open("Dialog.prefab", new OpenRequest("Dialog.prefab") { UseMask = true, CloseByMask = true }, [])!;
        world.Step();
        var mask = page.Root.GetChild(0).GetComponent<Image>()!;
        Assert.Equal(UiTheme.Default.Mask, mask.Color);

        // A point near the canvas corner, clear of the button, so the mask is what the raycast
        // hits.
        var corner = world.Screen.CanvasToWindow(new Vector2(20, 20));
        Assert.Equal("Mask", UISystem.For(world).RaycastUI(corner)?.Node.Name);
        world.Input.Queue.Enqueue(InputEvent.Down(corner));
        // Press and release go into separate steps, so the tap is complete only after the second
        // one.
        world.Step();
        world.Input.Queue.Enqueue(InputEvent.Up(corner));
        world.Step();

        Assert.True(page.IsClosed);
        Assert.Contains("OnCloseUIMessage", ((Dialog)page.Behaviour!).Heard);
    }

    [Fact]
    public void The_mask_stands_in_for_the_page_s_own_backdrop_which_shows_only_without_it()
    {
        var (world, kit) = Kit();
        using var escaped = new EscapedErrors(world);
        var plain = kit.Open("Dialog.prefab", new OpenRequest("Dialog.prefab"), [])!;
        Assert.True(plain.Root.Find("Backdrop")!.ActiveSelf);
        // Without this close, the next Open would return the page that is already open, built
        // without a mask.
        kit.Close(plain, []);

        var masked = kit.Open("Dialog.prefab", new OpenRequest("Dialog.prefab") { UseMask = true }, [])!;
        Assert.False(masked.Root.Find("Backdrop")!.ActiveSelf);
        Assert.NotNull(masked.Root.Find("Mask"));
    }
}
