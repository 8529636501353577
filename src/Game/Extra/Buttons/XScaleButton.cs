using System.Numerics;
using Coingrove.Game.Tweens;

namespace Coingrove.Game.Extra.Buttons;

/// <summary>A button that grows while pressed (to 1.2 by default) and shrinks back on release.</summary>
public sealed class XScaleButton : XButtonBase
{
    public float ScaleDown { get; set; } = 1.2f;

    public float DurationDown { get; set; } = 0.122f;

    public EaseType EaseDown { get; set; } = EaseType.Linear;

    public float ScaleUp { get; set; } = 1f;

    public float DurationUp { get; set; } = 0.122f;

    public EaseType EaseUp { get; set; } = EaseType.Linear;

    protected override void OnPress() => ScaleTo(ScaleUp, ScaleDown, DurationDown, EaseDown);

    protected override void OnRelease() => ScaleTo(ScaleDown, ScaleUp, DurationUp, EaseUp);

    // A new animation leaves one still running alone; the later one writes last each frame.
    private void ScaleTo(float from, float to, float duration, EaseType ease) =>
        Animate(Tween.Play(World, from, to, duration, ease), v => Node.LocalScale = new Vector3(v, v, v));
}
