namespace Hearth.Assets;

/// <summary>
/// A counted reference to a loaded asset. Releasing the last handle of an asset lets the file
/// system drop it (disposing it if it is disposable). Releasing twice is harmless.
/// </summary>
public sealed class AssetHandle<T> : IDisposable where T : class
{
    private readonly Action? _onRelease;

    internal AssetHandle(string path, T asset, Action? onRelease)
    {
        Path = path;
        Asset = asset;
        _onRelease = onRelease;
    }

    public string Path { get; }

    public T Asset { get; }

    public bool IsReleased { get; private set; }

    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        _onRelease?.Invoke();
    }

    public void Dispose() => Release();
}
