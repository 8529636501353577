namespace Coingrove.Scenarios;

/// <summary>Where a scenario step stands after a frame.</summary>
public enum StepStatus
{
    Running,
    Done,
    Failed,
}
