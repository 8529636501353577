using Coingrove.Game.Config;

namespace Coingrove.Game.Extra.Utils;

/// <summary>Game-wide text helpers.</summary>
public static partial class GameEx
{
    /// <summary>
    /// Money text: a two-decimal mantissa with "K", "M", "B", "T", "aa", "ab", …, or in scientific
    /// notation when the player chose it (see <see cref="NumberNotation"/>).
    /// </summary>
    public static string FormatNum(double d) => new FormatFloat(d).ToString(NumberNotation.Current);

    /// <summary>Money text of a single-precision amount.</summary>
    public static string FormatNum(float f) => new FormatFloat(f).ToString(NumberNotation.Current);

    /// <summary>The shown form of a game text; texts are shown as written.</summary>
    public static string ToLan(string text) => text;
}
