namespace Coingrove.Scenarios;

/// <summary>A named list of steps loaded from a scenario file.</summary>
public sealed record Scenario(string Name, IReadOnlyList<ScenarioStep> Steps, string BaseFolder);
