using Coingrove.Engine.Logging;
using Coingrove.Engine.Text;

namespace Coingrove.Engine.Raylib.Fonts;

/// <summary>
/// Finds the game's fonts and installs them on a world: the Fredoka family copied beside the
/// executable by the build (Fonts/Fredoka_*.ttf); failing that a system sans-serif font; failing
/// that raylib's built-in font. Each fallback logs a warning that says what is missing.
/// </summary>
internal static class FontInstaller
{
    /// <summary>Weights the game asks for by name, and the Fredoka file of each.</summary>
    private static readonly (string Name, string File)[] s_weights =
    [
        ("Fredoka-Regular", "Fredoka_400Regular.ttf"),
        ("Fredoka-Medium", "Fredoka_500Medium.ttf"),
        ("Fredoka-SemiBold", "Fredoka_600SemiBold.ttf"),
        ("Fredoka-Bold", "Fredoka_700Bold.ttf"),
    ];

    private static readonly string[] s_systemFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    public static string FontFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public static List<RaylibFont> Install(TextResources resources, TextureCache textures, EngineLog log)
    {
        var fonts = new List<RaylibFont>();
        var folder = FontFolder;
        var missing = s_weights.Where(w => !File.Exists(Path.Combine(folder, w.File))).Select(w => w.File).ToList();
        if (missing.Count == 0)
        {
            foreach (var (name, file) in s_weights) fonts.Add(new RaylibFont(name, File.ReadAllBytes(Path.Combine(folder, file)), textures));
        }
        else
        {
            var system = s_systemFonts.FirstOrDefault(File.Exists);
            byte[]? data = system != null ? File.ReadAllBytes(system) : null;
            if (system != null)
                log.Warning($"Fredoka font missing ({string.Join(", ", missing)} not in {folder}); using the system font {system}.");
            else
                log.Warning($"Fredoka font missing ({string.Join(", ", missing)} not in {folder}) and no system sans-serif font found; using raylib's built-in font.");
            foreach (var (name, _) in s_weights) fonts.Add(new RaylibFont(name, data, textures));
        }
        foreach (var f in fonts) resources.RegisterFont(f);
        resources.RegisterFont(fonts[1], makeDefault: true);
        return fonts;
    }
}
