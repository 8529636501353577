using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Game.Extra.Providers;
using Hearth;

namespace Coingrove.Game.App;

/// <summary>
/// The boot scene's behaviour: builds the core, registers and starts the fourteen services, then
/// loads the game scene. It survives the scene change and closes the core when destroyed.
/// </summary>
public sealed class Boot : Behaviour, IProgress<float>
{
    public const int GameSceneIndex = 1;

    private HearthCore? _core;
    private Action<string, HearthError>? _onStartFailure;

    /// <summary>Makes the providers, in start order; the game's fourteen unless a test swaps them.</summary>
    public Func<IReadOnlyList<IHearthProvider>> CreateProviders { get; set; } = GameProviders.CreateInStartOrder;

    /// <summary>The core built by <see cref="StartUp"/>; null until then.</summary>
    public HearthCore? Core => _core;

    /// <summary>Completes when the game scene has been loaded (or the boot failed).</summary>
    public Task? Running { get; private set; }

    public async Task StartUp()
    {
        var core = HearthCore.Create(World);
        foreach (var provider in CreateProviders()) core.RegisterProvider(provider);
        _onStartFailure ??= OnStartFailure;
        core.SetStartFailureCallback(_onStartFailure);
        _core = core;
        await core.RunAsync();
    }

    public Task LoadScene() => World.Scenes.LoadSceneAsync(GameSceneIndex, this);

    public void Report(float value) => World.Log.Info("SceneLoad " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void Awake() => Node.MarkSurviveSceneChange();

    protected override void Start()
    {
        Running = Run();
        Running.Forget(World, "boot");
    }

    protected override void OnDestroy() => _core?.CloseAsync().Forget(World, "core close");

    private async Task Run()
    {
        await StartUp();
        await LoadScene();
    }

    private void OnStartFailure(string serviceName, HearthError error) =>
        World.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} --> {1}", serviceName, error));
}
