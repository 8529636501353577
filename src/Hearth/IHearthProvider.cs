namespace Hearth;

/// <summary>
/// Makes one service known to the core: binds it on registration, then initialises and starts it.
/// Start hooks report failure by returning an error rather than throwing.
/// </summary>
public interface IHearthProvider
{
    /// <summary>"Hearth." followed by the service, e.g. "Hearth.PersistManager".</summary>
    string ServiceName { get; }

    void OnServiceRegister(HearthCore core);

    Task<HearthError?> OnInit(HearthCore core);

    Task<HearthError?> OnStart(HearthCore core);

    void OnQuit();

    Task OnRestart();
}
