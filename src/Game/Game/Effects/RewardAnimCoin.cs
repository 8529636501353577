using Coingrove.Engine;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;

namespace Coingrove.Game.Game.Effects;

/// <summary>One flying reward coin: its picture by reward kind, a sparkle trail and a burst on arrival.</summary>
public sealed class RewardAnimCoin : Behaviour
{
    public ParticleSystem? Boom { get; set; }

    public ParticleSystem? Tran { get; set; }

    public Image Image { get; set; } = null!;

    /// <summary>Coin pictures, indexed by <see cref="ERewardAnimIndex"/>.</summary>
    public Sprite?[] Sprites { get; set; } = [];

    /// <summary>The trail's emission rate when it runs (taken from the trail at creation).</summary>
    public float EmissionNumInit { get; private set; } = 10;

    protected override void Awake()
    {
        if (Tran != null) EmissionNumInit = Tran.RateOverTime.Max;
    }

    public void SetSprite(int animType) =>
        Image.Sprite = animType >= 0 && animType < Sprites.Length ? Sprites[animType] : null;

    public void SetTranEmission(bool isStop)
    {
        if (Tran != null) Tran.RateOverTime = isStop ? 0 : EmissionNumInit;
    }

    public void Stop(bool isChildren) => Boom?.Stop();

    public void PlayBoom() => Boom?.Play();

    public float GetBoomDuration() => Boom?.StartLifetime.Max ?? 0;
}
