using System.Globalization;

namespace Coingrove.Tools.Economy;

/// <summary>How the simulated player plays: how long, how fast it taps, when it is away.</summary>
internal sealed record EconomyOptions
{
    public double Hours { get; init; } = 168;
    public string OutDir { get; init; } = "economy";
    public string? ConfigDir { get; init; }

    /// <summary>Touch collects per second while playing.</summary>
    public double TapRate { get; init; } = 2;

    /// <summary>Rewarded adverts watched before each money rain (0 to 3: ×2 to ×16).</summary>
    public int RainAds { get; init; }

    /// <summary>Whether offline earnings are doubled by an advert.</summary>
    public bool OfflineDouble { get; init; }

    /// <summary>Daily play sessions: start hour (from the first start) and length in minutes.</summary>
    public IReadOnlyList<(double StartHour, double Minutes)> Sessions { get; init; } =
        [(0, 40), (4.5, 20), (10, 30), (13, 40)];

    public static EconomyOptions Parse(string[] args)
    {
        var options = new EconomyOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length
                ? args[++i]
                : throw new ArgumentException($"{args[i]} needs a value");
            double Number(string name)
            {
                var text = Value();
                return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0
                    ? v
                    : throw new ArgumentException($"{name} must be a non-negative number, not \"{text}\"");
            }

            options = args[i] switch
            {
                "--hours" => options with { Hours = Number("--hours") },
                "--out" => options with { OutDir = Value() },
                "--config" => options with { ConfigDir = Value() },
                "--tap-rate" => options with { TapRate = Number("--tap-rate") },
                "--rain-ads" => options with { RainAds = Math.Min(3, (int)Number("--rain-ads")) },
                "--offline-double" => options with { OfflineDouble = true },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        return options;
    }
}
