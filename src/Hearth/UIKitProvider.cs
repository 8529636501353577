using Hearth.UI;

namespace Hearth;

/// <summary>The framework's UI page kit as a service ("Hearth.UIKit"): one shared <see cref="UIKit"/> behind <see cref="IUIKit"/>.</summary>
public sealed class UIKitProvider : IHearthProvider
{
    public string ServiceName => "Hearth.UIKit";

    public void OnServiceRegister(HearthCore core) => core.Container.BindSingleton<IUIKit, UIKit>();

    public Task<HearthError?> OnInit(HearthCore core) => Task.FromResult<HearthError?>(null);

    public Task<HearthError?> OnStart(HearthCore core) => Task.FromResult<HearthError?>(null);

    public void OnQuit()
    {
    }

    public Task OnRestart() => Task.CompletedTask;
}
