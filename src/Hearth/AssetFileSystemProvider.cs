using Hearth.Assets;

namespace Hearth;

/// <summary>The framework's asset file system as a service ("Hearth.AssetFileSystem"); the core owns the instance.</summary>
public sealed class AssetFileSystemProvider : IHearthProvider
{
    public string ServiceName => "Hearth.AssetFileSystem";

    public void OnServiceRegister(HearthCore core)
    {
        // The core binds its IAssetFileSystem instance when it is created; nothing more to bind.
    }

    public Task<HearthError?> OnInit(HearthCore core) => Task.FromResult<HearthError?>(null);

    public Task<HearthError?> OnStart(HearthCore core) => Task.FromResult<HearthError?>(null);

    public void OnQuit()
    {
    }

    public Task OnRestart() => Task.CompletedTask;
}
