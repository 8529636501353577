/*
 * Sets up what the audio tests share: a world on a clock moved by hand, a core over an asset file
 * system fed with silent clips, and an audio service that has already started. Nothing advances by
 * itself, so a test asks the service for something and then calls Frames or Seconds to let delays,
 * clip ends and destruction happen. Logged errors are collected in Errors as they occur.
 */
using Coingrove.Engine;
using Coingrove.Engine.Audio;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Tests.App;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Game.Tests.Extra;

/// <summary>A started audio service in a world of its own, on a hand-set clock, with silent clips.</summary>
internal sealed class AudioRig : IDisposable
{
    public const string Base = AudioManager.DefaultBasePath;

    public AudioRig(bool soundOn = true, bool musicOn = true)
    {
        // Property initialisers run before this body, so Clock, Log, Errors, Clips and Assets
        // already exist here.
        World = new World(Clock);
        World.InstallOnCurrentThread();
        World.Log.AddSink(Log);
        World.Log.ErrorLogged += Errors.Add;
        Assets.AddSource(Clips);
        Core = HearthCore.Create(World, Assets);
        Audio = new AudioManager(Core);
        // No frame has been stepped yet, so the start has to finish without one, and a null result
        // is required.
        Assert.Null(Audio.Start().Result);
        Audio.SetSoundMute(!soundOn);
        Audio.SetMusicMute(!musicOn);
    }

    public ManualClockSource Clock { get; } = new();

    public World World { get; }

    public MemoryLogSink Log { get; } = new();

    public List<string> Errors { get; } = [];

    public SilentClipSource Clips { get; } = new(Base, 0.5f);

    public AssetFileSystem Assets { get; } = new();

    public HearthCore Core { get; }

    public AudioManager Audio { get; }

    public Node Holder => World.Scenes.Find(AudioManager.HolderName) ?? throw new InvalidOperationException("No audio holder.");

    public AudioSource? Track(string name) => Audio.MusicTracks.GetValueOrDefault(Base + name)?.AudioSource;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step();
    }

    /// <summary>Steps until this much game time has passed.</summary>
    public void Seconds(double seconds)
    {
        // The small allowance keeps a rounding error in the summed frame times from costing an
        // extra frame.
        var end = World.Time.UnscaledTime + seconds - 1e-9;
        while (World.Time.UnscaledTime < end) World.Step();
    }

    /// <summary>
    /// Later work on this thread must not find a synchronization context left over from this test.
    /// </summary>
    public void Dispose() => SynchronizationContext.SetSynchronizationContext(null);
}
