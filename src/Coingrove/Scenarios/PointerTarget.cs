using System.Numerics;
using System.Text.Json;

namespace Coingrove.Scenarios;

/// <summary>Where a pointer step acts: a canvas point [x, y] (reference pixels, origin bottom left) or a node path.</summary>
public sealed record PointerTarget(Vector2? CanvasPoint, string? NodePath)
{
    public static PointerTarget Parse(JsonElement e, string step) => e.ValueKind switch
    {
        JsonValueKind.String => new PointerTarget(null, ScenarioValues.Text(e, step)),
        // Canvas points lie on the 1080 x 1920 reference canvas.
        JsonValueKind.Array when e.GetArrayLength() == 2 => new PointerTarget(new Vector2(
            ScenarioValues.Coordinate(e[0], step + " x", 0, 1080), ScenarioValues.Coordinate(e[1], step + " y", 0, 1920)), null),
        _ => throw new FormatException($"'{step}' needs a node path or a canvas point [x, y], not {e.GetRawText()}."),
    };

    public Vector2 ToWindow(ScenarioContext context) =>
        CanvasPoint is { } p ? context.Input.CanvasToWindow(p) : context.Input.NodeCenter(NodePath!);

    public override string ToString() => CanvasPoint is { } p ? $"[{p.X}, {p.Y}]" : NodePath!;
}
