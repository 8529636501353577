namespace Coingrove.Tools.Economy;

/// <summary>The state at one moment, for the chart and the CSV.</summary>
internal sealed record EconomySample(
    double Elapsed, double PlayTime, double Money, double Earned, double Tapped, int TreeLevel, int CollectLevel, double Income);

/// <summary>When a tree level was reached.</summary>
internal sealed record EconomyLevel(
    int Level, double Elapsed, double PlayTime, double Money, double Earned, int CollectLevel, double Income, string LastTask);
