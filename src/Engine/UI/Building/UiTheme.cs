using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI.Building;

/// <summary>
/// The look pages share: fonts, ink colours and text sizes. Pages take every font and colour from
/// here, so the game's look changes in one place.
/// </summary>
public sealed record UiTheme
{
    public static UiTheme Default { get; } = new();

    public string BoldFont { get; init; } = "Fredoka-Bold";

    public string SemiBoldFont { get; init; } = "Fredoka-SemiBold";

    public string MediumFont { get; init; } = "Fredoka-Medium";

    /// <summary>Brown text on cream panels.</summary>
    public Color Ink { get; init; } = Color.FromBytes(0x5A, 0x36, 0x1A);

    /// <summary>Lighter brown for secondary text.</summary>
    public Color SoftInk { get; init; } = Color.FromBytes(0x9A, 0x72, 0x48);

    /// <summary>Text on coloured buttons, headers and the sky.</summary>
    public Color LightInk { get; init; } = Color.White;

    /// <summary>Drop shadows under light text.</summary>
    public Color Shade { get; init; } = new(0, 0, 0, 0.35f);

    /// <summary>Placeholder text in input fields.</summary>
    public Color Hint { get; init; } = new(0.55f, 0.45f, 0.35f, 0.8f);

    /// <summary>The dimming behind a modal page.</summary>
    public Color Mask { get; init; } = new(0, 0, 0, 0.6f);

    /// <summary>Flat stand-ins when a world has no skin (bare tests): panels, and buttons.</summary>
    public Color FlatPanel { get; init; } = Color.FromBytes(0xFF, 0xF1, 0xD6);

    public Color FlatButton { get; init; } = Color.FromBytes(0x5C, 0xB8, 0x3A);

    public float SizeOf(TextStyle style) => style switch
    {
        TextStyle.Title => 68,
        TextStyle.Heading => 52,
        TextStyle.Body => 42,
        TextStyle.Caption => 32,
        TextStyle.Button => 46,
        _ => 42,
    };

    public string FontOf(TextStyle style) => style is TextStyle.Title or TextStyle.Button or TextStyle.Heading ? BoldFont : SemiBoldFont;
}
