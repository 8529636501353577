using System.Globalization;

namespace Coingrove.Game.Config;

/// <summary>The "N2" money text as the device prints it.</summary>
internal static class NumberText
{
    // Room for any double in "E14" or "N2" form, grouping included.
    private const int Room = 512;

    /// <summary>
    /// Thousands grouping and two decimals in the current culture, rounding half away from zero
    /// on the value as printed with 15 significant digits (so 12.345 gives 12.35 even when the
    /// binary value lies just below it); <paramref name="suffix"/> follows. The digits are worked
    /// out on the stack: money texts change with every collect, and only the text itself is new.
    /// </summary>
    public static string N2(double value, ReadOnlySpan<char> suffix = default)
    {
        Span<char> text = stackalloc char[Room + suffix.Length];
        int written;
        if (double.IsFinite(value) && Math.Abs(value) < 1e15)
        {
            Span<char> exact = stackalloc char[32];
            value.TryFormat(exact, out var length, "E14", CultureInfo.InvariantCulture);
            var shown = decimal.Parse(exact[..length], NumberStyles.Float, CultureInfo.InvariantCulture);
            var rounded = Math.Round(shown, 2, MidpointRounding.AwayFromZero);
            rounded.TryFormat(text, out written, "N2", CultureInfo.CurrentCulture);
        }
        else
        {
            value.TryFormat(text, out written, "N2", CultureInfo.CurrentCulture);
        }
        suffix.CopyTo(text[written..]);
        return new string(text[..(written + suffix.Length)]);
    }
}
