using Coingrove.Engine;
using Coingrove.Engine.Audio;
using Coingrove.Engine.Tweening;

namespace Coingrove.Game.Extra.Audio;

/// <summary>
/// The audio sources of the audio service, all under one holder node. Renting takes an idle
/// source or copies the template; returning silences it and puts it back. Sources are never
/// destroyed while the pool lives: the holder takes them with it when it goes.
/// </summary>
internal sealed class AudioSourcePool(Node holder, AudioSource template)
{
    private readonly Stack<AudioSource> _idle = new();
    private readonly HashSet<AudioSource> _rented = [];

    public int IdleCount => _idle.Count;

    public int RentedCount => _rented.Count;

    /// <summary>Every source made so far.</summary>
    public int CreatedCount { get; private set; }

    public AudioSource Rent()
    {
        var source = _idle.Count > 0 ? _idle.Pop() : Create();
        _rented.Add(source);
        source.Node.SetActive(true);
        return source;
    }

    /// <summary>Puts a rented source back; a source that is not out (returned already, or not ours) is left alone.</summary>
    public void Return(AudioSource source)
    {
        if (!_rented.Remove(source)) return;
        // A fade still running on it would otherwise reach whoever rents it next.
        holder.World?.Tweens().Kill(source);
        source.Stop();
        source.Loop = false;
        source.Clip = null;
        source.Mute = false;
        source.Node.SetActive(false);
        _idle.Push(source);
    }

    /// <summary>Makes one more idle source ahead of need.</summary>
    public void AddIdle() => _idle.Push(Create());

    private AudioSource Create()
    {
        var node = new Node(template.Node.Name);
        node.SetActive(false);
        node.SetParent(holder, false);
        var source = node.AddComponent<AudioSource>();
        source.Volume = template.Volume;
        source.PlayOnAwake = false;
        CreatedCount++;
        return source;
    }
}
