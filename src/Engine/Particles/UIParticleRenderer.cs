using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;

namespace Coingrove.Engine.Particles;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> on the same node inside a canvas, in the widget's local
/// space (reference pixels: sizes and speeds are pixels there). UI particles always move with
/// their widget, whatever the simulation space, and never catch the finger.
/// </summary>
public sealed class UIParticleRenderer : Graphic
{
    private ParticleSystem? _system;

    public UIParticleRenderer() => RaycastTarget = false;

    /// <summary>The picture of one particle; null draws a soft white dot.</summary>
    public Sprite? Sprite { get; set; }

    protected internal override void Draw(DrawContext ctx, in Matrix3x2 localToCanvas, float alpha)
    {
        _system ??= Node.GetComponent<ParticleSystem>();
        var c = Final(Color, Tint, alpha);
        if (_system == null || _system.ParticleCount == 0 || c.A <= 0) return;
        var texture = ParticleMesh.Build(ctx.Scratch, _system.Particles, Sprite, c);
        ctx.Submit(texture, ctx.Scratch, localToCanvas);
    }

    public override bool HitTest(Vector2 localPoint) => false;
}
