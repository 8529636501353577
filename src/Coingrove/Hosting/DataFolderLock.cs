using System.Diagnostics;
using System.Globalization;
using Coingrove.Game.Data;

namespace Coingrove.Hosting;

/// <summary>
/// One game per data folder: an exclusive OS lock on "coingrove.lock", held for the life of the
/// process (the OS drops it when the process dies, however it ends). The holder's process id is
/// written to "coingrove.pid" so that a second instance can say who holds the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = "coingrove.lock";
    public const string OwnerFileName = "coingrove.pid";

    private readonly FileStream _lock;

    private DataFolderLock(FileStream held) => _lock = held;

    /// <summary>Takes the lock, or throws <see cref="DataFolderInUseException"/> naming the holder.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, LockFileName);
        // A folder or a link in the lock's place is moved aside like any odd entry.
        DataFolderEntry.MoveAsideIfOdd(path, DateTime.UtcNow);
        FileStream held;
        try
        {
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(folder, ReadOwner(folder));
        }
        try
        {
            WriteOwner(folder);
        }
        catch (Exception e) when (SaveHealth.IsStorageFailure(e))
        {
            // A full disk: the lock still holds, only a second instance cannot name us. No
            // half-written id is left behind to be believed later.
            TryDeleteOwner(folder);
        }
        catch
        {
            held.Dispose();
            throw;
        }
        return new DataFolderLock(held);
    }

    public void Dispose() => _lock.Dispose();

    // A lock held by another process reads as a sharing or lock violation on every platform.
    private static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is 32 or 33 || e.HResult == 11;

    private static void TryDeleteOwner(string folder)
    {
        try
        {
            File.Delete(Path.Combine(folder, OwnerFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void WriteOwner(string folder)
    {
        var path = Path.Combine(folder, OwnerFileName);
        // Created afresh, never written through whatever was left there.
        if (DataFolderEntry.OddKind(path) == "folder") DataFolderEntry.MoveAside(path, DateTime.UtcNow);
        else File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
    }

    // The holder writes its id just after taking the lock: a moment's wait covers an instance
    // started at the same time, and an id left by a run that has ended is not believed.
    private static int? ReadOwner(string folder)
    {
        var path = Path.Combine(folder, OwnerFileName);
        int? seen = null;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(1))
        {
            try
            {
                if (int.TryParse(File.ReadAllText(path), NumberStyles.None, CultureInfo.InvariantCulture, out var pid))
                {
                    seen = pid;
                    if (pid != Environment.ProcessId && IsRunning(pid)) return pid;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
#pragma warning disable RS0030 // Start-up, before the main loop exists: a short wait for the other instance.
            Thread.Sleep(50);
#pragma warning restore RS0030
        }
        return seen;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
