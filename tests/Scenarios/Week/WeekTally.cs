using System.Globalization;
using System.Text;

namespace Coingrove.Scenarios.Tests.Week;

/// <summary>What the scripted player of the week counted and last saw, session after session.</summary>
internal sealed class WeekTally
{
    public int Sessions { get; set; }
    public int Adverts { get; set; }
    public int Interstitials { get; set; }
    public int TreeRaises { get; set; }
    public int UpgradeVisits { get; set; }
    public int Rains { get; set; }
    public int Decorations { get; set; }
    public int Spins { get; set; }
    public int SignIns { get; set; }
    public int PrizeTasks { get; set; }
    public int OffersCollected { get; set; }
    public int OffersDeclined { get; set; }
    public int OfflineRewards { get; set; }
    public int FlyGifts { get; set; }
    public int Swipes { get; set; }

    /// <summary>Game time from each start to its quit, summed.</summary>
    public double PlayedSeconds { get; set; }

    /// <summary>Game time while the game ran (no panel or advert pausing it), summed.</summary>
    public double RunningSeconds { get; set; }

    /// <summary>The money, tree level and ledger as the game showed them when the last session ended.</summary>
    public double Money { get; set; }
    public int TreeLevel { get; set; }
    public Dictionary<string, float> Ledger { get; set; } = [];

    /// <summary>Every change the game announced to a ledger balance, summed per currency over the week.</summary>
    public Dictionary<string, double> LedgerChanges { get; } = [];

    public void AddLedgerChange(string currency, float amount) =>
        LedgerChanges[currency] = LedgerChanges.GetValueOrDefault(currency) + amount;

    public string Counts()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"sessions {Sessions}, adverts watched {Adverts} (and {Interstitials} interstitials), swipes {Swipes}, ");
        text.Append(CultureInfo.InvariantCulture, $"tree raises {TreeRaises}, upgrade visits {UpgradeVisits}, rains {Rains}, decorations {Decorations}, ");
        text.Append(CultureInfo.InvariantCulture, $"spins {Spins}, sign-ins {SignIns}, prize tasks {PrizeTasks}, offers collected {OffersCollected} (declined {OffersDeclined}), ");
        text.Append(CultureInfo.InvariantCulture, $"offline rewards {OfflineRewards}, fly gifts {FlyGifts}");
        return text.ToString();
    }
}
