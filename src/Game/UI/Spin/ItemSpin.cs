using System.Globalization;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;

namespace Coingrove.Game.UI.Spin;

/// <summary>One slot's picture and amount on the wheel.</summary>
public sealed class ItemSpin : Behaviour
{
    public Image _imgIcon { get; set; } = null!;
    public Label _txtAmount { get; set; } = null!;

    public SpinItemConfig? _Config { get; private set; }

    public void Init(SpinItemConfig config)
    {
        _Config = config;
        _txtAmount.Text = AmountText(config);
    }

    /// <summary>Cash as dollars with at most two decimals ("$0.79"), counts as they are ("1").</summary>
    public static string AmountText(SpinItemConfig config) =>
        config.Currency is "PayPal" or "Amazon"
            ? "$" + config.Amount.ToString("0.##", CultureInfo.InvariantCulture)
            : config.Amount.ToString("0.##", CultureInfo.InvariantCulture);

    public void UpdateIcon(Sprite? sprite)
    {
        if (sprite == null) return;
        _imgIcon.Sprite = sprite;
        _imgIcon.SetNativeSize();
    }
}
