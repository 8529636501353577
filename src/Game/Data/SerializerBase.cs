using System.Diagnostics;
using System.Text;
using Coingrove.Engine.Logging;

namespace Coingrove.Game.Data;

/// <summary>
/// Shared failure handling of the game's serializers: the plain <see cref="ISerializer"/> calls log
/// an exception and carry on (a failed read yields null), the checked calls hand it back.
/// </summary>
public abstract class SerializerBase : ISerializer, ICheckedSerializer
{
    /// <summary>Where failures of the plain calls are written; the trace output when unset.</summary>
    public EngineLog? Log { get; set; }

    public void Serialize<T>(T obj, Stream stream, Encoding encoding)
    {
        if (!TrySerialize(obj, stream, encoding, out var error)) Report("serialize", typeof(T), error);
    }

    public T? Deserialize<T>(Stream stream, Encoding encoding)
    {
        if (TryDeserialize<T>(stream, encoding, out var value, out var error)) return value;
        Report("deserialize", typeof(T), error);
        return default;
    }

    public bool TrySerialize<T>(T obj, Stream stream, Encoding encoding, out Exception? error)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            Write(obj, stream, encoding ?? Encoding.UTF8);
            error = null;
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = e;
            return false;
        }
    }

    public bool TryDeserialize<T>(Stream stream, Encoding encoding, out T? value, out Exception? error)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            value = Read<T>(stream, encoding ?? Encoding.UTF8);
            error = null;
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            value = default;
            error = e;
            return false;
        }
    }

    protected abstract void Write<T>(T obj, Stream stream, Encoding encoding);

    protected abstract T? Read<T>(Stream stream, Encoding encoding);

    private void Report(string what, Type type, Exception? error)
    {
        var message = $"{GetType().Name} could not {what} {type.Name}: {error?.Message ?? "no value"}";
        if (Log is not null) Log.Error(message);
        else Trace.TraceError(message);
    }
}
