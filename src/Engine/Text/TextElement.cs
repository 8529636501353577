namespace Coingrove.Engine.Text;

/// <summary>
/// One visible piece of parsed text: a character (a Unicode code point) or an inline sprite named
/// by a sprite set and a sprite name. <see cref="Color"/> is the tag colour in force, or null for
/// the text's own colour.
/// </summary>
public readonly record struct TextElement(int Codepoint, Color? Color, string? SpriteSet = null, string? SpriteName = null)
{
    public bool IsSprite => SpriteName != null;

    public bool IsNewline => !IsSprite && Codepoint == '\n';

    public bool IsSpace => !IsSprite && (Codepoint == ' ' || Codepoint == '\t' || Codepoint == '\u3000');

    public override string ToString() => IsSprite ? $"<sprite {SpriteSet}/{SpriteName}>" : char.ConvertFromUtf32(Codepoint);
}
