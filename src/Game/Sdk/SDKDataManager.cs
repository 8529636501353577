using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;
using Coingrove.Game.Extra.NTP;
using Hearth;

namespace Coingrove.Game.Sdk;

/// <summary>Keeps the SDK-side reward record ("SDKEntity", JSON): loaded at start, or created and saved.</summary>
public sealed class SDKDataManager(IPersist persist, HearthCore? core = null) : ISDKData, ISDKDataInternal
{
    public const string Identifier = "SDKEntity";

    /// <summary>Seconds in a day.</summary>
    public const long DayTimeStamp = 86400;

    private IPersist? _persist = persist;
    private SDKEntity? _sdkEntity;
    private INTP? _ntp;
    private IFX? _fx;

    /// <summary>The record, once started.</summary>
    public SDKEntity? Entity => _sdkEntity;

    public Task<HearthError?> Start()
    {
        try
        {
            // The clock and the cash service are held for the reward data to come; nothing reads them yet.
            _ntp = core?.Resolve<INTP>();
            _fx = core?.Resolve<IFX>();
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
        _ntp = null;
        _fx = null;
    }
}
