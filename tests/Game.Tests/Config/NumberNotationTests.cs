/*
 * Checks that the number notation belongs to a World and that FormatNum picks it up from the world
 * installed on the current thread. The first test switches worlds on one thread and compares the
 * texts; the second follows the change event and the stored setting words.
 */
using Coingrove.Engine;
using Coingrove.Engine.Timing;
using Coingrove.Game.Config;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Tests.Config;

/// <summary>The notation switch reaches every money text of its own game at once, and only its own.</summary>
public sealed class NumberNotationTests
{
    [Fact]
    public void Each_game_formats_with_its_own_notation_and_code_outside_a_main_loop_uses_letters()
    {
        using var culture = new CultureScope("en-US");
        // Installing a world replaces the thread's context, so the old one is kept and put back in
        // the finally block, even when an assert fails.
        var previous = SynchronizationContext.Current;
        var scientific = new World(new ManualClockSource());
        var letters = new World(new ManualClockSource());
        NumberNotation.Of(scientific).Set(BigFloatFormat.Scientific);
        // This world's notation stays at its starting form, letters.
        NumberNotation.Of(letters);
        try
        {
            scientific.InstallOnCurrentThread();
            Assert.Equal(("2.50e9", "999.50", "12346"), (GameEx.FormatNum(2.5e9), GameEx.FormatNum(999.5), GameEx.FormatNum(12345.6)));
            letters.InstallOnCurrentThread();
            Assert.Equal(("2.50B", "12.35K"), (GameEx.FormatNum(2.5e9), GameEx.FormatNum(12345.6)));
            // Without a context no world can be found, and letters are used.
            SynchronizationContext.SetSynchronizationContext(null);
            Assert.Equal("1.00aa", GameEx.FormatNum(1e15));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Fact]
    public void A_switch_is_announced_once_with_the_new_form_and_the_setting_words_round_trip()
    {
        var notation = NumberNotation.Of(new World(new ManualClockSource()));
        var seen = new List<BigFloatFormat>();
        notation.Changed += seen.Add;

        notation.Toggle();
        // Scientific is already active after the toggle, so this raises no event; only the two
        // toggles are seen.
        notation.Set(BigFloatFormat.Scientific);
        notation.Toggle();

        Assert.Equal([BigFloatFormat.Scientific, BigFloatFormat.UseLetters], seen);
        // Set refuses this form although FormatFloat can print it.
        Assert.Throws<ArgumentOutOfRangeException>(() => notation.Set(BigFloatFormat.ChineseAndLetters));
        foreach (var format in new[] { BigFloatFormat.UseLetters, BigFloatFormat.Scientific })
            Assert.True(NumberNotation.TryParseSetting(NumberNotation.SettingValue(format), out var back) && back == format);
        // The stored word is not the enum member's name.
        Assert.False(NumberNotation.TryParseSetting("Scientific", out _));
    }
}
