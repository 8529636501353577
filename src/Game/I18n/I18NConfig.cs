using System.Text.Json;
using Hearth.Assets;

namespace Coingrove.Game.I18n;

/// <summary>The localisation configuration, shipped as JSON at <see cref="I18NConst.ConfigPath"/>.</summary>
public sealed class I18NConfig
{
    private static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, TypeInfoResolver = I18NJson.Default };

    /// <summary>Off: the service starts without loading anything.</summary>
    public bool EnableI18N { get; set; }

    /// <summary>The region used when no system language picks one; also the player's region until they choose.</summary>
    public string DefaultRegion { get; set; } = "";

    /// <summary>Prefer the region bound to the system language over the default.</summary>
    public bool AutomaticMatchingBySystemLanaguage { get; set; }

    public List<XRegion>? Regions { get; set; }

    /// <summary>Reads the shipped configuration; null with <paramref name="error"/> when it is missing or unreadable.</summary>
    public static I18NConfig? TryLoad(IAssetFileSystem assets, out string? error)
    {
        ArgumentNullException.ThrowIfNull(assets);
        AssetHandle<TextAsset> handle;
        try
        {
            handle = assets.Load<TextAsset>(I18NConst.ConfigPath);
        }
        catch (AssetNotFoundException)
        {
            error = "[Hearth.I18N]Load I18N config file failed. please cheak in ProjectSettings window.";
            return null;
        }
        using (handle)
        {
            try
            {
                error = null;
                return JsonSerializer.Deserialize<I18NConfig>(handle.Asset.Text, Options)
                    ?? throw new JsonException("the file holds null");
            }
            catch (JsonException e)
            {
                error = $"[Hearth.I18N]The I18N config file \"{I18NConst.ConfigPath}\" is not valid: {e.Message}";
                return null;
            }
        }
    }
}
