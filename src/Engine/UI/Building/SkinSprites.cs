/*
 * Supplies the string keys that UiBuilder passes to the skin atlas. Fixed names are constants,
 * while pill button names are computed from ButtonColour. With a skin loaded, UiBuilder.Sprite
 * throws on a name the atlas lacks, so a key and its sprite must be renamed together. A new
 * constant has to be added to All by hand; a new ButtonColour member enters it through the enum.
 */
namespace Coingrove.Engine.UI.Building;

/// <summary>
/// Names of the UI skin's sprites, as the art recipe draws them (a test keeps the two in step).
/// Pages name sprites through these, never as literals.
/// </summary>
public static class SkinSprites
{
    /// <summary>
    /// Names the atlas rather than a sprite in it, so All leaves it out.
    /// </summary>
    public const string AtlasName = "UISkin";

    public const string Panel = "panel";
    public const string PanelInner = "panel_inner";
    public const string PageHeader = "page_header";
    public const string BarBackground = "bar_bg";
    public const string BarFill = "bar_fill";
    public const string VerticalBarBackground = "vbar_bg";
    public const string VerticalBarFill = "vbar_fill";
    public const string ToggleOn = "toggle_on";
    public const string ToggleOff = "toggle_off";
    public const string ToggleKnob = "toggle_knob";
    public const string SliderKnob = "slider_knob";
    public const string Coin = "coin";
    public const string CloseButton = "btn_close";
    public const string TabOn = "tab_on";
    public const string TabOff = "tab_off";
    public const string InputBackground = "input_bg";
    public const string White = "white";
    public const string Circle = "circle";
    public const string Glow = "glow";
    public const string Star = "star";
    public const string IconCheck = "icon_check";
    public const string IconMusic = "icon_music";
    public const string IconSound = "icon_sound";
    public const string IconFolder = "icon_folder";
    public const string IconCopy = "icon_copy";
    public const string IconGear = "icon_gear";
    public const string IconSave = "icon_save";
    public const string IconChart = "icon_chart";
    public const string MaskVignette = "mask_vignette";
    public const string TipBubble = "tip_bubble";

    /// <summary>Every name above, for checks against the atlas.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Panel, PanelInner, PageHeader, BarBackground, BarFill, VerticalBarBackground, VerticalBarFill, ToggleOn, ToggleOff,
        ToggleKnob, SliderKnob, Coin, CloseButton, TabOn, TabOff, InputBackground, White, Circle, Glow, Star, IconCheck,
        IconMusic, IconSound, IconFolder, IconCopy, IconGear, IconSave, IconChart, MaskVignette, TipBubble,
        .. Enum.GetValues<ButtonColour>().SelectMany(c => new[] { Button(c), ButtonPressed(c) }),
    ];

    /// <summary>
    /// The key follows the enum member's name: Green gives "btn_green", so renaming a member
    /// changes the sprite asked for. Invariant lowercasing keeps the key the same under every
    /// system culture.
    /// </summary>
    public static string Button(ButtonColour colour) => $"btn_{colour.ToString().ToLowerInvariant()}";

    /// <summary>
    /// Builds on the normal key, so Orange gives "btn_orange_pressed". UiBuilder.Button looks up
    /// both when a skin is present, so each colour it uses needs the pair.
    /// </summary>
    public static string ButtonPressed(ButtonColour colour) => Button(colour) + "_pressed";
}
