namespace Coingrove.Game.Extra.Vibration;

/// <summary>
/// The device's vibrator and the game's named patterns. A desktop has no vibrator, so every call
/// to it is silent and it says it has none. <see cref="Init"/> runs once; later calls
/// return at once.
/// </summary>
public static class Vibration
{
    public const long PopMilliseconds = 50;
    public const long PeekMilliseconds = 100;

    /// <summary>Wait, on, off, on: a double tap that says no.</summary>
    public static IReadOnlyList<long> NopePattern { get; } = [0, 50, 50, 50];

    public static bool Initialized { get; private set; }

    public static IVibrator Device { get; private set; } = new NoVibrator();

    public static void Init()
    {
        if (Initialized) return;
        // The desktop build knows no other vibrator; a phone build finds its system vibrator here.
        Device = new NoVibrator();
        Initialized = true;
    }
}
