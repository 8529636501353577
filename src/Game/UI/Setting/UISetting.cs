using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Transfer;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.I18n;
using Coingrove.Game.Settings;
using Coingrove.Game.UI.Statistics;
using Hearth;

namespace Coingrove.Game.UI.Setting;

/// <summary>
/// The settings page: music and sound switches over the device settings, the number notation, the
/// data folder with a button that copies its path, the save file's export (into the documents
/// folder, its path shown and copied) and import (from a path typed or pasted; the game restarts on
/// the imported save, a refused file changes nothing), the statistics page, and the game's
/// version. The game pauses while it is open.
/// </summary>
public sealed class UISetting : XExtraBehavior
{
    public const string CopiedTip = "Copied";
    public const string ExportedTip = "Save exported to {0} (path copied)";
    public const string ExportFailedTip = "Export failed: {0}";
    public const string ImportRefusedTip = "Import refused: {0}";
    public const string NoImportPathTip = "Type or paste the path of a save file first";
    public const string ImportedTip = "Save imported; your previous save is kept in the data folder as {0}";
    public const string ImportedNoBackupTip = "Save imported";

    /// <summary>How long the imported game may take to show its main page and hear that the import went well.</summary>
    public const double RestartTipWaitSeconds = 60;

    private IAudio _audio = null!;
    private IExtraData _extraData = null!;
    private NumberNotation _notation = null!;
    private bool _importing;

    internal SimpleToggle go_MusicToggle = null!;
    internal SimpleToggle go_SoundToggle = null!;
    internal Toggle go_TabLetters = null!;
    internal Toggle go_TabScientific = null!;
    internal XScaleButton go_BtnBack = null!;
    internal XScaleButton go_BtnCopy = null!;
    internal XScaleButton go_BtnExport = null!;
    internal XScaleButton go_BtnImport = null!;
    internal XScaleButton go_BtnStatistics = null!;
    internal InputField go_InputImport = null!;
    internal Label go_TxtVersion = null!;
    internal Label go_TxtDataPath = null!;

    protected override void Awake()
    {
        var core = RequireCore();
        _audio = core.Resolve<IAudio>();
        _extraData = core.Resolve<IExtraData>();
        _notation = NumberNotation.Of(World);
        go_MusicToggle.AddHandler(OnMusicSwitch);
        go_SoundToggle.AddHandler(OnSoundSwitch);
        go_TabLetters.OnValueChanged.AddListener(OnLettersTab);
        go_TabScientific.OnValueChanged.AddListener(OnScientificTab);
        go_BtnBack.OnClick.AddListener(OnBack);
        go_BtnCopy.OnClick.AddListener(OnCopyPath);
        go_BtnExport.OnClick.AddListener(OnExport);
        go_BtnImport.OnClick.AddListener(OnImport);
        go_InputImport.OnSubmit.AddListener(OnImportSubmit);
        go_BtnStatistics.OnClick.AddListener(OnStatistics);
        base.Awake();
    }

    protected override void Start()
    {
        _audio.PlayOpen();
        PauseGameWhileOpen(nameof(UISetting));
        go_SoundToggle.Toggle(_extraData.CanAudio);
        go_MusicToggle.Toggle(_extraData.CanMusic);
        (_notation.Format == BigFloatFormat.Scientific ? go_TabScientific : go_TabLetters).IsOn = true;
        go_TxtVersion.Text = $"{Text("Version")} {GameVersion.Text}";
        go_TxtDataPath.Text = DataFolder;
    }

    protected override void OnDestroy()
    {
        go_MusicToggle.RemoveHandler();
        go_SoundToggle.RemoveHandler();
        go_TabLetters.OnValueChanged.RemoveListener(OnLettersTab);
        go_TabScientific.OnValueChanged.RemoveListener(OnScientificTab);
        go_BtnBack.OnClick.RemoveListener(OnBack);
        go_BtnCopy.OnClick.RemoveListener(OnCopyPath);
        go_BtnExport.OnClick.RemoveListener(OnExport);
        go_BtnImport.OnClick.RemoveListener(OnImport);
        go_InputImport.OnSubmit.RemoveListener(OnImportSubmit);
        go_BtnStatistics.OnClick.RemoveListener(OnStatistics);
    }

    /// <summary>A text of the "common" dictionaries in the player's language, or the key itself.</summary>
    private string Text(string key) => Core is { } core ? Text(core, key) : key;

    private static string Text(HearthCore core, string key) =>
        core.Container.IsBound<ILocalization>() ? core.Resolve<ILocalization>().GetText(key, I18NConst.DefaultGroupName, key) : key;

    private string DataFolder => RequireCore().Resolve<GamePaths>().DataFolder;

    private void Tip(string message) => RequireCore().ShowTip(message);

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

    private void OnLettersTab(bool isOn)
    {
        if (isOn) _notation.Set(BigFloatFormat.UseLetters);
    }

    private void OnScientificTab(bool isOn)
    {
        if (isOn) _notation.Set(BigFloatFormat.Scientific);
    }

    private void OnBack()
    {
        _audio.PlayClose();
        Close();
    }

    private void OnCopyPath()
    {
        UISystem.For(World).Clipboard.SetText(DataFolder);
        Tip(CopiedTip);
    }

    private void OnStatistics() => RequireCore().Resolve<IUI>().OpenUI<UIStatistics>();

    private void OnExport()
    {
        try
        {
            var file = SaveImportRestart.Export(World, SaveImportRestart.DefaultExportPath(DateTime.Now));
            UISystem.For(World).Clipboard.SetText(file);
            World.Log.Info($"Save exported to {file}");
            Tip(string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(ExportedTip), file));
        }
        catch (SaveTransferException e)
        {
            World.Log.Warning($"Save export failed: {e.Message}");
            Tip(string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(ExportFailedTip), e.Message));
        }
    }

    private void OnImportSubmit(string text) => OnImport();

    private async void OnImport()
    {
        if (_importing) return;
        var file = ImportPath(go_InputImport.Text);
        if (file.Length == 0)
        {
            Tip(Text(NoImportPathTip));
            return;
        }
        _importing = true;
        var world = World;
        var oldCore = RequireCore();
        try
        {
            // The page goes with the old game once the file passes its checks.
            var result = await SaveImportRestart.ImportAndRestart(world, file);
            await TellOnceRestarted(world, oldCore, result);
        }
        catch (SaveTransferException e) when (!IsDestroyed)
        {
            world.Log.Warning($"Save import refused: {e.Message}");
            Tip(string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(ImportRefusedTip), e.Message));
        }
        catch (SaveTransferException e)
        {
            // The old game is gone by now and the game boots again on whichever save is whole.
            world.Log.Error($"Save import failed: {e.Message}");
        }
        finally
        {
            _importing = false;
        }
    }

    // The game that comes up on the imported save says so, once its main page shows.
    private static async Task TellOnceRestarted(Engine.World world, HearthCore oldCore, SaveTransfer.ImportResult result)
    {
        var deadline = world.Time.UnscaledTime + RestartTipWaitSeconds;
        await world.Scheduler.WaitUntil(() => world.Time.UnscaledTime > deadline || (HearthCore.Main is { } core && core != oldCore && MainPageShows(world)));
        if (HearthCore.Main is not { } game || game == oldCore || !MainPageShows(world)) return;
        var message = result.BackupFolder is { } backup
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(game, ImportedTip), Path.GetFileName(backup))
            : Text(game, ImportedNoBackupTip);
        game.ShowTip(message);
    }

    private static bool MainPageShows(Engine.World world) =>
        world.Scenes.Find("UIGame//go_TxtMoney") is { ActiveInHierarchy: true } && world.Scenes.Find("UILoading") is not { ActiveInHierarchy: true };

    /// <summary>
    /// The path as typed: spaces around it and the quotes a file manager's "copy as path" adds come
    /// off, a leading "~" is the home folder, as in a shell, and a path that is not rooted is in the
    /// folder exports go to, so the name of an exported file is enough.
    /// </summary>
    internal static string ImportPath(string typed) => ImportPath(typed, SaveImportRestart.ExportFolder);

    internal static string ImportPath(string typed, string exportFolder)
    {
        var path = typed.Trim();
        if (path.Length >= 2 && (path[0], path[^1]) is ('"', '"') or ('\'', '\'')) path = path[1..^1].Trim();
        if (path == "~" || path.StartsWith("~/", StringComparison.Ordinal) || path.StartsWith("~\\", StringComparison.Ordinal))
            path = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + path[1..];
        return path.Length == 0 || Path.IsPathRooted(path) ? path : Path.Combine(exportFolder, path);
    }
}
