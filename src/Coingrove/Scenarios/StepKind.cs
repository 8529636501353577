using System.Text.Json;

namespace Coingrove.Scenarios;

/// <summary>
/// One kind of scenario step: its action key, the keys its value may have when the value is an
/// object, and how the value is read. A key outside <see cref="Keys"/> is a mistake (a misspelt
/// key would otherwise be ignored and the step pass), so the parser refuses it.
/// </summary>
public sealed record StepKind(string Action, IReadOnlyList<string> Keys, Func<JsonElement, ScenarioStep> Parse);
