/*
 * Checks text conversions used by the pages: large numbers in switchable notation, play time, and
 * import paths typed by the player. The number test needs a world, because the text component
 * listens to that world's notation and writes into the label on its own node. The others call
 * static functions.
 */
using Coingrove.Engine.UI;
using Coingrove.Game.Config;
using Coingrove.Game.Extra.UIHelpers;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Tests.Tweens;
using Coingrove.Game.UI.Setting;
using Coingrove.Game.UI.Statistics;

namespace Coingrove.Game.Tests.UI;

/// <summary>How the pages write numbers, times and the paths players type.</summary>
public sealed class MoneyTextTests
{
    [Fact]
    public void A_big_number_text_rewrites_itself_when_the_notation_switches_and_stops_listening_once_destroyed()
    {
        using var w = new FrameWorld();
        var node = new Coingrove.Engine.Node("Money", w.Canvas.Node);
        node.AddComponent<RectTransform>();
        var label = node.AddComponent<Label>();
        var money = label.Node.AddComponent<BigNumberText>();
        money.Prefix = "+";
        money.Value = 2.5e9;
        w.Step();
        Assert.Equal("+2.50B", label.Text);

        var notation = NumberNotation.Of(w.World);
        notation.Set(BigFloatFormat.Scientific);
        // The label follows the notation within the Set call, without a frame.
        Assert.Equal("+2.50e9", label.Text);
        // Compose replaces the prefix and value with a function that is run again when the
        // notation changes. Assigning Value below goes back to the prefixed form.
        money.Compose(() => $"Grow {GameEx.FormatNum(1.5e9)}/{GameEx.FormatNum(3e12)}");
        Assert.Equal("Grow 1.50e9/3.00e12", label.Text);
        notation.Set(BigFloatFormat.UseLetters);
        Assert.Equal("Grow 1.50B/3.00T", label.Text);
        money.Value = 1.5e12;
        notation.Set(BigFloatFormat.Scientific);
        Assert.Equal("+1.50e12", label.Text);

        label.Node.Destroy();
        w.Step();
        // Had the destroyed text still been listening, this switch would have turned the label
        // back to letters.
        notation.Set(BigFloatFormat.UseLetters);
        Assert.Equal("+1.50e12", label.Text);
        Assert.Empty(w.Errors);
    }

    /// <summary>
    /// Parts are cut, not rounded, so 59.9 reads 59 s. 187,200 s is 2 days (172,800) plus 14,400 s,
    /// or 4 hours, and a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(59.9, "59 s")]
    [InlineData(725, "12 min 5 s")]
    [InlineData(11_520, "3 h 12 min")]
    [InlineData(187_200, "2 d 4 h")]
    [InlineData(-5, "0 s")]
    public void Time_played_reads_in_its_two_largest_units(double seconds, string shown) =>
        Assert.Equal(shown, UIStatistics.Duration(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Outer spaces and one pair of either quote go, while spaces inside the path stay. Blank input
    /// stays empty instead of becoming the export folder.
    /// </summary>
    [Theory]
    [InlineData("  /saves/a.cgsave  ", "/saves/a.cgsave")]
    [InlineData("\"/saves/my save.cgsave\"", "/saves/my save.cgsave")]
    [InlineData("'/saves/a.cgsave'", "/saves/a.cgsave")]
    [InlineData("coingrove-save-1.cgsave", "/exports/coingrove-save-1.cgsave")]
    [InlineData("   ", "")]
    public void A_typed_import_path_loses_its_quotes_and_a_bare_name_is_in_the_export_folder(string typed, string path) =>
        Assert.Equal(path, UISetting.ImportPath(typed, "/exports"));

    /// <summary>
    /// The expected path is built from the current user's profile folder, so the test doesn't
    /// depend on the machine.
    /// </summary>
    [Fact]
    public void A_path_from_home_starts_in_the_home_folder() =>
        Assert.Equal(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + "/saves/a.cgsave", UISetting.ImportPath("~/saves/a.cgsave", "/exports"));
}
