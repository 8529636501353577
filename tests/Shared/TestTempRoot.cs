using System.Globalization;
using System.Runtime.CompilerServices;

namespace Coingrove.Testing;

/// <summary>
/// Every temporary folder a test run makes (data folders, art and sound caches, databases) goes
/// under one root of this test process, so repeated runs do not fill the disk. The test host is
/// often ended without its exit handlers running, so each test process also sweeps away the roots
/// of test processes that are no longer alive. Child processes inherit the root through TMPDIR.
/// </summary>
internal static class TestTempRoot
{
    private const string Prefix = "coingrove-tests-";

    [ModuleInitializer]
    internal static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        var outer = Path.GetTempPath();
        SweepDeadRoots(outer);
        var root = Path.Combine(outer, Prefix + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(root);
        Environment.SetEnvironmentVariable("TMPDIR", root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(root);
    }

    private static void SweepDeadRoots(string outer)
    {
        foreach (var dir in Directory.EnumerateDirectories(outer, Prefix + "*"))
        {
            var pid = Path.GetFileName(dir)[Prefix.Length..];
            if (int.TryParse(pid, NumberStyles.None, CultureInfo.InvariantCulture, out _) && !Directory.Exists("/proc/" + pid)) TryDelete(dir);
        }
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A mount still in place or a file still open: the next sweep tries again.
        }
    }
}
