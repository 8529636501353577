namespace Coingrove.Scenarios;

/// <summary>
/// A step that checks what the game shows or saved. With <c>within</c> it keeps checking for that
/// many game seconds before failing with what it found the last time.
/// </summary>
public abstract class CheckStep(double within) : ScenarioStep
{
    private double? _deadline;

    public sealed override StepStatus Tick(ScenarioContext context)
    {
        _deadline ??= context.World.Time.Time + within;
        var problem = Check(context);
        if (problem == null) return StepStatus.Done;
        return context.World.Time.Time + 1e-9 >= _deadline ? context.Fail(problem) : StepStatus.Running;
    }

    /// <summary>Null when the check holds; else what was found instead.</summary>
    protected abstract string? Check(ScenarioContext context);
}
