using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Coingrove.Game.Sdk.Ads;

/// <summary>Reads the app and device facts the ads SDK reports, from the assembly and the OS.</summary>
public static class AdDevice
{
    public const string GameId = "coingrove";
    public const string PackageName = "com.coingrove.moneytree";

    /// <summary>A desktop has no advertising id; the all-zero id is what a phone reports when tracking is limited.</summary>
    public const string NoAdvertisingId = "00000000-0000-0000-0000-000000000000";

    public static AdStaticInfo StaticInfo(string dataFolder) => new(
        GameId,
        PackageName,
        AppVersion(),
        SystemName(),
        DeviceIdentity.LoadOrCreate(dataFolder),
        NoAdvertisingId,
        CultureInfo.CurrentUICulture.Name,
        TimeZoneInfo.Local.Id);

    public static string AppVersion() => Coingrove.Game.App.GameVersion.Text;

    private static string SystemName() =>
        OperatingSystem.IsWindows() ? "windows"
        : OperatingSystem.IsMacOS() ? "macos"
        : OperatingSystem.IsLinux() ? "linux"
        : RuntimeInformation.OSDescription;
}
