using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;

namespace Coingrove.Game.UI.Rdm;

/// <summary>
/// The PayPal progress toward the next "ClickPP" offer: two filled bars at the same fill; the
/// upper one flares out wide and fades each time the progress moves.
/// </summary>
public sealed class EffectProg : Behaviour
{
    public Image ImgFore1 = null!;
    public Image ImgFore2 = null!;

#pragma warning disable IDE1006 // the effect's tuning, named as the game's designers know it
    public float _fadeDuration = 0.3f;
#pragma warning restore IDE1006

    private Tween? _tweenEffect;

    public void SetProg(float prog)
    {
        ImgFore1.FillAmount = prog;
        ImgFore2.FillAmount = prog;
    }

    public void PlayFadeEffect()
    {
        ImgFore2.Node.SetActive(true);
        _tweenEffect?.Kill();
        ImgFore2.Node.LocalScale = new Vector3(1.2f, 1, 1);
        ImgFore2.Color = ImgFore2.Color.WithAlpha(1);
        var node = ImgFore2.Node;
        _tweenEffect = TweenSystem.Of(World).Sequence()
            .Append(ImgFore2.DOFade(0, _fadeDuration))
            .Join(node.DOScale(new Vector3(2, 1, 1), _fadeDuration))
            .OnComplete(() => node.SetActive(false));
    }

    protected override void OnDestroy() => _tweenEffect?.Kill();

    /// <summary>The bar on its background, with both filled images, under <paramref name="parent"/>.</summary>
    public static EffectProg Build(UiBuilder ui, Node parent, string name, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var back = ui.Sliced(parent, name, SkinSprites.BarBackground, width, height);
        Image Fore(string foreName)
        {
            var fore = ui.Sliced(back.Node, foreName, SkinSprites.BarFill, 0, 0).Fill(3);
            fore.Type = ImageType.Filled;
            fore.FillMethod = FillMethod.Horizontal;
            fore.RaycastTarget = false;
            return fore;
        }
        var effect = back.Node.AddComponent<EffectProg>();
        effect.ImgFore1 = Fore("ImgFore1");
        effect.ImgFore2 = Fore("ImgFore2");
        effect.ImgFore2.Node.SetActive(false);
        return effect;
    }
}
