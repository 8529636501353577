using Coingrove.Game.Extra.Providers;
using Coingrove.Game.UI;

namespace Coingrove.Scenarios;

/// <summary>
/// Opens a page by its page name through the UI manager, as a button would, for pages that no
/// button reaches yet. Waits up to <see cref="WaitSeconds"/> of game time for the UI to be up.
/// </summary>
public sealed class OpenPageStep(string page) : ScenarioStep
{
    public const double WaitSeconds = 10;

    private double? _deadline;

    public override string Description => $"open {page}";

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
            ui.OpenUI(page, null);
        }
        catch (Exception e) when (e is InvalidOperationException or Hearth.Assets.AssetNotFoundException)
        {
            return context.Fail($"page '{page}' could not be opened: {e.Message}");
        }
        return StepStatus.Done;
    }

    public static OpenPageStep Parse(string? page) =>
        string.IsNullOrWhiteSpace(page) ? throw new FormatException("'open' needs a page name such as \"UISetting\".") : new OpenPageStep(page);
}
