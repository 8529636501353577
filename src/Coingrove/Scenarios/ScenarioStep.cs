namespace Coingrove.Scenarios;

/// <summary>
/// One step of a scenario. <see cref="Tick"/> is called once per frame, before the frame runs,
/// until it returns <see cref="StepStatus.Done"/> or <see cref="StepStatus.Failed"/>.
/// </summary>
public abstract class ScenarioStep
{
    /// <summary>How the step reads in messages, e.g. "tap UIGame//go_BtnUpgrade".</summary>
    public abstract string Description { get; }

    public abstract StepStatus Tick(ScenarioContext context);
}
