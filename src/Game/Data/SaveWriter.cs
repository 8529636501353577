using Coingrove.Engine.Logging;

namespace Coingrove.Game.Data;

/// <summary>
/// Writes saved records to disk on a thread of its own, so a save costs the frame only its
/// serialisation. Writes happen one at a time in the order they were handed over, each one
/// crash-safe (<see cref="SafeFile"/>), so every save is a version of its own and the backup is
/// always the version before. <see cref="Flush"/> waits until everything handed over so
/// far is on disk; the save service calls it before it reads, deletes, quits or loses focus.
/// A save's bytes travel in an array the writer hands out again once they are on disk, so saving
/// while the player plays makes no garbage for the collector to stop the frame over.
/// </summary>
internal sealed class SaveWriter
{
    /// <summary>What became of one write, reported on the thread that calls <see cref="ReportResults"/>.</summary>
    internal readonly record struct Result(string Location, Exception? Error, IReadOnlyList<string> Notes);

    private readonly record struct Job(string Location, byte[] Bytes, int Length);

    private readonly object _gate = new();
    private readonly Queue<Job> _queue = new();
    private readonly List<Result> _results = [];
    // Arrays whose bytes are on disk, for the next saves; a few, as only a few saves are ever in flight.
    private readonly List<byte[]> _spare = [];
    private const int MaxSpare = 16;
    private Thread? _thread;
    private int _busy;
    private bool _stopping;

    // The writer thread's own: the job being written and what the write noted, with the delegates
    // that reach them made once.
    private Job _current;
    private readonly List<string> _notes = [];
    private readonly Func<Stream, bool> _writeCurrent;
    private readonly Action<string> _note;

    public SaveWriter()
    {
        _writeCurrent = stream =>
        {
            stream.Write(_current.Bytes, 0, _current.Length);
            return true;
        };
        _note = _notes.Add;
    }

    /// <summary>Writes handed over and not yet on disk (or failed).</summary>
    public int Pending
    {
        get { lock (_gate) return _queue.Count + _busy; }
    }

    /// <summary>Hands a copy of <paramref name="bytes"/> over to be written to <paramref name="location"/>.</summary>
    public void Write(string location, ReadOnlySpan<byte> bytes)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            var copy = SpareFor(bytes.Length);
            bytes.CopyTo(copy);
            _queue.Enqueue(new Job(location, copy, bytes.Length));
            if (_thread == null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Save writer" };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until every write handed over so far has finished.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_queue.Count > 0 || _busy > 0) Monitor.Wait(_gate);
        }
    }

    // The reporting thread's own: outcomes being reported. A report that leads to another save
    // and flush reports that one's outcomes after its own, in the same list.
    private readonly List<Result> _reporting = [];

    /// <summary>
    /// Reports the outcomes of finished writes since the last call, oldest first, on the calling
    /// thread: notes as warnings, a failure the storage refused (a full disk) to
    /// <paramref name="health"/> when there is one, any other failure as an error.
    /// </summary>
    /// <returns>True when a write failed.</returns>
    public bool ReportResults(EngineLog log, SaveHealth? health)
    {
        ArgumentNullException.ThrowIfNull(log);
        var start = _reporting.Count;
        lock (_gate)
        {
            if (_results.Count == 0) return false;
            _reporting.AddRange(_results);
            _results.Clear();
        }
        var failed = false;
        for (var i = start; i < _reporting.Count; i++)
        {
            var result = _reporting[i];
            for (var n = 0; n < result.Notes.Count; n++) log.Warning(result.Notes[n]);
            if (result.Error is null)
            {
                health?.Succeeded();
                continue;
            }
            failed = true;
            if (health is not null && SaveHealth.IsStorageFailure(result.Error)) health.Failed(result.Location, result.Error);
            else log.Error($"Writing {result.Location} failed: {result.Error}");
        }
        _reporting.RemoveRange(start, _reporting.Count - start);
        return failed;
    }

    /// <summary>Finishes every write handed over, then stops the thread; nothing more may be handed over.</summary>
    public void Stop()
    {
        Thread? thread;
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
            thread = _thread;
        }
        thread?.Join();
    }

    private void Run()
    {
        while (true)
        {
            lock (_gate)
            {
                while (_queue.Count == 0 && !_stopping) Monitor.Wait(_gate);
                if (_queue.Count == 0) return;
                _current = _queue.Dequeue();
                _busy++;
            }
            Exception? error = null;
            try
            {
                WriteCurrent();
            }
            catch (Exception e)
            {
                error = e;
            }
            IReadOnlyList<string> notes = _notes.Count == 0 ? [] : [.. _notes];
            _notes.Clear();
            lock (_gate)
            {
                if (_spare.Count < MaxSpare) _spare.Add(_current.Bytes);
                _busy--;
                _results.Add(new Result(_current.Location, error, notes));
                _current = default;
                Monitor.PulseAll(_gate);
            }
        }
    }

    // Under the gate: a spare array big enough, or a new one with room to grow into.
    private byte[] SpareFor(int length)
    {
        for (var i = _spare.Count - 1; i >= 0; i--)
        {
            var spare = _spare[i];
            if (spare.Length < length) continue;
            _spare.RemoveAt(i);
            return spare;
        }
        return new byte[Math.Max(1024, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)length))];
    }

    private void WriteCurrent()
    {
        try
        {
            SafeFile.Write(_current.Location, _writeCurrent, unixMode: null, _note);
        }
        catch (DirectoryNotFoundException) when (Path.GetDirectoryName(_current.Location) is { Length: > 0 } folder && !Directory.Exists(folder))
        {
            // The data folder went missing under the running game (or was never made): made again, as a first save would.
            Directory.CreateDirectory(folder);
            SafeFile.Write(_current.Location, _writeCurrent, unixMode: null, _note);
        }
    }
}
