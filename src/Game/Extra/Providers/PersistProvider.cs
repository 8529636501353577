using Coingrove.Game.Data;
using Hearth;

namespace Coingrove.Game.Extra.Providers;

public sealed class PersistProvider : ServiceProvider<IPersist, PersistManager, IPersistInternal>
{
    public override string ServiceName => "Hearth.PersistManager";

    public override void OnServiceRegister(HearthCore core)
    {
        ArgumentNullException.ThrowIfNull(core);
        // One preferences store for the persist service's fallback and the redeem client's keys.
        core.Container.BindSingleton<IPreferencesStore, JsonPreferencesStore>();
        // Both write to the data folder and report a full disk the same way.
        core.Container.BindSingleton<SaveHealth, SaveHealth>();
        base.OnServiceRegister(core);
    }
}
