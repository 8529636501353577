/*
 * Tests the analytics file by logging events and reading it back from disk. One test covers the
 * line format and the removal of personal data, the other what happens when the file is full. Each
 * test works in its own temporary folder, which Dispose deletes.
 */
using System.Text.Json;
using Coingrove.Engine.Logging;
using Coingrove.Game.Sdk.Ads;
using Coingrove.Game.Settings;

namespace Coingrove.Game.Tests.Sdk;

public sealed class AnalyticsLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("coingrove-analytics-").FullName;

    private string FilePath => Path.Combine(_folder, AnalyticsLog.FileName);

    [Fact]
    public void Events_are_json_lines_without_personal_data()
    {
        // The fixed clock makes the time predictable: 1,700,000,000 seconds are written as
        // 1,700,000,000,000 milliseconds.
        var log = new AnalyticsLog(FilePath, new EngineLog(), () => DateTimeOffset.FromUnixTimeSeconds(1_700_000_000));
        // Personal data is handled in two ways: the email and paypalAccount entries are dropped
        // with their keys, while an address inside msg is replaced by [email] and the rest of the
        // text stays.
        log.Log("rdm_status", new Dictionary<string, string> { ["email"] = "ann@example.com", ["paypalAccount"] = "ann@pay", ["msg"] = "sent to bob@example.org", ["status"] = "2" });
        log.Log("ad_show", new Dictionary<string, string> { ["unitId"] = "cg_reward_main", ["adtype"] = "reward" });

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(2, lines.Length);
        Assert.DoesNotContain("example", lines[0]);
        Assert.DoesNotContain("ann@", lines[0]);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("rdm_status", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(1_700_000_000_000, first.RootElement.GetProperty("time").GetInt64());
        var p = first.RootElement.GetProperty("params");
        Assert.Equal("sent to [email]", p.GetProperty("msg").GetString());
        Assert.False(p.TryGetProperty("email", out _));
        Assert.False(p.TryGetProperty("paypalAccount", out _));
    }

    [Fact]
    public void A_full_file_starts_afresh_and_keeps_the_previous_one()
    {
        // One x is one byte in UTF-8, so the file is exactly MaxBytes long. That already counts as
        // full: the next event moves it to ".1" and becomes the only line of a new file.
        File.WriteAllText(FilePath, new string('x', (int)AnalyticsLog.MaxBytes));
        new AnalyticsLog(FilePath, new EngineLog()).Log("heartbeat", null);

        Assert.Single(File.ReadAllLines(FilePath));
        Assert.Equal(AnalyticsLog.MaxBytes, new FileInfo(FilePath + ".1").Length);
    }

    public void Dispose() => Directory.Delete(_folder, true);
}
