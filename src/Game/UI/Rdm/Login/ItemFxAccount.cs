using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.I18n;

namespace Coingrove.Game.UI.Rdm.Login;

/// <summary>One field of the account form; its title and placeholder follow the player's language.</summary>
public sealed class ItemFxAccount : Behaviour
{
    /// <summary>The dictionaries' group holding the form's field names.</summary>
    public const string AccountGroup = "account";

    public Label TxtTitle = null!;
    public Label TxtPlaceholder = null!;
    public InputField TxtInfo = null!;

#pragma warning disable IDE1006 // the form's two language bindings
    private LanMonitor? _lanMonitor1;
    private LanMonitor? _lanMonitor2;
#pragma warning restore IDE1006

    /// <summary>The title's colour while the field is wrong.</summary>
    public static readonly Color ProblemInk = Color.FromBytes(0xD2, 0x3A, 0x2A);

    private Color? _titleInk;

    /// <summary>What the player typed.</summary>
    public string Text => TxtInfo.Text;

    /// <summary>True while the title shows the field as the one to put right.</summary>
    public bool HasProblem { get; private set; }

    /// <summary>Shows the field as the one to put right (its title in red), or as fine again.</summary>
    public void MarkProblem(bool problem)
    {
        _titleInk ??= TxtTitle.Color;
        HasProblem = problem;
        TxtTitle.Color = problem ? ProblemInk : _titleInk.Value;
    }

    /// <summary>Binds the title and placeholder to the player's language, and shows them.</summary>
    public void SetPlaceholder(string titleId, string tipInfo)
    {
        DropBindings();
        _lanMonitor1 = new LanMonitor(TxtTitle, titleId, tipInfo, AccountGroup, enableCheckArabic: true);
        _lanMonitor2 = new LanMonitor(TxtPlaceholder, "", tipInfo, AccountGroup, enableCheckArabic: true);
        _lanMonitor1.AddRegisterLan();
        _lanMonitor2.AddRegisterLan();
        TxtTitle.Text = tipInfo;
        _lanMonitor1.RefreshLan();
        TxtPlaceholder.Text = tipInfo;
    }

    protected override void OnDestroy() => DropBindings();

    private void DropBindings()
    {
        _lanMonitor1?.UnRegisterLan();
        _lanMonitor2?.UnRegisterLan();
        _lanMonitor1 = null;
        _lanMonitor2 = null;
    }
}
