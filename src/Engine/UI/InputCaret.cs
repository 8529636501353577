/*
 * Draws a blinking caret for the input field it was given, as a filled bar over that field's
 * label. The field decides visibility and horizontal position, while the label's layout supplies
 * line height and line top, so the caret follows the text's alignment and scroll.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>Draws an input field's blinking caret over its text.</summary>
internal sealed class InputCaret : Graphic
{
    private readonly InputField _field;

    public InputCaret(InputField field)
    {
        _field = field;
        RaycastTarget = false;
    }

    protected internal override void Draw(DrawContext ctx, in Matrix3x2 localToCanvas, float alpha)
    {
        var label = _field.TextComponent;
        if (label == null || !_field.CaretVisible) return;
        var box = label.RectTransform.Rect;
        var layout = label.Layout;
        var lineHeight = layout.LineHeight > 0 ? layout.LineHeight : label.FontSize;
        var row = (int)label.Alignment / 3;
        // With no glyphs the line top follows the alignment row: a 100 high box and a 40 high line
        // give 0, 30 or 60.
        var top = layout.Glyphs.Count > 0 ? layout.Glyphs[0].LineTop : row == 0 ? 0 : row == 1 ? (box.Height - lineHeight) / 2 : box.Height - lineHeight;
        var x = box.X + _field.CaretX() - label.ScrollX;
        var rect = new RectF(x, box.YMax - top - lineHeight * 0.9f, _field.CaretWidth, lineHeight * 0.8f);
        ctx.FillRect(rect, localToCanvas, _field.CaretColor.WithAlpha(_field.CaretColor.A * alpha));
    }
}
