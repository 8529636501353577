namespace Coingrove.Engine.Logging;

/// <summary>
/// Appends log lines to a file (the host uses coingrove.log in the data folder). A write that
/// fails (a full disk) never stops the game: the line is dropped and counted, the file is opened
/// again a little later, and the first line that gets through says how many were lost.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Lines to let pass between attempts to open the file again after a failed write.</summary>
    private const int RetryEvery = 50;

    private readonly string _path;
    private readonly object _gate = new();
    private StreamWriter? _writer;
    private long _dropped;
    private int _untilRetry;
    private bool _disposed;

    public FileLogSink(string path)
    {
        _path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        _writer = Open(_path);
    }

    /// <summary>Lines that could not be written since the last one that was.</summary>
    public long DroppedLines
    {
        get { lock (_gate) return _dropped; }
    }

    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            if (_disposed) return;
            if (_writer is null && !TryReopen())
            {
                _dropped++;
                return;
            }
            try
            {
                if (_dropped > 0) _writer!.WriteLine($"[log] {_dropped} line(s) could not be written here (the disk was full or the file could not be written).");
                _writer!.WriteLine(line);
                _dropped = 0;
            }
            catch (IOException)
            {
                _dropped++;
                Close();
                _untilRetry = RetryEvery;
            }
        }
    }

    /// <summary>Writes out anything still buffered.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            try
            {
                _writer?.Flush();
            }
            catch (IOException)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            Close();
        }
    }

    private bool TryReopen()
    {
        if (_untilRetry-- > 0) return false;
        try
        {
            _writer = Open(_path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _untilRetry = RetryEvery;
            return false;
        }
    }

    private static StreamWriter Open(string path) =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    // A writer whose last flush failed still holds the line; dropping it must not throw again.
    private void Close()
    {
        var writer = _writer;
        _writer = null;
        if (writer is null) return;
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
