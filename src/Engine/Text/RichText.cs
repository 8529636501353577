using System.Text;

namespace Coingrove.Engine.Text;

/// <summary>
/// Parses the text markup the game writes: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA, or a few
/// colour names) closed by <c>&lt;/color&gt;</c>, and inline sprites
/// <c>&lt;sprite="SET" name="X"&gt;</c> (the set may be left out: <c>&lt;sprite name="X"&gt;</c>).
/// Colours nest; an unclosed colour runs to the end; a stray <c>&lt;/color&gt;</c> is dropped.
/// Anything else in angle brackets is not markup and stays in the text as written.
/// </summary>
public static class RichText
{
    [ThreadStatic] private static Stack<Color>? s_colours;

    private static readonly Dictionary<string, Color> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 0.92f, 0.016f),
        ["orange"] = new(1, 0.5f, 0),
    };

    /// <summary>The visible elements of <paramref name="text"/>; with <paramref name="rich"/> false every character is literal.</summary>
    public static List<TextElement> Parse(string? text, bool rich = true)
    {
        var result = new List<TextElement>(text?.Length ?? 0);
        Parse(text, rich, result);
        return result;
    }

    public static void Parse(string? text, bool rich, List<TextElement> into)
    {
        into.Clear();
        if (string.IsNullOrEmpty(text)) return;
        // One stack per thread, emptied each time: a text that changes every frame parses without garbage.
        var colours = s_colours ??= new Stack<Color>();
        colours.Clear();
        var i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), colours, into))
                {
                    i = close + 1;
                    continue;
                }
            }
            // A lone surrogate (text cut in the middle of a pair) shows as the replacement character.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            into.Add(new TextElement(rune.Value, colours.Count > 0 ? colours.Peek() : null));
            i += Math.Max(1, used);
        }
    }

    /// <summary>Plain text of the elements (sprites dropped); handy for tests and measuring.</summary>
    public static string ToPlain(IEnumerable<TextElement> elements)
    {
        var sb = new StringBuilder();
        foreach (var e in elements)
            if (!e.IsSprite) sb.Append(char.ConvertFromUtf32(e.Codepoint));
        return sb.ToString();
    }

    private static bool TryTag(ReadOnlySpan<char> tag, Stack<Color> colours, List<TextElement> into)
    {
        tag = tag.Trim();
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colours.Count > 0) colours.Pop();
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[6..]);
            if (Color.TryParseHex(value, out var c) && value.Length > 0 && value[0] == '#' || TryNamed(value, out c))
            {
                colours.Push(c);
                return true;
            }
            return false;
        }
        if (tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
        {
            if (!TrySprite(tag[6..], out var set, out var name)) return false;
            into.Add(new TextElement(0xFFFC, colours.Count > 0 ? colours.Peek() : null, set, name));
            return true;
        }
        return false;
    }

    private static bool TryNamed(ReadOnlySpan<char> value, out Color c) => s_named.TryGetValue(value.ToString(), out c);

    // Accepts: ="SET" name="X", name="X", with optional self-closing slash.
    private static bool TrySprite(ReadOnlySpan<char> rest, out string? set, out string name)
    {
        set = null;
        name = "";
        rest = rest.TrimEnd('/').Trim();
        if (rest.StartsWith("="))
        {
            rest = rest[1..].TrimStart();
            if (!TakeValue(ref rest, out var s)) return false;
            set = s;
            rest = rest.TrimStart();
        }
        if (!rest.StartsWith("name=", StringComparison.OrdinalIgnoreCase)) return false;
        rest = rest[5..];
        if (!TakeValue(ref rest, out var n) || n.Length == 0) return false;
        name = n;
        return rest.Trim().IsEmpty;
    }

    private static bool TakeValue(ref ReadOnlySpan<char> s, out string value)
    {
        value = "";
        if (s.IsEmpty) return false;
        if (s[0] == '"')
        {
            var end = s[1..].IndexOf('"');
            if (end < 0) return false;
            value = s.Slice(1, end).ToString();
            s = s[(end + 2)..];
            return true;
        }
        var stop = s.IndexOf(' ');
        if (stop < 0) stop = s.Length;
        value = s[..stop].ToString();
        s = s[stop..];
        return value.Length > 0;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        return v.Length >= 2 && v[0] == '"' && v[^1] == '"' ? v[1..^1] : v;
    }
}
