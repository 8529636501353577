using Coingrove.Engine.Backend;

namespace Coingrove.Hosting;

/// <summary>Creates the window backend.</summary>
internal static class WindowBackend
{
    public static IPlatformBackend Create() => throw new NotSupportedException("The window backend is not wired yet; run with --headless.");
}
