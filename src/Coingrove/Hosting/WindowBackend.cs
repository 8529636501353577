using Coingrove.Engine;
using Coingrove.Engine.Audio;
using Coingrove.Engine.Backend;
using Coingrove.Engine.Raylib;
using Coingrove.Engine.Raylib.Audio;

namespace Coingrove.Hosting;

/// <summary>Creates the window backend and its sound device.</summary>
internal static class WindowBackend
{
    public static IPlatformBackend Create() => new RaylibBackend();

    /// <summary>Sounds play through raylib in the window (silently, with one warning, where there is no sound device).</summary>
    public static void InstallAudio(World world) => AudioSystem.Of(world).Device = new RaylibAudioDevice(world.Log);
}
