using System.Numerics;
using System.Text.RegularExpressions;
using Coingrove.Engine.Inspection;
using Coingrove.Engine.Input;

namespace Coingrove.Scenarios;

/// <summary>Waits a number of game seconds or frames.</summary>
public sealed class WaitStep(double? seconds, long? frames) : ScenarioStep
{
    private double? _end;
    private long _framesLeft = frames ?? 0;

    public override string Description => seconds is { } s ? $"wait {s} s" : $"wait {frames} frames";

    public override StepStatus Tick(ScenarioContext context)
    {
        if (seconds is { } s)
        {
            _end ??= context.World.Time.Time + s;
            return context.World.Time.Time + 1e-9 >= _end ? StepStatus.Done : StepStatus.Running;
        }
        return _framesLeft-- <= 0 ? StepStatus.Done : StepStatus.Running;
    }
}

/// <summary>Tap (press, then release a frame later), press or release at a target.</summary>
public sealed class PointerStep(string kind, PointerTarget target) : ScenarioStep
{
    private bool _pressed;

    public override string Description => $"{kind} {target}";

    public override StepStatus Tick(ScenarioContext context)
    {
        Vector2 at;
        try { at = target.ToWindow(context); }
        catch (InvalidOperationException e) { return context.Fail(e.Message); }
        switch (kind)
        {
            case "press":
                context.Input.Press(at);
                return StepStatus.Done;
            case "release":
                context.Input.Release(at);
                return StepStatus.Done;
            default:
                if (!_pressed)
                {
                    context.Input.Press(at);
                    _pressed = true;
                    return StepStatus.Running;
                }
                context.Input.Release(at);
                return StepStatus.Done;
        }
    }
}

/// <summary>Presses at one target, moves to another over some frames, and releases.</summary>
public sealed class DragStep(PointerTarget from, PointerTarget to, int frames) : ScenarioStep
{
    private int _frame = -1;
    private Vector2 _from;
    private Vector2 _to;

    public override string Description => $"drag {from} -> {to}";

    public override StepStatus Tick(ScenarioContext context)
    {
        if (_frame < 0)
        {
            try
            {
                _from = from.ToWindow(context);
                _to = to.ToWindow(context);
            }
            catch (InvalidOperationException e)
            {
                return context.Fail(e.Message);
            }
            context.Input.Press(_from);
            _frame = 0;
            return StepStatus.Running;
        }
        _frame++;
        var t = Math.Min(1f, _frame / (float)Math.Max(1, frames));
        var p = Vector2.Lerp(_from, _to, t);
        context.Input.Move(p);
        if (t < 1f) return StepStatus.Running;
        context.Input.Release(p);
        return StepStatus.Done;
    }
}

/// <summary>Types text into whatever has keyboard focus.</summary>
public sealed class TypeStep(string text) : ScenarioStep
{
    public override string Description => $"type \"{text}\"";

    public override StepStatus Tick(ScenarioContext context)
    {
        context.Input.Type(text);
        return StepStatus.Done;
    }
}

/// <summary>Presses and releases one key.</summary>
public sealed class KeyStep(Key key, Key? modifier = null) : ScenarioStep
{
    private bool _held;

    public override string Description => modifier is { } m ? $"key {m}+{key}" : $"key {key}";

    public override StepStatus Tick(ScenarioContext context)
    {
        if (modifier is not { } held)
        {
            context.Input.Key(key);
            return StepStatus.Done;
        }
        // The modifier is held through the key's frame and let go on the next.
        if (_held)
        {
            context.Input.Release(held);
            return StepStatus.Done;
        }
        context.Input.Hold(held);
        context.Input.Key(key);
        _held = true;
        return StepStatus.Running;
    }
}

/// <summary>Writes a screenshot of the last frame (the headless host has none and says so).</summary>
public sealed class ScreenshotStep(string file) : ScenarioStep
{
    public override string Description => $"screenshot {file}";

    public override StepStatus Tick(ScenarioContext context)
    {
        var path = context.Resolve(file);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (context.Host.Backend.SaveScreenshot(path)) context.World.Log.Info($"Screenshot saved: {path}");
        else context.World.Log.Info($"Screenshot skipped ({context.Host.Backend.Name} host draws nothing): {path}");
        return StepStatus.Done;
    }
}

/// <summary>Writes a line to the log.</summary>
public sealed class LogStep(string message) : ScenarioStep
{
    public override string Description => $"log \"{message}\"";

    public override StepStatus Tick(ScenarioContext context)
    {
        context.World.Log.Info($"[scenario] {message}");
        return StepStatus.Done;
    }
}

/// <summary>
/// Checks a node: that it exists (or not), is active, and that its text matches a pattern. With
/// <c>within</c> it keeps checking for that many game seconds before failing.
/// </summary>
public sealed class ExpectStep(string path, bool exists, bool? active, string? textPattern, double within) : CheckStep(within)
{
    private readonly Regex? _text = textPattern == null ? null : new Regex(textPattern, RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    public override string Description => $"expect {path}" + (exists ? "" : " absent") + (active is { } a ? $" active={a}" : "") + (textPattern != null ? $" text~/{textPattern}/" : "");

    protected override string? Check(ScenarioContext context)
    {
        var node = context.World.Scenes.Find(path);
        if (!exists) return node == null || node.IsDestroyed ? null : $"node '{path}' exists but should not";
        if (node == null || node.IsDestroyed) return $"no node at '{path}'";
        if (active is { } want && node.ActiveInHierarchy != want) return $"node '{path}' is {(node.ActiveInHierarchy ? "active" : "inactive")}, expected {(want ? "active" : "inactive")}";
        if (_text != null)
        {
            var text = NodeLocator.TextOf(node);
            if (text == null) return $"node '{path}' shows no text";
            if (!_text.IsMatch(text)) return $"text of '{path}' is \"{text}\", which does not match /{textPattern}/";
        }
        return null;
    }
}

/// <summary>
/// Presses beside a node and swipes to and fro across the middle of its screen rectangle without
/// lifting, each pass reaching half the rectangle's width past either edge; releases at the end.
/// </summary>
public sealed class SwipeStep(string path, int passes, int framesPerPass) : ScenarioStep
{
    private int _frame = -1;
    private Vector2 _left;
    private Vector2 _right;

    public override string Description => $"swipe across {path} ({passes} passes)";

    public override StepStatus Tick(ScenarioContext context)
    {
        if (_frame < 0)
        {
            (Vector2 Min, Vector2 Max) rect;
            try { rect = context.Input.NodeRect(path); }
            catch (InvalidOperationException e) { return context.Fail(e.Message); }
            var y = (rect.Min.Y + rect.Max.Y) / 2;
            var reach = (rect.Max.X - rect.Min.X) / 2;
            _left = new Vector2(rect.Min.X - reach, y);
            _right = new Vector2(rect.Max.X + reach, y);
            context.Input.Press(_left);
            _frame = 0;
            return StepStatus.Running;
        }
        _frame++;
        var pass = (_frame - 1) / framesPerPass;
        var t = ((_frame - 1) % framesPerPass + 1) / (float)framesPerPass;
        var p = pass % 2 == 0 ? Vector2.Lerp(_left, _right, t) : Vector2.Lerp(_right, _left, t);
        context.Input.Move(p);
        if (_frame < passes * framesPerPass) return StepStatus.Running;
        context.Input.Release(p);
        return StepStatus.Done;
    }
}

/// <summary>
/// "start" begins measuring frame times and allocations; any other text reports the figures
/// under that label to the log and stops measuring.
/// </summary>
public sealed class FramesStep(string action) : ScenarioStep
{
    public override string Description => $"frames {action}";

    public override StepStatus Tick(ScenarioContext context)
    {
        var scene = context.World.Scenes.Persistent;
        var existing = context.World.Scenes.Find(FrameMeter.NodeName);
        if (action == "start")
        {
            existing?.Destroy();
            var host = context.Host;
            scene.CreateNode(FrameMeter.NodeName).AddComponent<FrameMeter>().LastStepMs = () => host.LastStepMilliseconds;
            return StepStatus.Done;
        }
        if (existing?.GetComponent<FrameMeter>() is not { } meter) return context.Fail("'frames' reports a measure that was never started");
        context.World.Log.Info("[scenario] " + meter.Report(action));
        existing.Destroy();
        return StepStatus.Done;
    }
}
