/*
 * Starts colour and alpha tweens on sprite and text renderers through static getter and setter
 * pairs that exchange values as Vector4. Colours are converted by TweenAccessors, while a lone
 * alpha travels in X. Make registers the component, not its node, as the target, so DOKill on the
 * component stops these tweens and DOKill on the node does not match them.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;

namespace Coingrove.Engine.Tweening;

/// <summary>Colour and alpha tweens on sprite renderers and world texts; the renderer is the target.</summary>
public static class RendererTweenExtensions
{
    private static readonly Func<object, Vector4> s_getSpriteColor = static r => TweenAccessors.ToVector(((SpriteRenderer)r).Color);
    private static readonly Action<object, Vector4> s_setSpriteColor = static (r, v) => ((SpriteRenderer)r).Color = TweenAccessors.ToColor(v);
    private static readonly Func<object, Vector4> s_getSpriteAlpha = static r => new Vector4(((SpriteRenderer)r).Color.A, 0, 0, 0);
    /// <summary>
    /// The current colour is read on each write and only its alpha replaced, so colour changes made
    /// during a fade survive.
    /// </summary>
    private static readonly Action<object, Vector4> s_setSpriteAlpha = static (r, v) => { var s = (SpriteRenderer)r; s.Color = s.Color.WithAlpha(v.X); };
    private static readonly Func<object, Vector4> s_getTextColor = static r => TweenAccessors.ToVector(((TextRenderer)r).Color);
    private static readonly Action<object, Vector4> s_setTextColor = static (r, v) => ((TextRenderer)r).Color = TweenAccessors.ToColor(v);
    private static readonly Func<object, Vector4> s_getTextAlpha = static r => new Vector4(((TextRenderer)r).Color.A, 0, 0, 0);
    private static readonly Action<object, Vector4> s_setTextAlpha = static (r, v) => { var t = (TextRenderer)r; t.Color = t.Color.WithAlpha(v.X); };

    /// <summary>
    /// Writes the whole colour on each update, so a DOFade running on the same renderer competes
    /// with it for alpha.
    /// </summary>
    public static Tween DOColor(this SpriteRenderer renderer, Color end, float duration) =>
        Make(renderer, s_getSpriteColor, s_setSpriteColor, TweenAccessors.ToVector(end), duration);

    /// <summary>Tweens only the alpha, leaving the colour as it is.</summary>
    public static Tween DOFade(this SpriteRenderer renderer, float alpha, float duration) =>
        Make(renderer, s_getSpriteAlpha, s_setSpriteAlpha, new Vector4(alpha, 0, 0, 0), duration);

    public static Tween DOColor(this TextRenderer text, Color end, float duration) =>
        Make(text, s_getTextColor, s_setTextColor, TweenAccessors.ToVector(end), duration);

    /// <summary>
    /// Same as the sprite fade: the text's red, green and blue are left to other code.
    /// </summary>
    public static Tween DOFade(this TextRenderer text, float alpha, float duration) =>
        Make(text, s_getTextAlpha, s_setTextAlpha, new Vector4(alpha, 0, 0, 0), duration);

    /// <summary>Kills every tween whose target is this component; returns how many.</summary>
    public static int DOKill(this Component component, bool complete = false) =>
        component.Node.World?.GetSystem<TweenSystem>()?.Kill(component, complete) ?? 0;

    /// <summary>
    /// Accepts any component, but the delegates cast the target to their own renderer type, so the
    /// pair must match it.
    /// </summary>
    internal static Tween Make(Component target, Func<object, Vector4> get, Action<object, Vector4> set, Vector4 end, float duration) =>
        TweenSystem.Of(target.World).Create(target, target, get, target, set, end, duration);
}
