using Coingrove.Game.Config;

namespace Coingrove.Game.Extra.Utils;

/// <summary>Game-wide text helpers.</summary>
public static partial class GameEx
{
    /// <summary>Money text: a two-decimal mantissa with "K", "M", "B", "T", "aa", "ab", ….</summary>
    public static string FormatNum(double d) => new FormatFloat(d).ToString(BigFloatFormat.UseLetters);

    /// <summary>Money text of a single-precision amount.</summary>
    public static string FormatNum(float f) => new FormatFloat(f).ToString(BigFloatFormat.UseLetters);

    /// <summary>The shown form of a game text; texts are shown as written.</summary>
    public static string ToLan(string text) => text;
}
