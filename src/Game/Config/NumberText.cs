using System.Globalization;

namespace Coingrove.Game.Config;

/// <summary>The "N2" money text as the device prints it.</summary>
internal static class NumberText
{
    /// <summary>
    /// Thousands grouping and two decimals in the current culture, rounding half away from zero
    /// on the value as printed with 15 significant digits (so 12.345 gives 12.35 even when the
    /// binary value lies just below it).
    /// </summary>
    public static string N2(double value)
    {
        if (double.IsFinite(value) && Math.Abs(value) < 1e15)
        {
            var shown = decimal.Parse(value.ToString("E14", CultureInfo.InvariantCulture),
                NumberStyles.Float, CultureInfo.InvariantCulture);
            var rounded = Math.Round(shown, 2, MidpointRounding.AwayFromZero);
            return rounded.ToString("N2", CultureInfo.CurrentCulture);
        }
        return value.ToString("N2", CultureInfo.CurrentCulture);
    }
}
