/*
 * Keeps one ExtraEntity in memory and writes it back whole on each change. Start must run first:
 * it loads or creates the record, pushes the three switches to the audio and vibration services,
 * and launches the play-time recording without waiting for it. Setters then change the record,
 * save it and update the matching service. Quit drops the service references, after which saving
 * throws but the values can still be read.
 */
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Game.Data.Entities;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Extra.Vibration;
using Hearth;

namespace Coingrove.Game.Data;

/// <summary>
/// Device settings and install facts ("ExtraEntity"): the sound, music and vibration switches,
/// applied to their services at start and on every change, and the first and last network
/// timestamps the game ran at, recorded after each start's time synchronisation.
/// </summary>
public sealed class ExtraDataManager(IPersist persist, IAudio audio, IVibration vibration, INTP ntp, World world) : IExtraData, IExtraDataInternal
{
    public const string identifier = "ExtraEntity";

    /// <summary>
    /// Passed explicitly on both load and save, with encoding off, so the two calls agree on the
    /// format whatever serializer the persist service is currently set to.
    /// </summary>
    private readonly BinarySerializer _serializer = new() { Log = world.Log };
    private IPersist? _persist = persist;
    private IAudio? _audio = audio;
    private IVibration? _vibration = vibration;
    private ExtraEntity _extraEntity = null!;

    public string UUID => Entity.UUID ?? string.Empty;

    public bool CanAudio => Entity.Audio;

    public bool CanMusic => Entity.Music;

    public bool CanVibration => Entity.Vibration;

    public bool FirstPlay => Entity.FirstPlay;

    public long FirstTimeStamp => Entity.FirstTimeStamp;

    public long LastTimeStamp => Entity.LastTimeStamp;

    public int ActiveDay => Entity.ActiveDay;

    /// <summary>
    /// Guards against use before Start has assigned the record, since the field begins as null
    /// despite its non-nullable type.
    /// </summary>
    private ExtraEntity Entity => _extraEntity ?? throw new InvalidOperationException("The device settings are not loaded: the extra data service has not started.");

    public Task<HearthError?> Start()
    {
        try
        {
            var store = _persist ?? throw new InvalidOperationException("The extra data service has quit.");
            ExtraEntity? loaded = null;
            if (store.Exists(identifier, SavePath.PersistentDataPath))
                loaded = store.Load<ExtraEntity>(identifier, null, false, null, _serializer, null, null, SavePath.PersistentDataPath);
            // A missing record and a load that returns null both go to the else branch, which
            // creates a record with a new UUID and saves it.
            if (loaded is not null)
            {
                // Only changed in memory here; the next save stores it. A newly created record
                // keeps the default true for the whole first run.
                loaded.FirstPlay = false;
                _extraEntity = loaded;
            }
            else
            {
                _extraEntity = new ExtraEntity { UUID = Guid.NewGuid().ToString() };
                Save();
            }
            // The services take mute flags while the record stores "on" flags, hence the
            // negations.
            _audio?.SetSoundMute(!_extraEntity.Audio);
            _audio?.SetMusicMute(!_extraEntity.Music);
            _vibration?.SetMute(!_extraEntity.Vibration);
            // Not awaited, so a slow time synchronisation does not hold up the start.
            RecordPlayTime().Forget(world, "recording the play time");
            return Task.FromResult<HearthError?>(null);
        }
        catch (Exception e)
        {
            // Failures are returned as a result instead of a faulted task, so the caller must
            // check for a non-null error.
            return Task.FromResult<HearthError?>(new HearthError("ExtraDataManager Error On Start", 406) { Exception = e });
        }
    }

    public void Quit()
    {
        _persist = null;
        _audio = null;
        _vibration = null;
    }

    public void SetAudio(bool on)
    {
        Entity.Audio = on;
        Save();
        _audio?.SetSoundMute(!Entity.Audio);
    }

    public void SetMusic(bool on)
    {
        Entity.Music = on;
        Save();
        _audio?.SetMusicMute(!Entity.Music);
    }

    public void SwitchAudio() => SetAudio(!CanAudio);

    public void SwitchMusic() => SetMusic(!CanMusic);

    /// <summary>Takes the mute state: true switches vibration off.</summary>
    public void SetVibration(bool mute)
    {
        // Inverted compared with SetAudio and SetMusic: passing true stores Vibration as false,
        // then calls SetMute(true).
        Entity.Vibration = !mute;
        Save();
        _vibration?.SetMute(!Entity.Vibration);
    }

    private async Task RecordPlayTime()
    {
        // Whatever the outcome: on failure the clock's current value is recorded.
        try
        {
            await ntp.Sync();
        }
        catch (Exception e)
        {
            world.Log.Warning($"Time synchronisation failed before recording the play time: {e.Message}");
        }
        // Quit may have run during the await, and Save would then throw.
        if (_persist is null) return;
        var now = ntp.Timestamp;
        // On the first run both stamps get the same value; later starts move only the last one.
        if (_extraEntity.FirstPlay) _extraEntity.FirstTimeStamp = now;
        _extraEntity.LastTimeStamp = now;
        Save();
    }

    private void Save()
    {
        var store = _persist ?? throw new InvalidOperationException("The extra data service has quit.");
        store.Save(identifier, _extraEntity, false, null, _serializer, null, null, SavePath.PersistentDataPath);
    }
}
