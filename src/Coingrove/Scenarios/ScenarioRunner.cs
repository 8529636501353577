namespace Coingrove.Scenarios;

/// <summary>
/// Runs a scenario's steps one after another, one tick per frame, before the frame runs. After a
/// failure it stops and <see cref="Failure"/> names the step and what was found instead.
/// </summary>
public sealed class ScenarioRunner
{
    /// <summary>The seed of the world's source of chance during a scenario.</summary>
    public const int Seed = 1224;

    private readonly Scenario _scenario;
    private readonly ScenarioContext _context;
    private int _index;
    private bool _announced;

    private Exception? _unhandled;

    public ScenarioRunner(Scenario scenario, Hosting.GameHost host)
    {
        _scenario = scenario;
        _context = new ScenarioContext(host, scenario.BaseFolder);
        // The game's draws that take the world's source of chance come out the same on every run.
        host.World.Services.Set(new Random(Seed));
        // An exception escaping the game fails the step that was running, whatever it expected.
        host.World.UnhandledException += (e, where) => _unhandled ??= new InvalidOperationException($"unhandled exception in {where}: {e.Message}", e);
    }

    public StepStatus Status { get; private set; } = StepStatus.Running;

    public string? Failure { get; private set; }

    /// <summary>Advances the current step; call once per frame before the host steps.</summary>
    public StepStatus Tick()
    {
        if (Status != StepStatus.Running) return Status;
        var log = _context.World.Log;
        // Several instant steps may follow each other within one frame.
        while (_index < _scenario.Steps.Count)
        {
            var step = _scenario.Steps[_index];
            if (!_announced)
            {
                log.Info($"[scenario {_scenario.Name}] step {_index + 1}/{_scenario.Steps.Count}: {step.Description}");
                _announced = true;
            }
            StepStatus status;
            try
            {
                status = _unhandled != null ? _context.Fail(_unhandled.Message) : step.Tick(_context);
            }
            catch (Exception e)
            {
                status = _context.Fail($"{e.GetType().Name}: {e.Message}");
            }
            if (status == StepStatus.Failed)
            {
                Failure = $"Scenario '{_scenario.Name}' failed at step {_index + 1} ({step.Description}): {_context.Failure}";
                log.Error(Failure);
                return Status = StepStatus.Failed;
            }
            if (status == StepStatus.Running) return Status;
            _index++;
            _announced = false;
            // Steps that inject input or wait end the frame, so the next step sees their effect.
            if (step is PointerStep or DragStep or WaitStep or TypeStep or KeyStep or AwayStep) return Status;
        }
        log.Info($"[scenario {_scenario.Name}] passed ({_scenario.Steps.Count} steps)");
        return Status = StepStatus.Done;
    }
}
