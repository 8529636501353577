/*
 * Builds a nine-field form at run time and checks it when the player presses save. Awake resolves
 * the services and wires the two buttons; StartAsync then makes one row per entry of FieldIds and
 * collects the rows in _dicFxAccount, which the save handler reads. Saving stops at the first
 * blank row, then checks the e-mail, and only after both tells the phone entity of success and
 * closes the page. Rows arrive asynchronously, so a press on save can meet a form that is only
 * partly built.
 */
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.I18n;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;
using Coingrove.Engine.Threading;
using Hearth.Assets;

namespace Coingrove.Game.UI.Rdm.Login;

/// <summary>
/// The postal address form for the phone prize: every field must be filled and the e-mail must be
/// valid; then the prize counts as claimed. The address itself is neither kept nor sent.
/// </summary>
public sealed class UIRdmLogin : XExtraBehavior
{
    public const string DeliverTip = "Congratulation！The iPhone 12 Pro will deliver after 30 working days.";
    public const string BadEmailTip = "Incorrect email address format. It should be user@example.com";

    /// <summary>The form's fields, in order.</summary>
    public static readonly IReadOnlyList<string> FieldIds =
    [
        GameConst.LanId_Name, GameConst.LanId_PhoneNumber, GameConst.LanId_EmailAddress, GameConst.LanId_AddressLine1,
        GameConst.LanId_AddressLine2, GameConst.LanId_City, GameConst.LanId_State, GameConst.LanId_CountryCode, GameConst.LanId_PostCode,
    ];

    private IFX _fx = null!;
    private IEvent _event = null!;
    private IAssetFileSystem _vfs = null!;
    private IUI _ui = null!;
    private IEntityManager _entity = null!;
    private IAudio _audio = null!;
    private IPhoneEntityExecute _execute = null!;
    /// <summary>
    /// A list of pairs, since its order decides which blank field is reported first. StartAsync
    /// adds an entry only after that row is fully set up.
    /// </summary>
    private readonly List<KeyValuePair<string, ItemFxAccount>> _dicFxAccount = [];

    /// <summary>
    /// The buttons must be assigned before Awake runs, as it adds listeners to them at once;
    /// go_Content is first needed when StartAsync parents the rows to it.
    /// </summary>
    internal RectTransform go_Content = null!;
    internal XScaleButton go_BtnClose = null!;
    internal XScaleButton go_BtnSure = null!;

    /// <summary>The fields by id, in form order, once the form is up.</summary>
    public IReadOnlyList<KeyValuePair<string, ItemFxAccount>> Fields => _dicFxAccount;

    protected override void Awake()
    {
        var core = RequireCore();
        _fx = core.Resolve<IFX>();
        _event = core.Resolve<IEvent>();
        _vfs = core.Assets;
        _ui = core.Resolve<IUI>();
        _entity = core.Resolve<IEntityManager>();
        _audio = core.Resolve<IAudio>();
        _execute = _entity.IPhoneEntityExecute;
        go_BtnClose.OnClick.AddListener(OnClose);
        go_BtnSure.OnClick.AddListener(OnBtnSaveClick);
        base.Awake();
    }

    protected override void Start() => StartAsync().Forget(World, "account form");

    private async Task StartAsync()
    {
        _audio.PlayOpen();
        PauseGameWhileOpen(nameof(UIRdmLogin));
        var core = RequireCore();
        // Falls back to the English word when no translation service is bound, so the form does
        // not depend on one.
        var enter = core.Container.IsBound<II18N>() ? core.Resolve<II18N>().GetText(GameConst.LanId_Enter, ItemFxAccount.AccountGroup, "Enter") : "Enter";
        foreach (var key in FieldIds)
        {
            var node = await _vfs.InstantiateAsync(ItemFxAccountTemplate.Path, go_Content.Node);
            // The page may have been closed during the await, so the loop ends here before
            // touching the row.
            if (IsDestroyed) return;
            node.Name = "ItemFxAccount:" + key;
            // ItemFxAccountTemplate.Build leaves its row inactive, so it has to be switched on
            // here to be seen.
            node.SetActive(true);
            var row = node.AddComponent<ItemFxAccount>();
            row.TxtTitle = node.Find("TxtTitle")!.GetComponent<Label>()!;
            row.TxtInfo = node.Find("TxtInfo")!.GetComponent<InputField>()!;
            row.TxtPlaceholder = (Label)row.TxtInfo.Placeholder!;
            row.SetPlaceholder(key, enter + " " + key.ToLowerInvariant());
            _dicFxAccount.Add(new(key, row));
        }
    }

    protected override void OnDestroy()
    {
        go_BtnClose.OnClick.RemoveListener(OnClose);
        go_BtnSure.OnClick.RemoveListener(OnBtnSaveClick);
    }

    public void OnBtnSaveClick()
    {
        World.Log.Debug("OnBtnSaveClick");
        var core = RequireCore();
        // Clears the marks of the previous press first, so at most one row is marked afterwards.
        foreach (var (_, row) in _dicFxAccount) row.MarkProblem(false);
        foreach (var (key, row) in _dicFxAccount)
        {
            // Whitespace alone counts as blank, and the second address line is as mandatory as the
            // rest. With city and state both empty, only the city is marked and named.
            if (!string.IsNullOrWhiteSpace(row.Text)) continue;
            row.MarkProblem(true);
            core.ShowTip("Enter " + key);
            return;
        }
        // While the e-mail row is not loaded, FirstOrDefault gives a default pair whose Value is
        // null, hence the null-conditional uses below.
        var emailRow = _dicFxAccount.FirstOrDefault(f => f.Key == GameConst.LanId_EmailAddress).Value;
        // The count check keeps a half-loaded form from passing: with 4 rows present and filled,
        // the loop above finds nothing blank, but 4 is not 9.
        if (_dicFxAccount.Count == FieldIds.Count && RdmBase.CheckEmail(emailRow?.Text))
        {
            _execute.GetIphoneSuc();
            core.ShowTip(DeliverTip);
            Close();
            return;
        }
        emailRow?.MarkProblem(true);
        core.ShowTip(BadEmailTip);
    }

    private void OnClose()
    {
        _audio.PlayClose();
        Close();
    }
}
