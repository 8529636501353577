using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Coingrove.Game.Tweens;

namespace Coingrove.Game.Extra.Buttons;

/// <summary>
/// A button that tints its renderers while pressed (to two-thirds alpha by default) and back to
/// white on release. World sprites go in <see cref="Renderers"/>; UI images in <see cref="Graphics"/>.
/// </summary>
public sealed class XFadeButton : XButtonBase
{
    public List<SpriteRenderer> Renderers { get; } = [];

    /// <summary>UI graphics tinted like <see cref="Renderers"/>, for buttons on pages.</summary>
    public List<Graphic> Graphics { get; } = [];

    public Color AlphaDown { get; set; } = new(1f, 1f, 1f, 0.666f);

    public float DurationDown { get; set; } = 0.122f;

    public EaseType EaseDown { get; set; } = EaseType.Linear;

    public Color AlphaUp { get; set; } = Color.White;

    public float DurationUp { get; set; } = 0.122f;

    public EaseType EaseUp { get; set; } = EaseType.Linear;

    protected override void OnPress() => TintTo(AlphaUp, AlphaDown, DurationDown, EaseDown);

    protected override void OnRelease() => TintTo(AlphaDown, AlphaUp, DurationUp, EaseUp);

    private void TintTo(Color from, Color to, float duration, EaseType ease) => Animate(Tween.Play(World, from, to, duration, ease), Apply);

    private void Apply(Color color)
    {
        foreach (var r in Renderers) r.Color = color;
        foreach (var g in Graphics) g.Color = color;
    }
}
