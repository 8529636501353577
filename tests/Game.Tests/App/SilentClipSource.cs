using Coingrove.Engine.Audio;
using Hearth.Assets;

namespace Coingrove.Game.Tests.App;

/// <summary>
/// Short silent clips for every sound path under a prefix (the game's sound library lives in the
/// art assembly, which these tests do not load), with a count of loads per path. Paths listed as
/// missing are not found.
/// </summary>
internal sealed class SilentClipSource(string prefix = "Assets/Asset/Audios/", float seconds = 0.25f) : IAssetSource
{
    private const int Rate = 8000;

    public Dictionary<string, int> Loads { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Missing { get; } = new(StringComparer.Ordinal);

    /// <summary>Lengths of particular clips, in seconds; the rest get the default length.</summary>
    public Dictionary<string, float> Lengths { get; } = new(StringComparer.Ordinal);

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (type != typeof(AudioClip) || !path.StartsWith(prefix, StringComparison.Ordinal)) return false;
        Loads[path] = Loads.GetValueOrDefault(path) + 1;
        if (Missing.Contains(path)) return false;
        var frames = (int)Math.Round(Lengths.GetValueOrDefault(path, seconds) * Rate);
        asset = AudioClip.FromPcm16(Path.GetFileNameWithoutExtension(path), new short[frames], 1, Rate);
        return true;
    }
}
