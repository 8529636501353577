/*
 * Keeps cash totals and counters as entries of an RdmStore, with cash keyed by a prefix plus the
 * currency, such as "cash_amount_USD". Each currency has a full total and a random total, and
 * random cash is counted in both. Construction counts the start, saves, then requests the server
 * time, whose answer reaches OnServerTime. The cash, advert and review methods change the store
 * without calling Save, so their caller does that.
 */
using System.Globalization;

namespace Coingrove.Game.Redeem;

/// <summary>The cash ledger per currency and the achievement counters, in the preferences store.</summary>
public sealed class RdmAchievementManager
{
    public const string ActiveDay = "active_day";
    public const string LastDate = "last_date";
    public const string CashAmount = "cash_amount";
    public const string RandCashAmount = "rand_cash_amount";
    public const string ShowAdNumber = "show_ad_number";
    public const string ReviewIds = "review_ids";
    public const string CpLevel = "cp_level";
    public const string CpTollgate = "cp_tollgate";
    public const string OpenTimes = "open_times";

    private readonly RdmStore _store;
    private readonly TimeZoneInfo _zone;

    /// <summary>Counts this start and asks the server clock for the active-day count.</summary>
    public RdmAchievementManager(RdmStore store, RdmHttp? http, TimeZoneInfo? zone = null)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _zone = zone ?? TimeZoneInfo.Local;
        IncOpenTimes();
        Save();
        // Requested after the start is counted and saved, so that count does not depend on the
        // server answering. Without an http client the active-day count stays as it was.
        http?.GetTimestampFromNetwork(OnServerTime, (code, message) => RdmBase.Log("cal timestamp error " + code + " " + message));
    }

    public void AddCashWithType(CoinRuleType type, string currency, float value)
    {
        _store.SetFloat(CashAmount + "_" + currency, GetCash(currency) + value);
        if (type == CoinRuleType.Rand) _store.SetFloat(RandCashAmount + "_" + currency, GetRandCash(currency) + value);
    }

    public void AddCash(CanShowResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.currency != null) AddCashWithType(result.coinRuleType, result.currency, result.value);
    }

    /// <summary>
    /// Takes the amount from both totals, so random cash is spent first, and stops the random one
    /// at zero. With 10 in total, 4 of it random, subtracting 6 leaves 4 and 0.
    /// </summary>
    public void SubCash(string currency, float value)
    {
        _store.SetFloat(CashAmount + "_" + currency, GetCash(currency) - value);
        _store.SetFloat(RandCashAmount + "_" + currency, Math.Max(0, GetRandCash(currency) - value));
    }

    public void ClearCash(string currency)
    {
        _store.SetFloat(CashAmount + "_" + currency, 0);
        _store.SetFloat(RandCashAmount + "_" + currency, 0);
    }

    public float GetCash(string currency) => _store.GetFloat(CashAmount + "_" + currency);

    public float GetRandCash(string currency) => _store.GetFloat(RandCashAmount + "_" + currency);

    public int GetOpenTimes() => _store.GetInt(OpenTimes);

    public void IncOpenTimes() => _store.SetInt(OpenTimes, GetOpenTimes() + 1);

    public void IncShowAdNumber() => _store.SetInt(ShowAdNumber, _store.GetInt(ShowAdNumber) + 1);

    /// <summary>
    /// Ids are joined with commas, so an id must not contain one. Repeats are not filtered out
    /// here.
    /// </summary>
    public void SaveReviewID(string reviewId)
    {
        var ids = _store.GetString(ReviewIds);
        _store.SetString(ReviewIds, ids.Length == 0 ? reviewId : ids + "," + reviewId);
    }

    /// <summary>
    /// Compares whole ids: with "12,34" stored, "12" is found but "1" is not.
    /// </summary>
    public bool HasReviewID(string reviewId) => _store.GetString(ReviewIds).Split(',').Contains(reviewId, StringComparer.Ordinal);

    public Dictionary<string, string> GetAllAchievement() => _store.GetAll();

    public void Save() => _store.Save();

    /// <summary>Counts a new active day by the server's clock, in the player's local calendar.</summary>
    public void OnServerTime(long timestamp)
    {
        // The zone decides which day it is: 23:30 UTC is already the next day at UTC+2.
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(timestamp), _zone);
        var today = local.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        RdmBase.Log("call timestamp succes and get " + today);
        // A zero count means no day has been recorded yet, so the first answer sets it to 1
        // whatever the stored date.
        if (_store.GetInt(ActiveDay) == 0)
        {
            _store.SetInt(ActiveDay, 1);
        }
        else if (_store.GetString(LastDate, "0000-00-00") != today)
        {
            RdmBase.Log("date has updated and reset some achieve");
            _store.SetInt(ActiveDay, _store.GetInt(ActiveDay) + 1);
        }
        else
        {
            // Same day as last recorded: nothing is written, so further starts that day do not
            // raise the count.
            return;
        }
        _store.SetString(LastDate, today);
        Save();
    }
}
