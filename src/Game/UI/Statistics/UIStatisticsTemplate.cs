/*
 * Builds the statistics dialog by walking the Rows table and giving each entry a title on the left
 * and a value label on the right. The labels start empty; UIStatistics fills them through fields
 * whose names equal the node names listed here, so a name changed on one side must change on the
 * other. Money rows also get a BigNumberText and a coin.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.UIHelpers;
using Hearth.UI;

namespace Coingrove.Game.UI.Statistics;

/// <summary>The statistics page's layout: one row per figure, its name on the left and its value on the right.</summary>
public static class UIStatisticsTemplate
{
    /// <summary>
    /// Static initialisers run in textual order, so Rows and s_moneyRows are still null while this
    /// one runs. Build reads both and must not be called until the type is initialised.
    /// </summary>
    public static readonly PageTemplate Page = PageTemplate.Of<UIStatistics>(Build);

    /// <summary>The rows top to bottom: the value's node and the row's title.</summary>
    public static IReadOnlyList<(string Node, string Title)> Rows { get; } =
    [
        ("go_TxtMoney", "Money"),
        ("go_TxtTotalEarned", "Total money earned"),
        ("go_TxtTreeLevel", "Tree level"),
        ("go_TxtBranchesGrown", "Branches grown"),
        ("go_TxtBranchUpgrades", "Branch upgrades"),
        ("go_TxtTouches", "Touches"),
        ("go_TxtProps", "Props knocked off"),
        ("go_TxtRains", "Rains started"),
        ("go_TxtAdverts", "Adverts watched"),
        ("go_TxtDecorations", "Decorations bought"),
        ("go_TxtTimePlayed", "Time played"),
        ("go_TxtDaysActive", "Days active"),
        ("go_TxtFirstPlayed", "First played"),
    ];

    // The money rows follow the player's notation.
    private static readonly HashSet<string> s_moneyRows = ["go_TxtMoney", "go_TxtTotalEarned"];

    private static Node Build(UiBuilder ui)
    {
        var (root, window) = PageFrame.Dialog(ui, nameof(UIStatistics), "Statistics", 940, 1480);
        PageFrame.CloseButton(ui, window.Node);

        // Thirteen rows of 86 with twelve gaps of 10 take 1238 of the 1276 left by the padding in
        // a height of 1480; another row would not fit.
        var rows = ui.Column(window.Node, "Rows", spacing: 10).Fill(new Padding(56, 56, 140, 64));
        foreach (var (node, title) in Rows) Row(ui, rows.Node, node, title);
        return root;
    }

    private static void Row(UiBuilder ui, Node rows, string valueName, string title)
    {
        // The prefix is cut off to name the row, so go_TxtMoney sits in MoneyRow. A value name
        // shorter than the prefix would throw here.
        var row = ui.Inset(rows, valueName["go_Txt".Length..] + "Row", 0, 86).Node;
        PageFrame.Localised(ui.Text(row, "TxtTitle", title, TextStyle.Body, align: TextAnchor.MiddleLeft).Fill(new Padding(36, 320, 6, 10)));
        var value = ui.Text(row, valueName, "", TextStyle.Heading, align: TextAnchor.MiddleRight).Fill(new Padding(420, 36, 6, 10));
        value.Overflow = TextOverflow.Ellipsis;
        if (s_moneyRows.Contains(valueName))
        {
            value.Node.AddComponent<BigNumberText>();
            ui.Icon(row, "IconCoin", SkinSprites.Coin, 60).At(Anchor.Right, -36, 2);
            // Replaces the padding set above: the coin is 60 wide and 36 in from the right, so 108
            // leaves 12 between it and the number.
            value.Fill(new Padding(420, 108, 6, 10));
        }
    }
}
