using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;
using Hearth;

namespace Coingrove.Game.Sdk;

/// <summary>Keeps the SDK-side reward record ("SDKEntity", JSON): loaded at start, or created and saved.</summary>
public sealed class SDKDataManager(IPersist persist) : ISDKData, ISDKDataInternal
{
    public const string Identifier = "SDKEntity";

    /// <summary>Seconds in a day.</summary>
    public const long DayTimeStamp = 86400;

    private IPersist? _persist = persist;
    private SDKEntity? _sdkEntity;

    /// <summary>The record, once started.</summary>
    public SDKEntity? Entity => _sdkEntity;

    public Task<HearthError?> Start()
    {
        try
        {
            var store = _persist ?? throw new InvalidOperationException("The SDK data service has quit.");
            SDKEntity? loaded = null;
            if (store.Exists(Identifier, SavePath.PersistentDataPath))
                loaded = store.Load<SDKEntity>(Identifier, SavePath.PersistentDataPath);
            if (loaded is null)
            {
                loaded = new SDKEntity();
                store.Save(Identifier, loaded, SavePath.PersistentDataPath);
            }
            _sdkEntity = loaded;
            return Task.FromResult<HearthError?>(null);
        }
        catch (Exception e)
        {
            return Task.FromResult<HearthError?>(new HearthError(e.Message, 406) { Exception = e });
        }
    }

    public void Quit()
    {
        _sdkEntity = null;
        _persist = null;
    }
}
