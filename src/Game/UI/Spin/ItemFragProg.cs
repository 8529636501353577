using System.Globalization;
using System.Text;
using Coingrove.Engine;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;

namespace Coingrove.Game.UI.Spin;

/// <summary>A prize-fragment bar: "owned/max", its fill, and for the big cash prizes the prize in glyphs.</summary>
public sealed class ItemFragProg : Behaviour
{
    private Tween _tween;

    public Label TxtProg { get; set; } = null!;
    public Image ImgProg { get; set; } = null!;
    public Label? TxtAmount { get; set; }

    public void SetData(float num, float maxNumber, bool isAnim)
    {
        TxtProg.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", num, maxNumber);
        var fill = maxNumber > 0 ? num / maxNumber : 0f;
        if (_tween.IsActive) _tween.Kill();
        if (isAnim) _tween = ImgProg.DOFillAmount(fill, 0.1f);
        else ImgProg.FillAmount = fill;
    }

    public void SetAmount(float amount) => SetAmount(amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>Shows "$" and the amount, each character a sprite of the wheel's glyph set.</summary>
    public void SetAmount(string amount)
    {
        if (TxtAmount == null) return;
        var rich = new StringBuilder();
        foreach (var c in "$" + amount)
            rich.Append("<sprite=\"").Append(RewardSprites.SpinGlyphSet).Append("\" name=\"").Append(c).Append("\">");
        TxtAmount.Text = rich.ToString();
    }

    protected override void OnDestroy()
    {
        if (_tween.IsActive) _tween.Kill();
    }
}
