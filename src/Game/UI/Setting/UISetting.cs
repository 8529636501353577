using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.I18n;
using Coingrove.Game.Settings;
using Hearth;

namespace Coingrove.Game.UI.Setting;

/// <summary>
/// The settings page: music and sound switches over the device settings, the game's version, and
/// the data folder with a button that copies its path. The game pauses while it is open.
/// </summary>
public sealed class UISetting : XExtraBehavior
{
    public const string CopiedTip = "Copied";

    private IAudio _audio = null!;
    private IExtraData _extraData = null!;

    internal SimpleToggle go_MusicToggle = null!;
    internal SimpleToggle go_SoundToggle = null!;
    internal XScaleButton go_BtnBack = null!;
    internal XScaleButton go_BtnCopy = null!;
    internal Label go_TxtVersion = null!;
    internal Label go_TxtDataPath = null!;

    protected override void Awake()
    {
        var core = RequireCore();
        _audio = core.Resolve<IAudio>();
        _extraData = core.Resolve<IExtraData>();
        go_MusicToggle.AddHandler(OnMusicSwitch);
        go_SoundToggle.AddHandler(OnSoundSwitch);
        go_BtnBack.OnClick.AddListener(OnBack);
        go_BtnCopy.OnClick.AddListener(OnCopyPath);
        base.Awake();
    }

    protected override void Start()
    {
        _audio.SimplePlaySound("ui_pop_open", 0, "ogg");
        (RequireCore().Resolve<IApp>() as AppManager)?.PauseBy(nameof(UISetting));
        go_SoundToggle.Toggle(_extraData.CanAudio);
        go_MusicToggle.Toggle(_extraData.CanMusic);
        go_TxtVersion.Text = $"{Text("Version")} {GameVersion.Text}";
        go_TxtDataPath.Text = DataFolder;
    }

    protected override void OnDestroy()
    {
        go_MusicToggle.RemoveHandler();
        go_SoundToggle.RemoveHandler();
        go_BtnBack.OnClick.RemoveListener(OnBack);
        go_BtnCopy.OnClick.RemoveListener(OnCopyPath);
        (Core?.Resolve<IApp>() as AppManager)?.ResumeBy(nameof(UISetting));
    }

    /// <summary>A text of the "common" dictionaries in the player's language, or the key itself.</summary>
    private string Text(string key) =>
        Core is { } core && core.Container.IsBound<ILocalization>() ? core.Resolve<ILocalization>().GetText(key, I18NConst.DefaultGroupName, key) : key;

    private string DataFolder => RequireCore().Resolve<GamePaths>().DataFolder;

    private void OnSoundSwitch()
    {
        _extraData.SetAudio(!_extraData.CanAudio);
        go_SoundToggle.Toggle(_extraData.CanAudio);
    }

    private void OnMusicSwitch()
    {
        _extraData.SetMusic(!_extraData.CanMusic);
        go_MusicToggle.Toggle(_extraData.CanMusic);
    }

    private void OnBack()
    {
        _audio.SimplePlaySound("ui_pop_close", 0, "ogg");
        Close();
    }

    private void OnCopyPath()
    {
        UISystem.For(World).Clipboard.SetText(DataFolder);
        RequireCore().Events.Call(GameEventNames.EventTipMessage, new EventTipMessage(CopiedTip), GameEventNames.Group);
    }
}
