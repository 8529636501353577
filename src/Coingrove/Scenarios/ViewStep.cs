using System.Numerics;
using Coingrove.Game.Game;
using Hearth;

namespace Coingrove.Scenarios;

/// <summary>
/// A viewing aid for screenshots: "tree" pulls the tree camera back until the whole tree, from the
/// ground it stands on to its highest top, fills the screen's height, and hides the branch widgets. Play goes on as before; the player has no such view.
/// </summary>
public sealed class ViewStep(string view) : ScenarioStep
{
    public static readonly IReadOnlyList<string> Views = ["tree"];

    public static ViewStep Parse(string view) => Views.Contains(view)
        ? new ViewStep(view)
        : throw new FormatException($"'view' is one of {string.Join(", ", Views)}, not \"{view}\".");

    /// <summary>World units kept clear above the highest tree top.</summary>
    public const float HeadRoom = 4f;

    public override string Description => $"view {view}";

    public override StepStatus Tick(ScenarioContext context)
    {
        if (HearthCore.Main is not { } core) return context.Fail("the game is not running");
        var tree = core.Resolve<ITree>();
        var camera = core.Resolve<ICameraM>().CameraTree;
        var branches = tree.GetBranchPosS();
        if (branches.Length == 0) return context.Fail("the tree has not been planted");
        var top = branches.Max(b => b.Node.Position.Y) + HeadRoom;
        var bottom = camera.Node.Position.Y - camera.OrthographicSize;
        var half = Math.Max(camera.OrthographicSize, (top - bottom) / 2);
        var at = camera.Node.Position;
        camera.Node.Position = new Vector3(at.X, bottom + half, at.Z);
        camera.OrthographicSize = half;
        // At this distance the widgets would hide the boughs they belong to.
        foreach (var branch in branches) branch.InfoUI?.Node.SetActive(false);
        return StepStatus.Done;
    }
}
