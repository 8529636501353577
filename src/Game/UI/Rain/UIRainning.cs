/*
 * Runs the banner as a chain of tweens, with the draining bar as its timer. The open message
 * writes the multiplier, and Start fades the banner in and starts the drain. When the drain
 * completes it calls PanelAnim(false), whose fade-out closes the page on completion. The tweens
 * are kept in fields so that OnDestroy can stop them if the page goes early.
 */
using System.Globalization;
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Extra.Utils;
using Hearth.UI;

namespace Coingrove.Game.UI.Rain;

/// <summary>
/// The rain banner, opened by the game with the rain's multiplier: it fades in, its bar drains
/// over the rain's 60 seconds, then it fades out and closes itself.
/// </summary>
public sealed class UIRainning : XExtraBehavior
{
    /// <summary>
    /// These tweens loop without end, so they stop only when killed through this list.
    /// </summary>
    private readonly List<Tween> _shower = [];
    private Tween? _drain;
    private Tween? _fade;

    internal Image go_Fill = null!;
    internal CanvasGroup go_UIRainning = null!;
    internal Label go_RateTxt = null!;
    internal Node go_CountDown = null!;
    internal Node go_RainningEffect = null!;

    protected override void OnMessage(string msgName, object?[] msgParams)
    {
        // The multiplier must arrive as a float: a boxed int or double fails the test, and the
        // label keeps the text it was built with.
        if (msgName != PageMessages.Open || msgParams.Length == 0 || msgParams[0] is not float multi) return;
        go_RateTxt.Text = "X" + GameEx.ToLan(multi.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Start()
    {
        PanelAnim(true);
        go_CountDown.LocalScale = Vector3.Zero;
        go_CountDown.DOScale(1, 0.2f);
        go_Fill.FillAmount = 1;
        // Linear easing keeps the bar true to the time left: half the duration leaves it half
        // full.
        _drain = go_Fill.DOFillAmount(0, GameConst.RainningDuration).SetEase(Ease.Linear).OnComplete(() => PanelAnim(false));
    }

    protected override void OnDestroy()
    {
        _drain?.Kill();
        _fade?.Kill();
        StopShower();
    }

    public void PanelAnim(bool show)
    {
        // Both directions first clear the running shower and fade, so repeated calls neither
        // double the coin tweens nor leave two fades pulling at the same alpha.
        StopShower();
        _fade?.Kill();
        if (show)
        {
            PlayShower();
            go_UIRainning.Alpha = 0;
            _fade = go_UIRainning.DOFade(1, 0.3f);
            return;
        }
        _fade = go_UIRainning.DOFade(0, 0.3f).OnComplete(CloseSelf);
    }

    public void CloseSelf() => Close();

    /// <summary>Coins falling behind the banner, each on its own beat.</summary>
    private void PlayShower()
    {
        go_RainningEffect.SetActive(true);
        for (var i = 0; i < go_RainningEffect.ChildCount; i++)
        {
            var coin = go_RainningEffect.GetChild(i).GetComponent<RectTransform>()!;
            var x = coin.AnchoredPosition.X;
            coin.AnchoredPosition = new Vector2(x, 40);
            // Each coin keeps its column and falls 300 units, from 40 to -260. Fall times cycle
            // through 1.1, 1.25, 1.4 and 1.55 seconds while delays grow by 0.13: coin 5 waits 0.65
            // seconds and falls in 1.25.
            _shower.Add(coin.DOAnchorPos(new Vector2(x, -260), 1.1f + i % 4 * 0.15f).SetDelay(i * 0.13f).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Restart));
        }
    }

    private void StopShower()
    {
        foreach (var t in _shower) t.Kill();
        _shower.Clear();
        go_RainningEffect.SetActive(false);
    }
}
