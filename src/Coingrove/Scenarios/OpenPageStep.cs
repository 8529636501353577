using System.Text.Json;
using Coingrove.Engine;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.UI;

namespace Coingrove.Scenarios;

/// <summary>
/// Opens a page by its page name through the UI manager, as a button would, for pages that no
/// button reaches yet; optionally behind the modal mask (closing on a tap on it). Waits up to
/// <see cref="WaitSeconds"/> of game time for the UI to be up.
/// </summary>
public sealed class OpenPageStep(string page, bool mask = false, bool closeByMask = false, object?[]? args = null) : ScenarioStep
{
    public const double WaitSeconds = 10;

    private double? _deadline;

    public override string Description => $"open {page}" + (mask ? " behind the mask" : "");

    public override StepStatus Tick(ScenarioContext context)
    {
        _deadline ??= context.World.Time.Time + WaitSeconds;
        var ui = CoreServices.Find<IUI>(context.World);
        if (ui?.UICamera == null)
        {
            return context.World.Time.Time < _deadline
                ? StepStatus.Running
                : context.Fail($"the UI manager was not up within {WaitSeconds} s, so '{page}' could not be opened");
        }
        try
        {
            if (mask) ui.OpenUI(page, null, MaskColor, closeByMask, args ?? []);
            else ui.OpenUI(page, null, args ?? []);
        }
        catch (Exception e) when (e is InvalidOperationException or Hearth.Assets.AssetNotFoundException)
        {
            return context.Fail($"page '{page}' could not be opened: {e.Message}");
        }
        return StepStatus.Done;
    }

    /// <summary>The theme's dimming, as a panel opened with a mask shows it.</summary>
    private static readonly Color MaskColor = UiTheme.Default.Mask;

    /// <summary><c>"UISetting"</c>, or <c>{"page": "UIRdmShop", "args": ["PayPal"], "mask": true, "closeByMask": true}</c>.</summary>
    public static OpenPageStep Parse(JsonElement e)
    {
        var page = e.ValueKind switch
        {
            JsonValueKind.String => e.GetString(),
            JsonValueKind.Object when e.TryGetProperty("page", out var p) => p.GetString(),
            _ => null,
        };
        if (string.IsNullOrWhiteSpace(page)) throw new FormatException("'open' needs a page name such as \"UISetting\", or {\"page\": name, \"mask\": true}.");
        var mask = e.ValueKind == JsonValueKind.Object && e.TryGetProperty("mask", out var m) && ScenarioValues.Flag(m, "open.mask");
        var closeByMask = e.ValueKind == JsonValueKind.Object && e.TryGetProperty("closeByMask", out var c) && ScenarioValues.Flag(c, "open.closeByMask");
        object?[]? args = null;
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("args", out var a))
        {
            if (a.ValueKind != JsonValueKind.Array) throw new FormatException("'open.args' must be a list of texts and numbers, such as [\"PayPal\"].");
            args = [.. a.EnumerateArray().Select(v => v.ValueKind switch
            {
                JsonValueKind.String => (object?)v.GetString(),
                JsonValueKind.Number => v.GetDouble(),
                _ => throw new FormatException($"'open.args' takes texts and numbers, not {v.GetRawText()}."),
            })];
        }
        return new OpenPageStep(page, mask, closeByMask, args);
    }
}
