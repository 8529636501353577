using Coingrove.Engine.Backend;
using Coingrove.Engine.Raylib;

namespace Coingrove.Hosting;

/// <summary>Creates the window backend.</summary>
internal static class WindowBackend
{
    public static IPlatformBackend Create() => new RaylibBackend();
}
