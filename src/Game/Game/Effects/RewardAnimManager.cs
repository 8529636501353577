/*
 * Turns one reward into up to ten coins that appear at a start point, spread to random points
 * around it and then fly to the target. PlayAnim works out the split and the points, TakeCoin
 * supplies a coin for each point, and Fly builds its tween sequence, whose callbacks land the coin
 * and then switch it off so TakeCoin can reuse it. The step value and the callback are shared
 * fields, set by PlayAnim and read at landing. The stack of page names is separate: PlayAnim does
 * not look at it, so checking the top page is left to the caller.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Hearth.Assets;

namespace Coingrove.Game.Game.Effects;

/// <summary>
/// Flies a burst of reward coins (at most ten, whatever the amount) from a point to a balance,
/// each through its own point of a circle around the start, and keeps the stack of top pages that
/// decides which screen animates incoming money.
/// </summary>
public sealed partial class RewardAnimManager : IRewardAnim, IDisposable
{
    public const string CoinParentName = "EffCoinPrent";
    public const string SequenceId = "RewardAnim";
    public const int MaxAnimCount = 10;

    private readonly IAssetFileSystem _vfs;
    private readonly string _templatePath;
    private readonly Node _coinParent;
    private readonly List<RewardAnimCoin> _listCoins = [];
    private readonly Stack<string> _uiStack = new();
    private readonly Vector2[] _points = new Vector2[MaxAnimCount];
    private Action<int>? _onStepAction;
    private int _stepCoin;
    private int _remainder;
    private int _cbCount;

    public RewardAnimManager(Node parent, string templatePath, IAssetFileSystem vfs)
    {
        _vfs = vfs;
        _templatePath = templatePath;
        // Checked here so a missing template fails when the manager is built, not at the first
        // flight.
        if (!vfs.Templates.Contains(templatePath)) throw new AssetNotFoundException(templatePath, typeof(Node));
        StartPos = new Vector2(parent.Position.X, parent.Position.Y);
        _coinParent = new Node(CoinParentName, parent) { LocalScale = Vector3.One, LocalPosition = Vector3.Zero };
        var rect = _coinParent.AddComponent<RectTransform>();
        rect.Stretch();
    }

    /// <summary>Where coins start when no start is given: the parent's position.</summary>
    public Vector2 StartPos { get; }

    /// <summary>Coins made so far; inactive ones are flown again.</summary>
    public IReadOnlyList<RewardAnimCoin> Coins => _listCoins;

    /// <summary>Step callbacks so far in the current flight.</summary>
    public int ArrivedCount => _cbCount;

    public string? GetTopUI() => _uiStack.Count == 0 ? null : _uiStack.Peek();

    public void SetTopUI(string uiName) => _uiStack.Push(uiName);

    /// <summary>
    /// Pops only when the name is on top; a call for a buried page or on an empty stack changes
    /// nothing.
    /// </summary>
    public void RemoveTopUI(string uiName)
    {
        if (_uiStack.Count > 0 && _uiStack.Peek() == uiName) _uiStack.Pop();
    }

    public void PlayAnim(Vector3 targetWorldPos, int num, int animType, float radius, Action<int>? onStepComplete) =>
        PlayAnim(new Vector3(StartPos, 0), targetWorldPos, num, animType, radius, onStepComplete);

    public void PlayAnim(Vector3 startPos, Vector3 targetWorldPos, int num, int animType, float radius, Action<int>? onStepComplete)
    {
        if (num <= 0) return;
        var n = Math.Min(MaxAnimCount, num);
        // With num 25, n is 10 and each landing reports 2, so 20 in all; with num 7, seven coins
        // report 1 each. The early return above keeps n from being 0.
        _stepCoin = num / n;
        _remainder = num % MaxAnimCount;
        _cbCount = 0;
        _onStepAction = onStepComplete;
        // Coins move by local position, so both ends are converted to the holder's space first;
        // radius is therefore a local length too.
        var start = _coinParent.InverseTransformPoint(new Vector2(startPos.X, startPos.Y));
        var target = _coinParent.InverseTransformPoint(new Vector2(targetWorldPos.X, targetWorldPos.Y));
        var points = _points.AsSpan(0, n);
        DrawCirclePoints(points, start, radius, Random.Shared);
        // A point's index also sets the launch delay in Fly, so this order decides which coin
        // leaves first.
        SortPoints(points);
        for (var i = 0; i < n; i++)
        {
            var coin = TakeCoin();
            coin.SetSprite(animType);
            coin.Node.LocalPosition = new Vector3(start, 0);
            Fly(coin, i, points[i], target);
        }
    }

    public void Dispose()
    {
        // Running sequences hold callbacks that touch the coins, so they are killed before the
        // nodes are destroyed.
        _coinParent.World?.Tweens().Kill(SequenceId);
        if (!_coinParent.IsDestroyed) _coinParent.Destroy();
        _listCoins.Clear();
    }

    private RewardAnimCoin TakeCoin()
    {
        foreach (var coin in _listCoins)
        {
            if (coin.Node.ActiveSelf || coin.Node.IsDestroyed) continue;
            coin.Node.SetActive(true);
            coin.Node.SetParent(_coinParent, false);
            return coin;
        }
        var node = _vfs.Instantiate(_templatePath, _coinParent);
        var made = node.GetComponent<RewardAnimCoin>() ?? throw new InvalidOperationException($"Template '{_templatePath}' has no coin.");
        _listCoins.Add(made);
        return made;
    }

    private void Fly(RewardAnimCoin coin, int index, Vector2 circle, Vector2 target)
    {
        var node = coin.Node;
        var offset = target - circle;
        // A reused coin still has the faded picture and stopped trail of its last flight, so both
        // are reset.
        coin.Image.Color = coin.Image.Color.WithAlpha(0);
        coin.SetTranEmission(false);
        var tweens = node.World!.Tweens();
        var moveX = node.DOLocalMoveX(target.X, 0.5f).SetEase(Ease.Linear).OnUpdate(() =>
        {
            // Height follows the share of the X distance covered, bending the path. From (0, 0) to
            // (100, 200), at X 50 InCirc gives about 0.13, so Y is only about 27.
            var y = circle.Y + offset.Y * EaseFunctions.Evaluate(Ease.InCirc, (node.LocalPosition.X - circle.X) / offset.X);
            // When the circle point and target share the same X, the share is 0/0; the NaN is
            // dropped and Y stays put.
            if (!float.IsNaN(y)) node.LocalPosition = node.LocalPosition with { Y = y };
        });
        // Coin 0 lands after 0.3 + 0.5 = 0.8 s and coin 9, held back 0.45 s, after 1.25 s. The
        // wait after the fade keeps the node active while the burst plays.
        tweens.Sequence()
            .Append(coin.Image.DOFade(1, 0.3f))
            .Join(node.DOLocalMove(new Vector3(circle, 0), 0.3f).SetEase(Ease.Linear))
            .AppendInterval(index * 0.05f)
            .Append(moveX)
            .AppendCallback(() => OnReachTarget(coin))
            .Append(coin.Image.DOFade(0, 0.2f))
            .AppendInterval(coin.GetBoomDuration())
            .AppendCallback(() => node.SetActive(false))
            .SetId(SequenceId)
            .Play();
    }

    private void OnReachTarget(RewardAnimCoin coin)
    {
        if (_cbCount < _remainder) _cbCount++;
        coin.SetTranEmission(true);
        coin.PlayBoom();
        _onStepAction?.Invoke(_stepCoin);
    }
}
