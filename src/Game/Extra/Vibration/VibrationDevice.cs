namespace Coingrove.Game.Extra.Vibration;

/// <summary>
/// The device vibrator. A desktop has none, so every call is silent; <see cref="Init"/> runs
/// once and later calls return at once.
/// </summary>
public static class VibrationDevice
{
    public static bool Initialized { get; private set; }

    public static void Init() => Initialized = true;
}
