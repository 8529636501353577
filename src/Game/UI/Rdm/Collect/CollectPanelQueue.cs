using Coingrove.Engine;
using Coingrove.Engine.Threading;

namespace Coingrove.Game.UI.Rdm.Collect;

/// <summary>
/// One collect panel at a time: an offer that arrives while a collect panel is up (two quick
/// lucky draws, a fly gift caught over another offer) waits here and shows the frame after the
/// panel before it has gone. Each panel page is a single copy, so opening it again would drop the
/// offer. One instance per world.
/// </summary>
public sealed class CollectPanelQueue
{
    private static readonly string[] CollectPages = [nameof(UIRdmCollectPP), nameof(UIRdmCollectAM), nameof(UIRdmCollectAll)];

    private readonly World _world;
    private readonly Queue<(string Page, object?[] Args)> _waiting = new();

    private CollectPanelQueue(World world) => _world = world;

    public static CollectPanelQueue For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.TryGet<CollectPanelQueue>(out var queue)) return queue;
        queue = new CollectPanelQueue(world);
        world.Services.Set(queue);
        return queue;
    }

    /// <summary>Offers waiting for their panel.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>Opens the panel now when no collect panel is up and none waits; otherwise queues it.</summary>
    public void Show(IUI ui, string page, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (_waiting.Count == 0 && !AnyShowing(ui)) ui.OpenUI(page, null, args);
        else _waiting.Enqueue((page, args));
    }

    /// <summary>A collect panel has gone: the next offer shows on the next frame (none after the game has stopped).</summary>
    public void PanelClosed(IUI ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (_waiting.Count > 0) ShowNextFrame(ui).Forget(_world, "the next collect panel");
    }

    private async Task ShowNextFrame(IUI ui)
    {
        await _world.Scheduler.NextFrame();
        if (_waiting.Count == 0 || AnyShowing(ui)) return;
        var (page, args) = _waiting.Dequeue();
        ui.OpenUI(page, null, args);
    }

    private static bool AnyShowing(IUI ui) => Array.Exists(CollectPages, ui.IsExistUI);
}
