using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;
using Hearth.UI;

namespace Coingrove.Game.UI.Setting;

/// <summary>The settings page's layout: two switch rows, the data folder with a copy button, the version.</summary>
public static class UISettingTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UISetting>(Build);

    private static Node Build(UiBuilder ui)
    {
        var root = PageFrame.Root(nameof(UISetting));
        PageFrame.Backdrop(ui, root);
        var window = PageFrame.Window(ui, root, "Settings", 900, 1040);
        PageFrame.CloseButton(ui, window.Node);

        var rows = ui.Column(window.Node, "Rows", spacing: 26).Fill(new Padding(60, 60, 140, 110));
        SwitchRow(ui, rows.Node, "MusicRow", "Music", SkinSprites.IconMusic, ButtonColour.Purple, "go_MusicToggle");
        SwitchRow(ui, rows.Node, "SoundRow", "Sound", SkinSprites.IconSound, ButtonColour.Blue, "go_SoundToggle");
        DataFolderRow(ui, rows.Node);

        ui.Text(window.Node, "go_TxtVersion", "", TextStyle.Caption, ui.Theme.SoftInk).At(Anchor.StretchBottom, 0, 40).Sized(0, 50);
        return root;
    }

    private static void SwitchRow(UiBuilder ui, Node rows, string name, string title, string icon, ButtonColour colour, string toggleName)
    {
        var row = ui.Inset(rows, name, 0, 170).Node;
        PageFrame.Badge(ui, row, icon, colour);
        PageFrame.Localised(ui.Text(row, "TxtTitle", title, TextStyle.Heading, align: TextAnchor.MiddleLeft).At(Anchor.Left, 164, 2).Sized(340, 80));
        var face = ui.SwitchFace(row, toggleName, width: 176, height: 92);
        face.Track.At(Anchor.Right, -32, 0);
        var toggle = face.Track.Node.AddComponent<SimpleToggle>();
        toggle.On = face.On;
        toggle.Off = face.Off;
    }

    private static void DataFolderRow(UiBuilder ui, Node rows)
    {
        var row = ui.Inset(rows, "DataRow", 0, 330).Node;
        var badge = PageFrame.Badge(ui, row, SkinSprites.IconFolder, ButtonColour.Orange);
        badge.At(Anchor.TopLeft, 28, -30);
        PageFrame.Localised(ui.Text(row, "TxtTitle", "Data folder", TextStyle.Heading, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 164, -40).Sized(480, 80));
        var path = ui.Text(row, "go_TxtDataPath", "", TextStyle.Caption, ui.Theme.SoftInk, TextAnchor.UpperLeft).At(Anchor.StretchTop, 0, -150).Sized(-64, 84);
        path.Overflow = TextOverflow.Ellipsis;
        PageFrame.Button(ui, row, "go_BtnCopy", "Copy", ButtonColour.Blue, 240, 96).At(Anchor.BottomRight, -30, 26);
    }
}
