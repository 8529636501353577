using Coingrove.Engine;
using Coingrove.Engine.Particles;

namespace Coingrove.Game.Game.Effects;

/// <summary>A pooled one-shot particle effect.</summary>
public abstract class BaseParticalEffect : Behaviour
{
    private ParticleSystem? _particleSystem;

    public ParticleSystem? ParticleSystem => _particleSystem;

    protected override void Awake()
    {
        _particleSystem = Node.GetComponent<ParticleSystem>() ?? Node.GetComponentInChildren<ParticleSystem>(true);
        if (_particleSystem == null) World.Log.Error(Node.Name + " 上没有寻找到 组件ParticleSystem ");
    }

    public void Play() => _particleSystem?.Play();

    /// <summary>Plays, waits the effect's duration on the main loop, then hands itself to <paramref name="callBack"/>.</summary>
    public async Task Play(Action<BaseParticalEffect> callBack)
    {
        if (_particleSystem == null) return;
        _particleSystem.Play();
        await World.Scheduler.Delay((int)(_particleSystem.Duration * 1000));
        callBack(this);
    }
}
