using System.Text.Json;
using System.Text.RegularExpressions;
using Coingrove.Engine.Logging;

namespace Coingrove.Game.Sdk.Ads;

/// <summary>
/// The analytics upload of the desktop build: every event becomes one JSON line in
/// <c>analytics.jsonl</c> in the data folder. Past <see cref="MaxBytes"/> the file starts afresh,
/// keeping the previous one as <c>analytics.jsonl.1</c>. Personal data never reaches the file: a
/// parameter named like an e-mail address or an account is dropped, and a value that looks like
/// an e-mail address is masked.
/// </summary>
public sealed partial class AnalyticsLog(string filePath, EngineLog log, Func<DateTimeOffset>? now = null)
{
    public const string FileName = "analytics.jsonl";

    public const long MaxBytes = 4 * 1024 * 1024;

    private static readonly string[] s_personalKeys = ["email", "mail", "account", "address", "phone"];

    private readonly Func<DateTimeOffset> _now = now ?? (() => DateTimeOffset.UtcNow);
    private bool _warned;

    public string FilePath { get; } = filePath;

    /// <summary>Appends one event; a failure to write is logged once and never stops the game.</summary>
    public void Log(string eventName, IReadOnlyDictionary<string, string>? parameters)
    {
        var line = Format(eventName, parameters);
        try
        {
            RotateIfFull();
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warned) return;
            _warned = true;
            log.Warning($"Analytics: cannot write {FilePath} ({e.Message}); events are dropped for this session.");
        }
    }

    internal string Format(string eventName, IReadOnlyDictionary<string, string>? parameters)
    {
        var clean = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (parameters != null)
        {
            foreach (var (key, value) in parameters)
            {
                if (IsPersonalKey(key)) continue;
                clean[key] = EmailPattern().Replace(value ?? "", "[email]");
            }
        }
        return JsonSerializer.Serialize(new AnalyticsLine(_now().ToUnixTimeMilliseconds(), eventName, clean), AnalyticsJson.Default.AnalyticsLine);
    }

    private static bool IsPersonalKey(string key)
    {
        var lower = key.ToLowerInvariant();
        return s_personalKeys.Any(lower.Contains);
    }

    private void RotateIfFull()
    {
        var info = new FileInfo(FilePath);
        if (!info.Exists || info.Length < MaxBytes) return;
        File.Move(FilePath, FilePath + ".1", overwrite: true);
    }

    [GeneratedRegex(@"[^\s@""]+@[^\s@""]+\.[^\s@""]+")]
    private static partial Regex EmailPattern();
}
