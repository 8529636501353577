/*
 * Builds the lucky-draw group and hands its parts to an IphoneGroupLucky component. Build places
 * nine positions in a grid, calling Cell for the eight outer ones and SpinButton for the middle,
 * and puts them all under ItemsParent. The component has to exist before that loop, because its
 * fragIndexs decides which cells show a fragment and which show cash. Art goes in as placeholders
 * that get their sprites by name later, so the layout can be built without the atlas.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;

namespace Coingrove.Game.UI.Iphone;

/// <summary>The lucky draw: a 3 × 3 board, eight prize cells round the draw button, and the moving highlight.</summary>
internal static class IphoneLuckyLayout
{
    private const float CellSize = 130;
    private const float Gap = 8;

    public static Image Build(UiBuilder ui, Node parent, float width, float height)
    {
        var box = IphoneLayout.Box(ui, parent, nameof(IphoneGroupLucky), "Lucky draw", width, height);
        var group = box.Node.AddComponent<IphoneGroupLucky>();
        // Three cells and the two gaps between them: 3 * 130 + 2 * 8 = 406.
        var side = 3 * CellSize + 2 * Gap;
        var board = UiBuilder.Rect(box.Node, "Board", side, side).At(Anchor.Center, 0, 24);
        var cells = UiBuilder.Rect(board.Node, "ItemsParent", side, side).At(Anchor.Center);
        group.ItemsParent = cells.Node;
        var fragments = new HashSet<int>(group.fragIndexs);
        for (var index = 0; index < 9; index++)
        {
            // Indices run row by row from the top left, and y grows upwards: 0 gives (-138, 138),
            // 4 gives (0, 0) and 8 gives (138, -138).
            var at = new Vector2((index % 3 - 1) * (CellSize + Gap), (1 - index / 3) * (CellSize + Gap));
            if (index == 4) SpinButton(ui, cells.Node, group, at);
            else Cell(ui, cells.Node, index, fragments.Contains(index), at);
        }
        // Hangs from the board, not from ItemsParent, so that node's children stay the nine grid
        // entries in index order.
        var move = IphoneLayout.Art(ui, board.Node, "ItemMove", PrizeSprites.CellMove, CellSize + 20, CellSize + 20, sliced: true).At(Anchor.Center);
        move.Color = new Color(1f, 0.85f, 0.2f, 0.8f);
        group.ItemMove = move.RectTransform;
        move.Node.SetActive(false);
        PageFrame.Localised(ui.Text(box.Node, "TxtHint", "One free draw every day", TextStyle.Caption, ui.Theme.SoftInk).At(Anchor.Bottom, 0, 40).Sized(width - 40, 50));
        return box;
    }

    private static void Cell(UiBuilder ui, Node cells, int index, bool fragment, Vector2 at)
    {
        var cell = UiBuilder.Rect(cells, "ItemLuck:" + index, CellSize, CellSize).At(Anchor.Center, at.X, at.Y);
        var item = cell.Node.AddComponent<ItemLuck>();
        var light = IphoneLayout.Art(ui, cell.Node, "ImgLight", PrizeSprites.Light, CellSize * 1.6f, CellSize * 1.6f).At(Anchor.Center);
        light.Node.SetActive(false);
        item.ImgLight = light.Node;
        item.ImgFrame = IphoneLayout.Art(ui, cell.Node, "ImgFrame", PrizeSprites.Cell, CellSize, CellSize, sliced: true).At(Anchor.Center);
        // Seen only while the art is missing: PrizeArtImage.ApplyAll turns the colour white when
        // it sets the sprite.
        item.ImgFrame.Color = ui.Theme.FlatPanel;
        item.Bg = IphoneLayout.Art(ui, cell.Node, "Bg", fragment ? PrizeSprites.Fragment : PrizeSprites.Cash, 78, 78).At(Anchor.Center, 0, 14);
        item.TxtValue = ui.Text(cell.Node, "TxtValue", fragment ? "x1" : "Cash", TextStyle.Caption).At(Anchor.Bottom, 0, 12).Sized(CellSize - 16, 40);
        if (!fragment) PageFrame.Localised(item.TxtValue);
    }

    private static void SpinButton(UiBuilder ui, Node cells, IphoneGroupLucky group, Vector2 at)
    {
        group.BtnSpin = PageFrame.Button(ui, cells, "BtnSpin", "GO", ButtonColour.Red, CellSize, CellSize).At(Anchor.Center, at.X, at.Y);
        group.ImgAdIcon = IphoneLayout.AdBadge(ui, group.BtnSpin.Node).Node;
    }
}
