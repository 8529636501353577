using System.Diagnostics;

namespace Coingrove.Scenarios.Tests.Fixtures;

/// <summary>
/// A small RAM-backed filesystem mounted for one test, so that "the disk is full" can really
/// happen. Needs Linux and the right to mount (root in CI); <see cref="SmallDiskFactAttribute"/>
/// skips the test elsewhere.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    public static SmallDisk Mount(int megabytes)
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-smalldisk-").FullName;
        var mounted = RunMount("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", dir);
        if (mounted != null) throw new InvalidOperationException($"Could not mount a {megabytes} MiB tmpfs at {dir}: {mounted}");
        return new SmallDisk(dir);
    }

    /// <summary>Writes a filler file until the filesystem refuses another byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 * 1024];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
        }
        // Whatever is left over in smaller pieces, so not even one more page fits.
        try
        {
            while (true)
            {
                filler.Write(block, 0, 512);
            }
        }
        catch (IOException)
        {
        }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    public void Dispose()
    {
        RunMount("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
        }
    }

    // Null when the command succeeded, else what it printed.
    internal static string? RunMount(string command, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : error.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return e.Message;
        }
    }
}

/// <summary>A test that mounts a small filesystem: skipped, saying why, where mounting is not allowed.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> s_cannotMount = new(Probe);

    public SmallDiskFactAttribute()
    {
        if (s_cannotMount.Value is { } why) Skip = $"Cannot mount a small filesystem here ({why}); the disk-full test needs Linux and the right to mount tmpfs (root).";
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "not Linux";
        try
        {
            using var disk = SmallDisk.Mount(1);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    }
}
