namespace Coingrove.Engine.Text;

/// <summary>
/// Counting and stepping through a string by characters rather than UTF-16 units: a surrogate
/// pair (an emoji, say) is one character, and so is a half left on its own.
/// </summary>
internal static class Utf16Text
{
    /// <summary>The number of characters in <paramref name="text"/>.</summary>
    public static int Count(ReadOnlySpan<char> text)
    {
        var n = 0;
        for (var i = 0; i < text.Length; i += UnitsAt(text, i)) n++;
        return n;
    }

    /// <summary>The UTF-16 offset at which character <paramref name="characters"/> starts (the length past the end).</summary>
    public static int Offset(ReadOnlySpan<char> text, int characters)
    {
        var i = 0;
        for (var n = 0; n < characters && i < text.Length; n++) i += UnitsAt(text, i);
        return i;
    }

    /// <summary>UTF-16 units of the character starting at <paramref name="index"/>: 2 for a whole pair, else 1.</summary>
    public static int UnitsAt(ReadOnlySpan<char> text, int index) =>
        index + 1 < text.Length && char.IsSurrogatePair(text[index], text[index + 1]) ? 2 : 1;

    /// <summary>UTF-16 units of the character that ends at <paramref name="index"/>: 2 for a whole pair, else 1.</summary>
    public static int UnitsBefore(ReadOnlySpan<char> text, int index) =>
        index >= 2 && char.IsSurrogatePair(text[index - 2], text[index - 1]) ? 2 : 1;

    /// <summary>Whether <paramref name="index"/> falls between the two halves of a pair.</summary>
    public static bool SplitsPair(ReadOnlySpan<char> text, int index) =>
        index > 0 && index < text.Length && char.IsSurrogatePair(text[index - 1], text[index]);
}
