/*
 * Builds the settings dialog for UISetting: a column of rows in a window of fixed size, with the
 * version line below them. Row makes the common frame of badge and title, and the row methods add
 * their own controls to it; the statistics button stands without that frame. Control names such as
 * go_BtnCopy match UISetting's fields, so the two have to change together. The version and the
 * data path are left empty here and filled in by UISetting.Start.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.UIHelpers;
using Hearth.UI;

namespace Coingrove.Game.UI.Setting;

/// <summary>
/// The settings page's layout: the music and sound switches, the number notation, the data folder
/// with a copy button, the save file's export and import, the statistics button and the version.
/// </summary>
public static class UISettingTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UISetting>(Build);

    /// <summary>The number the notation row shows in the chosen form.</summary>
    public const double NotationSample = 2.5e9;

    private static Node Build(UiBuilder ui)
    {
        var (root, window) = PageFrame.Dialog(ui, nameof(UISetting), "Settings", 940, 1480);
        PageFrame.CloseButton(ui, window.Node);

        // The rows have to fit the window: 1480 less 140 and 100 of padding leaves 1240, and the
        // six rows take 1056 plus five gaps of 22, which is 1166. With its own gap, a further row
        // has room for a height of 52 before the window must grow.
        var rows = ui.Column(window.Node, "Rows", spacing: 22).Fill(new Padding(56, 56, 140, 100));
        SwitchRow(ui, rows.Node, "MusicRow", "Music", SkinSprites.IconMusic, ButtonColour.Purple, "go_MusicToggle");
        SwitchRow(ui, rows.Node, "SoundRow", "Sound", SkinSprites.IconSound, ButtonColour.Blue, "go_SoundToggle");
        NotationRow(ui, rows.Node);
        DataFolderRow(ui, rows.Node);
        SaveFileRow(ui, rows.Node);
        var statistics = UiBuilder.Rect(rows.Node, "StatisticsRow", 0, 124).Node;
        var button = PageFrame.Button(ui, statistics, "go_BtnStatistics", "Statistics", ButtonColour.Purple, 560, 124).At(Anchor.Center);
        ui.Icon(button.Node, "icon", SkinSprites.IconChart, 68).At(Anchor.Left, 44, 6).RaycastTarget = false;
        // The uneven side padding moves the middle of the title's area 38 to the right, away from
        // the icon.
        button.Node.Find("title")!.GetComponent<Label>()!.Fill(new Padding(96, 20, 12, 18));

        ui.Text(window.Node, "go_TxtVersion", "", TextStyle.Caption, ui.Theme.SoftInk).At(Anchor.StretchBottom, 0, 36).Sized(0, 50);
        return root;
    }

    private static Node Row(UiBuilder ui, Node rows, string name, float height, string title, string icon, ButtonColour colour)
    {
        var row = ui.Inset(rows, name, 0, height).Node;
        PageFrame.Badge(ui, row, icon, colour).At(Anchor.TopLeft, 28, -23);
        // The title's middle lies 35 + 40 = 75 below the top, half the height of a 150 row. In the
        // taller rows it stays up there, level with the button at the top right.
        PageFrame.Localised(ui.Text(row, "TxtTitle", title, TextStyle.Heading, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 164, -35).Sized(340, 80));
        return row;
    }

    private static void SwitchRow(UiBuilder ui, Node rows, string name, string title, string icon, ButtonColour colour, string toggleName)
    {
        var row = Row(ui, rows, name, 150, title, icon, colour);
        var face = ui.SwitchFace(row, toggleName, width: 176, height: 92);
        face.Track.At(Anchor.Right, -32, 0);
        // The toggle goes on the track because that node carries toggleName, and UISetting's
        // fields of those names are of type SimpleToggle.
        var toggle = face.Track.Node.AddComponent<SimpleToggle>();
        toggle.On = face.On;
        toggle.Off = face.Off;
    }

    // Two tabs, one for each notation, and a sample number written in the chosen one.
    private static void NotationRow(UiBuilder ui, Node rows)
    {
        var row = Row(ui, rows, "NotationRow", 150, "Numbers", SkinSprites.Coin, ButtonColour.Green);
        // Row centres the title for a plain 150 row; here it moves up and gets narrower to leave
        // space for the sample number below it.
        row.Find("TxtTitle")!.GetComponent<Label>()!.At(Anchor.TopLeft, 164, -16).Sized(260, 70);
        var sample = ui.Text(row, "go_TxtNotationSample", "", TextStyle.Body, ui.Theme.SoftInk, TextAnchor.MiddleLeft).At(Anchor.TopLeft, 164, -82).Sized(260, 52);
        sample.Node.AddComponent<BigNumberText>().Value = NotationSample;
        // Letters is just the starting choice; UISetting.Start turns on the tab of the notation in
        // use.
        var tabs = ui.Tabs(row, "go_Notation", ["Letters", "Scientific"], selected: 0, tabWidth: 196);
        tabs.At(Anchor.Right, -30, 0).Sized(402, 90);
        Tab(tabs.Node, 0, "go_TabLetters");
        Tab(tabs.Node, 1, "go_TabScientific");
    }

    private static void Tab(Node tabs, int index, string name)
    {
        // The lookup needs the name the tab was created with, so it comes before the renaming. The
        // index follows the order of the titles: 0 is Letters, 1 is Scientific.
        var tab = tabs.Find($"Tab{index}")!;
        tab.Name = name;
        // Smaller than a tab's usual title, so the longer languages fit too.
        PageFrame.Localised(tab.Find("title")!.GetComponent<Label>()!).FontSize = 36;
    }

    private static void DataFolderRow(UiBuilder ui, Node rows)
    {
        var row = Row(ui, rows, "DataRow", 212, "Data folder", SkinSprites.IconFolder, ButtonColour.Orange);
        PageFrame.Button(ui, row, "go_BtnCopy", "Copy", ButtonColour.Blue, 220, 96).At(Anchor.TopRight, -30, -26);
        // Starts at 144, below the Copy button that ends at 26 + 96 = 122. A path too long for the
        // label is cut with an ellipsis, but UISetting copies the folder itself and not this text.
        var path = ui.Text(row, "go_TxtDataPath", "", TextStyle.Caption, ui.Theme.SoftInk, TextAnchor.UpperLeft).At(Anchor.StretchTop, 0, -144).Sized(-64, 56);
        path.Overflow = TextOverflow.Ellipsis;
    }

    // Export writes a file and names it; import takes a file's path typed or pasted in the field.
    private static void SaveFileRow(UiBuilder ui, Node rows)
    {
        var row = Row(ui, rows, "SaveRow", 270, "Save file", SkinSprites.IconSave, ButtonColour.Blue);
        PageFrame.Button(ui, row, "go_BtnExport", "Export", ButtonColour.Green, 220, 96).At(Anchor.TopRight, -30, -26);
        // The field and the Import button share the bottom line, from 146 to 242 in the row of
        // 270, clear of the Export button that ends at 122.
        var field = ui.Input(row, "go_InputImport", "Path of a save file", 556, 96).At(Anchor.BottomLeft, 30, 28);
        var hint = PageFrame.Localised((Label)field.Placeholder!);
        // The typed text and the hint get the same size, so the writing does not change size when
        // one replaces the other.
        field.TextComponent!.FontSize = hint.FontSize = ui.Theme.SizeOf(TextStyle.Caption);
        PageFrame.Button(ui, row, "go_BtnImport", "Import", ButtonColour.Orange, 220, 96).At(Anchor.BottomRight, -30, 28);
    }
}
