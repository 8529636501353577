/*
 * Plays looping music: one main track, named by _curMusicPath, and overlays, all recorded by full
 * path in _dicMusicInfo. An entry keeps the track's volume and, while it has one, the pooled
 * source playing it. Muting returns the sources but keeps the entries, and un-muting starts the
 * tracks again from them. Starting goes through StartTrack, or straight to AddMusicInfo while
 * muted. Fades outlive the call that began them, so they check the entry again when they end.
 */
using Coingrove.Engine.Audio;
using Coingrove.Engine.Threading;
using Coingrove.Engine.Tweening;

namespace Coingrove.Game.Extra.Audio;

public sealed partial class AudioManager
{
    public void SimplePlayMusic(string name, float volume, string suffix) => PlayMusic(_basePath + name + "." + suffix, volume);

    public void PlayMusic(string fullPath, float volume)
    {
        // Must run before the path changes, because KillMainMusic finds the old track through
        // _curMusicPath. A null or empty path therefore just stops the main music.
        KillMainMusic();
        _curMusicPath = fullPath ?? string.Empty;
        if (_curMusicPath.Length == 0) return;
        if (_muteMusic) AddMusicInfo(_curMusicPath, volume, null);
        else StartTrack(_curMusicPath, volume);
    }

    /// <summary>
    /// Unlike SimplePlayMusic this adds no suffix, so the name must carry its own extension.
    /// </summary>
    public void SimpleOverlyingMusic(string name, float mainMusicVolume, float musicVolume, float duration) =>
        OverlyingMusic(_basePath + name, mainMusicVolume, musicVolume, duration);

    public void OverlyingMusic(string fullPath, float mainMusicVolume, float musicVolume, float duration)
    {
        // The fade is not awaited, so the overlay starts while the main track is still changing
        // volume. With no main track the lookup finds nothing and only the overlay starts.
        SetMusicVolume(_curMusicPath, mainMusicVolume, duration).Forget(World, "fading the music");
        if (_muteMusic) AddMusicInfo(fullPath, musicVolume, null);
        else StartTrack(fullPath, musicVolume);
    }

    /// <summary>
    /// The name and base path must give the same full path the overlay was started with, or no
    /// entry is found.
    /// </summary>
    public void SimpleStopOverlyingMusic(string name, float mainMusicVolume, float duration) =>
        StopOverlyingMusic(_basePath + name, mainMusicVolume, duration);

    public void StopOverlyingMusic(string fullPath, float mainMusicVolume, float duration)
    {
        // The main volume changes even when the overlay is not recorded.
        SetMusicVolume(_curMusicPath, mainMusicVolume, duration).Forget(World, "fading the music");
        if (!_dicMusicInfo.TryGetValue(fullPath, out var info)) return;
        if (info.AudioSource != null)
        {
            info.AudioSource.Stop();
            _pool?.Return(info.AudioSource);
            World.Log.Info("Music stopped: " + fullPath);
        }
        _dicMusicInfo.Remove(fullPath);
    }

    public async Task SetMusicVolume(string fullPath, float mainMusicVolume, float duration)
    {
        // A track without a source, as when muted, is left alone, and its recorded volume stays as
        // it was.
        if (!_dicMusicInfo.TryGetValue(fullPath, out var info) || info.AudioSource is not { } source) return;
        var target = Math.Clamp(mainMusicVolume, 0f, 1f);
        if (source.Volume == target) return;
        var tweens = World.Tweens();
        // A newer fade of the same track takes over from an older one instead of fighting it.
        tweens.Kill(source);
        if (duration == 0 || _muteMusic)
        {
            source.Volume = target;
        }
        else
        {
            // The source is set as the tween's target so that Kill(source) in a later call can
            // find this fade. It ignores the time scale, as does the wait below, so both keep the
            // same pace.
            var fade = tweens.Float(source.Volume, target, duration, v => source.Volume = v)
                .SetEase(Ease.Linear).SetTarget(source).SetTimeScaleIndependent();
            await World.Scheduler.Delay((int)(duration * 1000), ignoreTimeScale: true);
            // The wait is cut to whole milliseconds; the fade ends at its target, not a step short.
            if (fade.IsActive) fade.Complete();
        }
        // The track may have stopped (and its source moved on) during the fade.
        if (info.AudioSource == source) info.Volume = source.Volume;
    }

    public void SetMusicMute(bool mute)
    {
        if (mute)
        {
            _muteMusic = true;
            foreach (var info in _dicMusicInfo.Values)
            {
                if (info.AudioSource == null) continue;
                info.AudioSource.Stop();
                _pool?.Return(info.AudioSource);
                // The returned source may be rented for another sound, so the entry must let go of
                // it. This changes the entry, not the dictionary, so the loop stays valid.
                info.AudioSource = null;
            }
            return;
        }
        // Cleared first, since PlayMusic and OverlyingMusic only record tracks while it is set.
        _muteMusic = false;
        // A copy of the keys, because PlayMusic removes and adds entries, which would break a loop
        // over the dictionary itself.
        var paths = _dicMusicInfo.Keys.ToList();
        var mainVolume = 1f;
        if (_dicMusicInfo.TryGetValue(_curMusicPath, out var main))
        {
            mainVolume = main.Volume;
            PlayMusic(_curMusicPath, mainVolume);
        }
        foreach (var path in paths)
        {
            if (path == _curMusicPath || !_dicMusicInfo.TryGetValue(path, out var overlay)) continue;
            // Passing the main track's own volume with duration 0 keeps it from changing as each
            // overlay restarts.
            OverlyingMusic(path, mainVolume, overlay.Volume, 0);
        }
    }

    public void SetMusicPause(bool isPause)
    {
        // While muted the entries hold no sources, so there is nothing to pause.
        if (_muteMusic) return;
        foreach (var info in _dicMusicInfo.Values)
        {
            if (info.AudioSource == null) continue;
            if (isPause) info.AudioSource.Pause();
            else info.AudioSource.UnPause();
        }
    }

    private void KillMainMusic()
    {
        if (!_dicMusicInfo.TryGetValue(_curMusicPath, out var info)) return;
        if (info.AudioSource != null)
        {
            info.AudioSource.Stop();
            _pool?.Return(info.AudioSource);
        }
        _dicMusicInfo.Remove(_curMusicPath);
    }

    /// <summary>Starts a looping track at a volume (no fade-in) and records it.</summary>
    private void StartTrack(string path, float volume)
    {
        var pool = _pool;
        if (pool == null)
        {
            // Not started (or quit): the track is remembered and starts with the next un-mute.
            AddMusicInfo(path, volume, null);
            return;
        }
        // A source comes back even when the clip fails to load, and the track is still recorded
        // with it.
        var (source, clip) = SourceWithClip(pool, path);
        AddMusicInfo(path, volume, source);
        // SourceWithClip sets the clip only when it loads, so this also clears one left on the
        // source from earlier use.
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.Play();
        if (clip != null) LogTrack(path, volume, clip);
    }

    private void LogTrack(string path, float volume, AudioClip clip)
    {
        var device = AudioSystem.Of(World).Device;
        var output = device.IsSilent ? $"the {device.Name} sound device, silent" : $"the {device.Name} sound device";
        // Invariant formatting keeps the decimal point in any culture: volume 0.456 and length
        // 63.24 log as 0.46 and 63.2 s.
        World.Log.Info(FormattableString.Invariant($"Music: {path} looping at volume {volume:0.##} ({clip.Length:0.#} s, on {output})"));
    }

    /// <summary>
    /// A null source records the track without playing it. For a known path the entry is updated in
    /// place, and any different source it held is stopped and returned.
    /// </summary>
    private void AddMusicInfo(string path, float volume, AudioSource? source)
    {
        if (!_dicMusicInfo.TryGetValue(path, out var info))
        {
            _dicMusicInfo[path] = new MusicInfo(volume, path, source);
            return;
        }
        info.Volume = volume;
        // Starting a track that is already playing replaces its source; the old one must not loop on unheard of.
        if (info.AudioSource != null && info.AudioSource != source)
        {
            info.AudioSource.Stop();
            _pool?.Return(info.AudioSource);
        }
        info.AudioSource = source;
    }
}
