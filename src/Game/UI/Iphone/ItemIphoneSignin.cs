using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;

namespace Coingrove.Game.UI.Iphone;

/// <summary>One day of the prize event's sign-in: its title, its fragments and the check mark once signed.</summary>
public sealed class ItemIphoneSignin : Component
{
    /// <summary>The title colour of the day to sign today.</summary>
    public static readonly Color TodayColour = new(0.8666667f, 0.60784316f, 0.14509805f, 1f);

    public Node ImgSel = null!;
    public Label ImgTitle = null!;
    public Label TxtCount = null!;

    /// <summary>The tile behind the day; today's tile is the warm one.</summary>
    public Image Bg = null!;

    public void Show(bool today, bool signed, int reward, Sprite? tile)
    {
        ImgTitle.Color = today ? TodayColour : Color.White;
        ImgSel.SetActive(signed);
        TxtCount.Text = "x" + reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (tile != null) Bg.Sprite = tile;
    }
}
