using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;
using Coingrove.Game.Game.Cameras;

namespace Coingrove.Game.Game.Board;

/// <summary>
/// The scenery behind the tree: sky and parallax layers, the bank building, the rain board and
/// rainbow of a money rain, the decoration slots and the container the tree grows in.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "go_ fields are bound by name from the board template.")]
[SuppressMessage("Design", "CA1051", Justification = "go_ fields are bound by name from the board template.")]
public sealed class GameBoardBehaviour : Behaviour
{
    public SpriteRenderer go_Background = null!;
    public ContainerDecorate go_ContainerDecorate = null!;
    public Node go_ContainerTree = null!;
    public Node go_lou = null!;
    public SpriteRenderer go_rainBorad = null!;
    public SpriteRenderer go_game_rainbow = null!;

    /// <summary>The child whose particle systems let money fall during a rain.</summary>
    public const string MoneyFallName = "MoneyFall";

    private readonly Dictionary<int, DecorateComp> _dicDecorates = [];
    private ParticleSystem[] _moneyFall = [];
    private readonly List<ParallaxSynY> _listSyn = [];
    private Tween _tweenAppear;
    private Tween _tweenRainBoard;
    private Action? _onAppeared;

    public IReadOnlyList<ParallaxSynY> ParallaxLayers => _listSyn;

    /// <summary>The placed decorations, by decoration id.</summary>
    public IEnumerable<DecorateComp> Decorates => _dicDecorates.Values;

    protected override void Start()
    {
        go_rainBorad.Color = go_rainBorad.Color.WithAlpha(0);
        go_game_rainbow.Color = go_game_rainbow.Color.WithAlpha(0);
        CheckParallaxSynAndAdd(Node);
        if (Node.Find(MoneyFallName) is { } fall) _moneyFall = [.. fall.GetComponentsInChildren<ParticleSystem>(true)];
    }

    /// <summary>True while money is falling from the rain.</summary>
    public bool IsMoneyFalling => _moneyFall.Any(p => p.IsEmitting);

    public void SetShowLou(bool show) => go_lou.SetActive(show);

    public bool TryGetDecorate(int saveId, [NotNullWhen(true)] out DecorateComp? decorate) => _dicDecorates.TryGetValue(saveId, out decorate);

    public bool Contains(int saveId) => _dicDecorates.ContainsKey(saveId);

    /// <summary>Registers a decoration placed in its slot: its id, its parallax layers, and by its id.</summary>
    public void AddNewDecorate(int saveId, Node decorate)
    {
        var comp = decorate.GetComponent<DecorateComp>() ?? decorate.AddComponent<DecorateComp>();
        comp.SetId(saveId);
        CheckParallaxSynAndAdd(decorate);
        _dicDecorates[saveId] = comp;
    }

    /// <summary>Adds every parallax layer under <paramref name="root"/> not yet followed.</summary>
    public void CheckParallaxSynAndAdd(Node root)
    {
        foreach (var layer in root.GetComponentsInChildren<ParallaxSynY>(true))
            if (!_listSyn.Contains(layer)) _listSyn.Add(layer);
    }

    /// <summary>Moves every parallax layer to its start plus the camera offset times its share.</summary>
    public void OnCameraMove(Vector3 hasMove)
    {
        foreach (var layer in _listSyn) layer.ChangeFactor(hasMove);
    }

    public void StartRainning()
    {
        _tweenAppear.Kill();
        _tweenRainBoard.Kill();
        go_rainBorad.Color = go_rainBorad.Color.WithAlpha(0);
        go_game_rainbow.Color = go_game_rainbow.Color.WithAlpha(0);
        _onAppeared ??= PulseRainBoard;
        _tweenAppear = World.Tweens().Sequence()
            .Append(go_game_rainbow.DOFade(1, 0.5f))
            .Join(go_rainBorad.DOFade(1, 0.5f))
            .Join(go_rainBorad.DOFade(0.5f, 0.5f))
            .OnComplete(_onAppeared)
            .Play();
        foreach (var fall in _moneyFall) fall.Play();
    }

    public void StopRainning()
    {
        _tweenAppear.Kill();
        _tweenRainBoard.Kill();
        _tweenAppear = go_game_rainbow.DOFade(0, 1.5f);
        _tweenRainBoard = go_rainBorad.DOFade(0, 1.5f);
        // What is already falling lands; no more money comes.
        foreach (var fall in _moneyFall) fall.Stop();
    }

    protected override void OnDestroy()
    {
        _tweenAppear.Kill();
        _tweenRainBoard.Kill();
    }

    private void PulseRainBoard() =>
        _tweenRainBoard = go_rainBorad.DOFade(1, 1.5f).SetDelay(0.5f).SetLoops(-1, LoopType.Yoyo);
}
