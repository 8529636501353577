using System.Text;
using Coingrove.Engine;
using Coingrove.Engine.Inspection;

namespace Coingrove.Scenarios;

/// <summary>
/// Writes the visible node tree to the log, one node a line, indented by depth, with the text a
/// node shows; for finding the path a step should use. An optional root path limits it to one subtree.
/// </summary>
public sealed class DumpStep(string? root) : ScenarioStep
{
    public override string Description => root == null ? "dump" : $"dump {root}";

    public override StepStatus Tick(ScenarioContext context)
    {
        var text = new StringBuilder();
        if (root == null)
        {
            foreach (var node in context.World.Scenes.AllRoots()) Write(node, 0, text);
        }
        else
        {
            var node = context.World.Scenes.Find(root);
            if (node == null || node.IsDestroyed) return context.Fail($"no node at '{root}' to dump");
            Write(node, 0, text);
        }
        context.World.Log.Info($"[scenario] node tree{(root == null ? "" : " of " + root)}:\n{text}");
        return StepStatus.Done;
    }

    /// <summary><c>true</c> for the whole tree, or the path of the node whose subtree to write.</summary>
    public static DumpStep Parse(System.Text.Json.JsonElement e) => e.ValueKind switch
    {
        System.Text.Json.JsonValueKind.True => new DumpStep(null),
        System.Text.Json.JsonValueKind.String => new DumpStep(ScenarioValues.Text(e, "dump")),
        _ => throw new FormatException($"'dump' takes true or a node path, not {e.GetRawText()}."),
    };

    /// <summary>The visible part of a node tree as text.</summary>
    public static string Describe(Node node)
    {
        var text = new StringBuilder();
        Write(node, 0, text);
        return text.ToString();
    }

    private static void Write(Node node, int depth, StringBuilder text)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy) return;
        text.Append(' ', depth * 2).Append(node.Name);
        if (NodeLocator.TextOf(node) is { Length: > 0 } shown) text.Append(" \"").Append(shown.ReplaceLineEndings(" ")).Append('"');
        text.Append('\n');
        for (var i = 0; i < node.ChildCount; i++) Write(node.GetChild(i), depth + 1, text);
    }
}
