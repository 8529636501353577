using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Tweening;

namespace Coingrove.Game.Game.Effects;

/// <summary>
/// A floating label over the tree: an amount of money (with a dollar sign) or a prop icon with its
/// count. It pops up, rises and fades, then hands itself back.
/// </summary>
public sealed class FloatingGm : Behaviour
{
    public const float DurationScale = 0.2f;
    public const float DurationMove = 2f;
    public const float DisMove = 3f;
    public const float DelayFade = 0.3f;

    private Sequence _seShow;
    private Action<FloatingGm>? _onComplete;
    private Action? _completed;

    public SpriteRenderer Icon { get; set; } = null!;

    public TextRenderer TxtNum { get; set; } = null!;

    /// <summary>The dollar sign beside automatic income.</summary>
    public SpriteRenderer Money { get; set; } = null!;

    public Color PropColor { get; set; } = new(1f, 1f, 1f);

    public Color MoneyColor { get; set; } = new(1f, 0.86f, 0.2f);

    public bool IsShowing => _seShow.IsActive;

    /// <summary>The money kind: text in the money colour with its dollar sign, no icon.</summary>
    public void PlayTextTween(float scale, Action<FloatingGm> onComplete)
    {
        TxtNum.Color = MoneyColor.WithAlpha(1);
        Money.Color = TxtNum.Color;
        Icon.Node.SetActive(false);
        Play(scale, Money, onComplete);
    }

    /// <summary>The prop kind: text in the prop colour beside the prop's icon.</summary>
    public void PlayIconTween(float scale, Action<FloatingGm> onComplete)
    {
        TxtNum.Color = PropColor.WithAlpha(1);
        Icon.Color = Icon.Color.WithAlpha(1);
        Icon.Node.SetActive(true);
        Money.Node.SetActive(false);
        Play(scale, Icon, onComplete);
    }

    private void Play(float scale, SpriteRenderer fading, Action<FloatingGm> onComplete)
    {
        _seShow.Kill();
        _onComplete = onComplete;
        _completed ??= Completed;
        Node.LocalScale = Vector3.Zero;
        var fade = DurationMove - DelayFade;
        _seShow = World.Tweens().Sequence()
            .Append(Node.DOScale(scale, DurationScale).SetEase(Ease.OutBack))
            .Append(Node.DOMoveY(Node.Position.Y + DisMove, DurationMove).SetEase(Ease.Linear))
            .Insert(DurationScale + DelayFade, TxtNum.DOFade(0, fade))
            .Insert(DurationScale + DelayFade, fading.DOFade(0, fade))
            .OnComplete(_completed)
            .Play();
    }

    private void Completed() => _onComplete?.Invoke(this);

    protected override void OnDestroy() => _seShow.Kill();
}
