/*
 * Binds IVibration to one shared VibrationManager, which is started and quit through
 * IVibrationInternal.
 */
using Coingrove.Game.Extra.Vibration;

namespace Coingrove.Game.Extra.Providers;

public sealed class VibrationProvider : ServiceProvider<IVibration, VibrationManager, IVibrationInternal>
{
    public override string ServiceName => "Hearth.VibrationManager";
}
