using Coingrove.Engine;
using Coingrove.Hosting;

namespace Coingrove.Scenarios;

/// <summary>What steps work with: the host, its world and input, and the scenario's folder.</summary>
public sealed class ScenarioContext(GameHost host, string baseFolder)
{
    public GameHost Host { get; } = host;

    public World World => Host.World;

    public InputInjector Input => Host.Input;

    /// <summary>Relative file names in steps (screenshots) are taken from here.</summary>
    public string BaseFolder { get; } = baseFolder;

    /// <summary>Set by a failing step: what was expected and what was found instead.</summary>
    public string? Failure { get; set; }

    public StepStatus Fail(string message)
    {
        Failure = message;
        return StepStatus.Failed;
    }

    public string Resolve(string file) => Path.IsPathRooted(file) ? file : Path.Combine(BaseFolder, file);
}
