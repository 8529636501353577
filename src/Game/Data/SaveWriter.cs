namespace Coingrove.Game.Data;

/// <summary>
/// Writes saved records to disk on a thread of its own, so a save costs the frame only its
/// serialisation. Writes happen one at a time in the order they were handed over, each one
/// crash-safe (<see cref="SafeFile"/>), so every save is a version of its own and the backup is
/// always the version before. <see cref="Flush"/> waits until everything handed over so
/// far is on disk; the save service calls it before it reads, deletes, quits or loses focus.
/// </summary>
internal sealed class SaveWriter
{
    /// <summary>What became of one write, reported on the thread that calls <see cref="TakeResults"/>.</summary>
    internal readonly record struct Result(string Location, Exception? Error, IReadOnlyList<string> Notes);

    private readonly record struct Job(string Location, byte[] Bytes);

    private readonly object _gate = new();
    private readonly Queue<Job> _queue = new();
    private readonly List<Result> _results = [];
    private Thread? _thread;
    private int _busy;
    private bool _stopping;

    /// <summary>Writes handed over and not yet on disk (or failed).</summary>
    public int Pending
    {
        get { lock (_gate) return _queue.Count + _busy; }
    }

    /// <summary>Hands <paramref name="bytes"/> over to be written to <paramref name="location"/>; the caller must not change them afterwards.</summary>
    public void Write(string location, byte[] bytes)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            _queue.Enqueue(new Job(location, bytes));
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

    /// <summary>The outcomes of finished writes since the last call, oldest first.</summary>
    public Result[] TakeResults()
    {
        lock (_gate)
        {
            if (_results.Count == 0) return [];
            var taken = _results.ToArray();
            _results.Clear();
            return taken;
        }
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
            Job job;
            lock (_gate)
            {
                while (_queue.Count == 0 && !_stopping) Monitor.Wait(_gate);
                if (_queue.Count == 0) return;
                job = _queue.Dequeue();
                _busy++;
            }
            var notes = new List<string>();
            Exception? error = null;
            try
            {
                var bytes = job.Bytes;
                SafeFile.Write(job.Location, s =>
                {
                    s.Write(bytes);
                    return true;
                }, unixMode: null, notes.Add);
            }
            catch (Exception e)
            {
                error = e;
            }
            lock (_gate)
            {
                _busy--;
                _results.Add(new Result(job.Location, error, notes));
                Monitor.PulseAll(_gate);
            }
        }
    }
}
