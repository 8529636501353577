/*
 * Checks how large amounts become short text, through GameEx.FormatNum and through FormatFloat
 * itself. FormatFloat holds a number as Num times ten to the power Scale, and the suffix follows
 * from the scale. Tests that compare formatted text fix the culture first, because the grouping
 * and decimal marks come from it.
 */
using Coingrove.Game.Config;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Tests.Config;

public class FormatFloatTests
{
    /// <summary>
    /// The suffix is chosen before rounding, so 999,999.999 stays in thousands and prints as
    /// "1,000.00K", not "1.00M".
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(5.0, "5.00")]
    [InlineData(999.5, "999.50")]
    [InlineData(1000.0, "1.00K")]
    [InlineData(12345.0, "12.35K")]
    [InlineData(1_500_000.0, "1.50M")]
    [InlineData(2.5e9, "2.50B")]
    [InlineData(1e12, "1.00T")]
    [InlineData(1e15, "1.00aa")]
    [InlineData(1e18, "1.00ab")]
    [InlineData(4.2e20, "420.00ab")]
    [InlineData(-1234.5, "-1.23K")]
    [InlineData(999_999.999, "1,000.00K")]
    [InlineData(0.5, "0.50")]
    [InlineData(-0.5, "-0.50")]
    [InlineData(1e90, "1.00az")]
    [InlineData(5e92, "500.00az")]
    [InlineData(1e93, "1.00ba")]
    [InlineData(double.MaxValue, "179.77dt")]
    public void Money_text_uses_letter_suffixes(double value, string expected)
    {
        using var _ = new CultureScope("en-US");
        Assert.Equal(expected, GameEx.FormatNum(value));
    }

    [Fact]
    public void Single_precision_amounts_are_widened_before_formatting()
    {
        using var _ = new CultureScope("en-US");
        Assert.Equal("1.50", GameEx.FormatNum(1.5f));
        // A float cannot hold 16,777,217; the literal is already 16,777,216.
        Assert.Equal("16.78M", GameEx.FormatNum(16_777_217f));
    }

    /// <summary>
    /// The Chinese units start at 1e4, 1e8 and 1e12, and letters take over from there: 1e16 is 10
    /// times 1e15, hence "10.00aa". An undefined format value gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(BigFloatFormat.ChineseAndLetters, 1234.0, "1,234.00")]
    [InlineData(BigFloatFormat.ChineseAndLetters, 12345.0, "1.23万")]
    [InlineData(BigFloatFormat.ChineseAndLetters, 123_456_789.0, "1.23亿")]
    [InlineData(BigFloatFormat.ChineseAndLetters, 2e12, "2.00兆")]
    [InlineData(BigFloatFormat.ChineseAndLetters, 1e16, "10.00aa")]
    [InlineData(BigFloatFormat.Scientific, 1234.0, "1,234.00")]
    [InlineData(BigFloatFormat.Scientific, 123_456.0, "123456")]
    [InlineData(BigFloatFormat.Scientific, 1.5e9, "1.50e9")]
    [InlineData(BigFloatFormat.Scientific, 0.0, "0")]
    [InlineData((BigFloatFormat)7, 1234.0, "")]
    public void Other_styles(BigFloatFormat format, double value, string expected)
    {
        using var _ = new CultureScope("en-US");
        Assert.Equal(expected, new FormatFloat(value).ToString(format));
    }

    [Fact]
    public void Normalisation_keeps_one_integer_digit()
    {
        var big = new FormatFloat(-98765.0);
        // Rounding to ten places hides the small error left by shifting digits.
        Assert.Equal((-9.8765, 4.0), (Math.Round(big.Num, 10), big.Scale));

        // A fraction at a positive scale moves its digits up.
        var lifted = new FormatFloat(0.05, 3);
        // 0.05 at scale 3 is 50, which is 5 at scale 1.
        Assert.Equal((5.0, 1.0), (Math.Round(lifted.Num, 10), lifted.Scale));

        // Below 1 at scale 0 nothing moves.
        var small = new FormatFloat(0.25);
        Assert.Equal((0.25, 0.0), (small.Num, small.Scale));
    }

    [Fact]
    public void Raising_the_scale_too_far_is_refused()
    {
        var value = new FormatFloat(1.0, 10);
        // The argument is the target scale, not a step. Going down from 10 to 5 is the refused
        // direction.
        var error = Assert.Throws<InvalidOperationException>(() => value.ChangeScale(5));
        Assert.Equal("不允许的移位方向。", error.Message);

        // Going up is accepted, but 1e10 counted in units of 1e30 is too small to keep, so Num
        // becomes exactly 0.
        value.ChangeScale(30);
        Assert.Equal(0.0, value.Num);
    }

    /// <summary>
    /// Up to "zz" the index is (scale - 15) / 3, split by 26 with a = 0: 306 gives 97 = 3 * 26 +
    /// 19, hence "dt".
    /// </summary>
    [Theory]
    [InlineData(15, "aa")]
    [InlineData(90, "az")]
    [InlineData(93, "ba")]
    [InlineData(306, "dt")]
    [InlineData(15 + 3 * 675, "zz")]
    [InlineData(15 + 3 * 676, "aba")] // past "zz" the rule goes on with a third letter
    public void Letter_suffixes(long scale, string expected) =>
        Assert.Equal(expected, FormatFloat.LetterSuffix(scale));

    [Fact]
    public void Grouping_and_decimal_marks_follow_the_culture()
    {
        using var _ = new CultureScope("de-DE");
        Assert.Equal("1.000,00K", GameEx.FormatNum(999_999.999));
    }
}
