namespace Coingrove.Game.Config;

/// <summary>Base of the table query objects: holds the loaded table.</summary>
public abstract class BaseConfigEx<T> where T : class
{
    /// <summary>The loaded table; null when the asset was of another kind.</summary>
    public T? Config { get; private set; }

    public void FillConfig(T? config) => Config = config;

    /// <summary>The table, failing with a message that names it when it did not load.</summary>
    protected T Table => Config ?? throw new InvalidOperationException($"{typeof(T).Name} is not loaded");
}
