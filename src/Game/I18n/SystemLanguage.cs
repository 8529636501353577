using System.Globalization;

namespace Coingrove.Game.I18n;

/// <summary>
/// The device's system language as a name the configuration binds regions to ("English",
/// "Spanish", "ChineseSimplified"...). On the desktop it comes from the OS's user-interface culture.
/// </summary>
public static class SystemLanguage
{
    public const string English = "English";
    public const string Arabic = "Arabic";
    public const string Chinese = "Chinese";
    public const string ChineseSimplified = "ChineseSimplified";
    public const string ChineseTraditional = "ChineseTraditional";

    public static string Current => FromCulture(CultureInfo.CurrentUICulture);

    public static string FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        // A machine without a language setting runs the invariant culture, which is English-based.
        if (culture.Name.Length == 0) return English;
        if (culture.TwoLetterISOLanguageName == "zh")
        {
            var name = culture.Name;
            return name.Contains("Hant", StringComparison.Ordinal) || name.EndsWith("TW", StringComparison.Ordinal)
                || name.EndsWith("HK", StringComparison.Ordinal) || name.EndsWith("MO", StringComparison.Ordinal)
                ? ChineseTraditional
                : ChineseSimplified;
        }
        while (!culture.IsNeutralCulture && culture.Parent.Name.Length > 0) culture = culture.Parent;
        // "Norwegian Bokmål" and the like: the first word, without spaces, as the language name.
        var english = culture.EnglishName;
        var cut = english.IndexOfAny([' ', '(']);
        return cut > 0 ? english[..cut] : english;
    }
}
