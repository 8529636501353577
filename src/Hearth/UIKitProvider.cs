namespace Hearth;

/// <summary>
/// The framework's UI page kit as a service ("Hearth.UIKit"). The page kit itself (pages,
/// layers, open and close) is bound here by the game's UI layer; this provider keeps its place in
/// the start order.
/// </summary>
public sealed class UIKitProvider : IHearthProvider
{
    public string ServiceName => "Hearth.UIKit";

    public void OnServiceRegister(HearthCore core)
    {
    }

    public Task<HearthError?> OnInit(HearthCore core) => Task.FromResult<HearthError?>(null);

    public Task<HearthError?> OnStart(HearthCore core) => Task.FromResult<HearthError?>(null);

    public void OnQuit()
    {
    }

    public Task OnRestart() => Task.CompletedTask;
}
