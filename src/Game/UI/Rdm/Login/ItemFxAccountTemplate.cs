using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Hearth.Assets;
using Hearth.UI;

namespace Coingrove.Game.UI.Rdm.Login;

/// <summary>One field of the account form: its title above a one-line input with a placeholder.</summary>
public static class ItemFxAccountTemplate
{
    public const string Path = "Assets/Asset/Prefabs/UI/Widget/ItemFxInput.prefab";

    public const float Height = 136;

    /// <summary>Makes the row template known under its packaged path, built with the page kit's widgets.</summary>
    public static void Register(TemplateRegistry templates, IUIKit kit)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(kit);
        templates.Register(Path, () => Build(kit.Builder));
    }

    public static Node Build(UiBuilder ui)
    {
        var row = new Node("ItemFxInput").AddComponent<RectTransform>().Prefer(800, Height);
        ui.Text(row.Node, "TxtTitle", "", TextStyle.Caption, ui.Theme.Ink, TextAnchor.MiddleLeft).At(Anchor.TopLeft, 10, 0).Sized(780, 50);
        var input = ui.Input(row.Node, "TxtInfo", "", 800, 86).At(Anchor.Bottom, 0, 0);
        input.CharacterLimit = 120;
        row.Node.SetActive(false);
        return row.Node;
    }
}
