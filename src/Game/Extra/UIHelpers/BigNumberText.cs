using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.Config;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Extra.UIHelpers;

/// <summary>
/// A money text that keeps its number: set <see cref="Value"/> and the label on the same node shows
/// it in the player's notation, and writes it again the moment the player switches notation, so
/// every big number on screen changes form together. Pages type their money fields as this
/// component (<c>internal BigNumberText go_TxtMoney</c>) and the template adds it to the label;
/// a text that holds numbers among words is given with <see cref="Compose"/>.
/// </summary>
public sealed class BigNumberText : Behaviour
{
    private NumberNotation? _notation;
    private Label? _label;
    private double _value;
    private Func<string>? _compose;

    /// <summary>The number shown.</summary>
    public double Value
    {
        get => _value;
        set
        {
            _value = value;
            _compose = null;
            Redraw();
        }
    }

    /// <summary>
    /// For a text with more in it than one number ("Grow 1.50K", "1.20K/3.00K"): the text is
    /// composed now and again on each switch of notation (compose it with
    /// <see cref="GameEx.FormatNum(double)"/>); setting <see cref="Value"/> goes back to one number.
    /// </summary>
    public void Compose(Func<string> text)
    {
        _compose = text ?? throw new ArgumentNullException(nameof(text));
        Redraw();
    }

    /// <summary>Written before the number ("+" for a gain).</summary>
    public string Prefix { get; set; } = "";

    /// <summary>The label's text now.</summary>
    public string Text => Label.Text;

    private Label Label => _label ??= Node.GetComponent<Label>()
        ?? throw new InvalidOperationException($"BigNumberText on '{Node.FullPath}' needs a Label on the same node.");

    protected override void Awake()
    {
        _notation = NumberNotation.Of(World);
        _notation.Changed += OnNotationChanged;
        Redraw();
    }

    protected override void OnDestroy()
    {
        if (_notation != null) _notation.Changed -= OnNotationChanged;
        _notation = null;
    }

    private void OnNotationChanged(BigFloatFormat format) => Redraw();

    private void Redraw()
    {
        // Before it wakes the node may not be in a world yet; waking draws it.
        if (_notation == null) return;
        Label.Text = _compose?.Invoke() ?? Prefix + GameEx.FormatNum(_value, _notation.Format);
    }
}
