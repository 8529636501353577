using Coingrove.Engine;
using Coingrove.Engine.Input;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Events;
using Coingrove.Game.Extra.Providers;
using Hearth.UI;

namespace Coingrove.Game.UI;

/// <summary>
/// Esc closes the topmost panel as its close or back button would: it clicks that button, so the
/// panel closes with its own sound and its own bookkeeping (a reward panel pays what its close
/// button pays). A panel is a page that dims what is behind it or has such a button; the main
/// screen and the layer pages are neither, so Esc on the main screen does nothing, and so it does
/// on a topmost panel that offers no way to close it. While an input field has the keyboard, Esc
/// only ends the editing.
/// </summary>
public sealed class EscapeCloser : WorldSystem
{
    /// <summary>The names a panel's close or back button goes by.</summary>
    public static readonly IReadOnlyList<string> CloseButtonNames = ["go_BtnBack", "go_BtnClose", "go_BtnReturn"];

    private EscapeCloser()
    {
    }

    /// <summary>Makes Esc work in <paramref name="world"/> (once, however often the game starts in it).</summary>
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.GetSystem<EscapeCloser>() == null) world.AddSystem(new EscapeCloser());
    }

    // Before the behaviours run, so a focused input field still holds the keyboard when this looks.
    public override void EarlyUpdate()
    {
        if (!World.Input.WasPressed(Key.Escape) || UISystem.For(World).FocusedField != null) return;
        if (CoreServices.Find<IUIKit>(World) is not { } kit) return;
        var panel = kit.OpenPages
            .Where(p => !p.IsClosed && p.Root.ActiveInHierarchy && IsPanel(p))
            .OrderBy(p => p.Canvas.SortingLayer).ThenBy(p => p.Canvas.SortingOrder)
            .LastOrDefault();
        if (panel == null || CloseButtonOf(panel) is not { } button || !button.IsInteractable()) return;
        World.Log.Debug($"Esc: {panel.KitName} closes through {button.Node.Name}");
        button.OnPointerClick(new PointerEventData());
    }

    private static bool IsPanel(PageEntity page) => page.Settings.Backdrop != null || page.Root.Find("Mask") != null || CloseButtonOf(page) != null;

    // The page's own close button, shown now; one that is greyed out still marks the page a panel.
    private static Button? CloseButtonOf(PageEntity page)
    {
        foreach (var name in CloseButtonNames)
        {
            if (page.Root.FindDeep(name)?.GetComponent<Button>() is { IsActiveAndEnabled: true } button) return button;
        }
        return null;
    }
}
