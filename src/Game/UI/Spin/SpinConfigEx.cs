using Coingrove.Game.App;

namespace Coingrove.Game.UI.Spin;

/// <summary>
/// The wheel's twelve slots (slot i sits at 30 × i degrees) and the draw: a 2 % fixed draw of the
/// two big cash slots (or the coupon slots), else a draw by weight, where the fragment slots grow
/// rarer as the player's set nears completion.
/// </summary>
public sealed class SpinConfigEx
{
    /// <summary>The percentage of spins that take the fixed draw.</summary>
    public const int Prob_Fix1 = 2;

    private static readonly (string Currency, int Max)[] s_fragDefaults =
    [
        (GameConst.SPIN_Currency_PP, 100), (GameConst.SPIN_Currency_AMZ, 100), (GameConst.SPIN_Currency_PS5, 50), (GameConst.SPIN_Currency_SWITCH, 50),
    ];

    private readonly List<SpinItemConfig> _listInfos;
    private readonly ISpinLedger _ledger;
    private readonly Random _random;
    private readonly Action<string>? _warn;
    private Dictionary<string, int>? _dic;

    public SpinConfigEx(ISpinLedger ledger, Random random, Action<string>? warn = null)
    {
        _ledger = ledger;
        _random = random;
        _warn = warn;
        Func<SpinItemConfig, int> re = ReCacWeight;
        _listInfos =
        [
            new(GameConst.SPIN_Currency_SWITCH, "", 1, 0),
            new(GameConst.SPIN_Currency_AMZ, GameConst.Spin_Event_AmzFrag, 1, 100, re),
            new(GameConst.SPIN_Currency_SWITCH, GameConst.Spin_Event_SwitchFrag, 1, 50, re),
            new(GameConst.SPIN_Currency_PP, GameConst.Spin_Event_PPFrag, 1, 100, re),
            new(GameConst.CURRENCY_AM, GameConst.Spin_Event_Amz20, 20, 0, re),
            new(GameConst.CURRENCY_PP, GameConst.Spin_Event_PP5, 5, 50),
            new(GameConst.SPIN_Currency_PS5, "", 1, 0),
            new(GameConst.SPIN_Currency_PP, "", 1, 0),
            new(GameConst.SPIN_Currency_PS5, GameConst.Spin_Event_PS5Frag, 1, 50, re),
            new(GameConst.SPIN_Currency_AMZ, "", 1, 0),
            new(GameConst.CURRENCY_PP, GameConst.Spin_Event_PP20, 20, 0, re),
            new(GameConst.CURRENCY_AM, GameConst.Spin_Event_AM5, 5, 50),
        ];
        // The shown and credited amounts of event slots are what the redeem rules give them now.
        foreach (var slot in _listInfos)
            if (!slot.IsNullEvent) slot.ResetAmount(_ledger.EventValue(slot.Currency, slot.EventName));
    }

    public IReadOnlyList<SpinItemConfig> Slots => _listInfos;

    public int Count => _listInfos.Count;

    /// <summary>The slot index of this spin: the fixed draw when it takes, else the draw by weight.</summary>
    public int Spin() => TryFixRan(out var index) ? index : WeightRan();

    /// <summary>Takes the fixed draw 2 times in 100: a coupon slot in coupon mode, else AM20 or PP20 evenly.</summary>
    public bool TryFixRan(out int resultIndex)
    {
        resultIndex = -1;
        if (_random.Next(0, 100) > Prob_Fix1 - 1) return false;
        var coupons = CouponIndexes();
        if (coupons.Count > 0)
        {
            resultIndex = coupons[_random.Next(0, coupons.Count)];
            return true;
        }
        var eventName = _random.Next(0, 2) == 1 ? GameConst.Spin_Event_Amz20 : GameConst.Spin_Event_PP20;
        return TryGetConfigIndex(eventName, out resultIndex);
    }

    /// <summary>Recomputes the weights, then walks the slots in order to the drawn ticket.</summary>
    public int WeightRan()
    {
        var sum = 0;
        foreach (var slot in _listInfos)
        {
            if (slot.ReCacWeight != null) slot.Weight = slot.ReCacWeight(slot);
            sum += slot.Weight;
        }
        // Every slot weighing nothing (or less) leaves no ticket to draw.
        if (sum <= 0) return 0;
        var r = _random.Next(0, sum);
        var running = 0;
        for (var i = 0; i < _listInfos.Count; i++)
        {
            running += _listInfos[i].Weight;
            if (running >= r + 1) return i;
        }
        return 0;
    }

    public SpinItemConfig? GetSpinConfigByIndex(int index) => index >= 0 && index < _listInfos.Count ? _listInfos[index] : null;

    /// <summary>The first slot with that event.</summary>
    public bool TryGetConfigIndex(string eventName, out int index)
    {
        index = _listInfos.FindIndex(s => s.EventName == eventName);
        return index >= 0;
    }

    /// <summary>Every slot with that currency.</summary>
    public bool TryGetConfigIndexByCurrency(string currency, out List<int> indexs)
    {
        indexs = [];
        for (var i = 0; i < _listInfos.Count; i++)
            if (_listInfos[i].Currency == currency) indexs.Add(i);
        return indexs.Count > 0;
    }

    /// <summary>The first coupon slot, or −1 outside coupon mode.</summary>
    public int GetCouponItemIndex() => _listInfos.FindIndex(s => s.Currency == GameConst.Spin_Currency_Coupon);

    /// <summary>
    /// Coupon mode: one coupon slot takes the places of both 20-dollar slots, with AM20's current
    /// weight (0), so only the fixed draw or the forced coupon reaches it.
    /// </summary>
    public void UpdateSpinConfigsToCoupleConfigs()
    {
        if (!TryGetConfigIndex(GameConst.Spin_Event_Amz20, out var am20) || !TryGetConfigIndex(GameConst.Spin_Event_PP20, out var pp20)) return;
        var coupon = new SpinItemConfig(GameConst.Spin_Currency_Coupon, "", 1, _listInfos[am20].Weight);
        _listInfos[am20] = coupon;
        _listInfos[pp20] = coupon;
    }

    public float AngleClockwishByIndex(int index) => 360f / _listInfos.Count * index;

    /// <summary>
    /// The turn (degrees, negative: clockwise) that brings the wheel from <paramref name="currentAngle"/>
    /// to slot <paramref name="index"/> after three full turns and more.
    /// </summary>
    public float TurnToIndex(float currentAngle, int index)
    {
        var a = currentAngle % 360f;
        if (a < 0) a += 360f;
        return -(a + 720f + 360f - AngleClockwishByIndex(index));
    }

    /// <summary>Fragment slots grow rarer as the set nears completion: (1 − (owned + 1) / max) × the first weight, truncated.</summary>
    public int ReCacWeight(SpinItemConfig config)
    {
        switch (config.EventName)
        {
            case GameConst.Spin_Event_PPFrag:
            case GameConst.Spin_Event_AmzFrag:
            case GameConst.Spin_Event_SwitchFrag:
            case GameConst.Spin_Event_PS5Frag:
                double owned = _ledger.GetCash(config.Currency);
                double max = GetFragMax(config.Currency);
                return (int)Math.Truncate((1 - (owned + 1) / max) * config.InitWeight);
            default:
                return config.Weight;
        }
    }

    /// <summary>Fragment maxima: the first catalogue item's price of each fragment currency, else its default.</summary>
    public void LoadFragConfig()
    {
        _dic = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (currency, max) in s_fragDefaults)
            _dic[currency] = _ledger.ItemValue(currency, 0) is { } value ? (int)value : max;
    }

    public int GetFragMax(string currency)
    {
        var frags = GetFragConfig();
        if (frags.TryGetValue(currency, out var max)) return max;
        _warn?.Invoke("GetFragMax--- 不存在：" + currency);
        return 1;
    }

    /// <summary>The fragment currencies with their maxima, in the wheel's fragment order.</summary>
    public IReadOnlyDictionary<string, int> GetFragConfig()
    {
        if (_dic == null) LoadFragConfig();
        return _dic!;
    }

    /// <summary>The maximum of one fragment currency (see <see cref="GetFragMax"/>).</summary>
    public int GetFragConfig(string key) => GetFragMax(key);

    private List<int> CouponIndexes()
    {
        var list = new List<int>();
        for (var i = 0; i < _listInfos.Count; i++)
            if (_listInfos[i].Currency == GameConst.Spin_Currency_Coupon) list.Add(i);
        return list;
    }
}
