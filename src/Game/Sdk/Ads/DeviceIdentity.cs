using Coingrove.Game.Data;

namespace Coingrove.Game.Sdk.Ads;

/// <summary>
/// The install's device id: a random id made on first run and kept in the data folder, so it
/// stays the same across runs and never reveals anything about the machine.
/// </summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";

    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            var text = File.ReadAllText(path).Trim();
            if (Guid.TryParseExact(text, "N", out _)) return text;
        }
        var id = Guid.NewGuid().ToString("N");
        SafeFile.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(id));
        return id;
    }
}
