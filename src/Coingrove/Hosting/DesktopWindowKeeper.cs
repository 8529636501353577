using Coingrove.Engine;
using Coingrove.Engine.Backend;
using Coingrove.Engine.Input;
using Coingrove.Game.Settings;

namespace Coingrove.Hosting;

/// <summary>
/// The window's desktop habits: it opens where it was left (on a screen that still exists, see
/// <see cref="WindowPlacement"/>) with the game's own icon, F11 switches fullscreen (the game view
/// letterboxed on the whole screen), and at quit its windowed size and position go into
/// settings.json. A size given by --window is the run's own and is not remembered unless the
/// player resized the window.
/// </summary>
public sealed class DesktopWindowKeeper : WorldSystem
{
    private readonly IDesktopWindow _window;
    private readonly GameSettings _settings;
    private readonly string _dataFolder;
    private readonly PixelRect _opened;
    private readonly bool _sizeFromFlag;

    private DesktopWindowKeeper(IDesktopWindow window, GameSettings settings, string dataFolder, bool sizeFromFlag)
    {
        _window = window;
        _settings = settings;
        _dataFolder = dataFolder;
        _sizeFromFlag = sizeFromFlag;
        _opened = window.WindowedPlacement;
    }

    /// <summary>Called once the window is open: icon, remembered place, the F11 key.</summary>
    public static DesktopWindowKeeper Install(World world, IDesktopWindow window, GameSettings settings, string dataFolder, bool sizeFromFlag, byte[] iconPng)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(window);
        window.SetIcon(iconPng);
        var size = window.WindowedPlacement;
        if (WindowPlacement.Restore(settings.WindowX, settings.WindowY, size.Width, size.Height, window.Monitors) is { } place)
        {
            window.Place(place);
            world.Log.Debug($"Window restored at {place.X},{place.Y} ({place.Width}x{place.Height})");
        }
        else if (settings.WindowX is not null)
        {
            world.Log.Info($"The window's remembered place {settings.WindowX},{settings.WindowY} is on no screen attached now; the desktop places it.");
        }
        return world.AddSystem(new DesktopWindowKeeper(window, settings, dataFolder, sizeFromFlag));
    }

    public override void EarlyUpdate()
    {
        if (!World.Input.WasPressed(Key.F11)) return;
        _window.ToggleFullscreen();
        World.Log.Info(_window.IsFullscreen ? "Fullscreen (F11 to leave)" : "Windowed");
    }

    /// <summary>Writes the window's windowed place into settings.json when it changed.</summary>
    public void Remember()
    {
        var now = _window.WindowedPlacement;
        var keepSize = !_sizeFromFlag || now.Width != _opened.Width || now.Height != _opened.Height;
        var (width, height) = keepSize ? (Clamp(now.Width), Clamp(now.Height)) : (_settings.WindowWidth, _settings.WindowHeight);
        int? x = Math.Clamp(now.X, -GameSettings.MaxWindowOffset, GameSettings.MaxWindowOffset);
        int? y = Math.Clamp(now.Y, -GameSettings.MaxWindowOffset, GameSettings.MaxWindowOffset);
        if ((x, y, width, height) == (_settings.WindowX, _settings.WindowY, _settings.WindowWidth, _settings.WindowHeight)) return;
        (_settings.WindowX, _settings.WindowY, _settings.WindowWidth, _settings.WindowHeight) = (x, y, width, height);
        SettingsStore.SaveSettings(_dataFolder, _settings, World.Log,
            nameof(GameSettings.WindowX), nameof(GameSettings.WindowY), nameof(GameSettings.WindowWidth), nameof(GameSettings.WindowHeight));
    }

    private static int Clamp(int side) => Math.Clamp(side, GameSettings.MinWindowSide, GameSettings.MaxWindowSide);
}
