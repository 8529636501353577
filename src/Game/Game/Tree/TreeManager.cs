/*
 * Turns the tree records into a live tree and keeps its branches, widgets and props in step with
 * them. EnterGameAsync stores the parent, CreateTree instantiates the template for the current
 * growth, and InitBranches binds the template's own branches below growth 2 or adds branches 1 up
 * to the growth level from there on. The live tree is held in _treeBehaviour, which the growth,
 * income and camera code share and which is null outside the game. Widgets and props are rented,
 * so both pools must be preloaded before entering, and ReturnPoolGm must run before a tree is
 * destroyed.
 */
using System.Globalization;
using System.Text;
using Coingrove.Engine;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Threading;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Pool;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Game.Game.Tree;

/// <summary>
/// The game's tree service: loads the tree template that matches the player's growth, places the
/// branches beyond it screen by screen, keeps the tree top above the highest branch, binds every
/// grown branch to its widget and props, grows and upgrades the tree, and pays for production and
/// touches (the income half lives in TreeManager.Income.cs).
/// </summary>
public sealed partial class TreeManager : ITree
{
    public const string TreePath = "Assets/Asset/Prefabs/Game/Tree{0}.prefab";
    public const string TreeBranchPath = "Assets/Asset/Prefabs/Game/TreeWidget/{0}.prefab";
    public const string TreeTopTemplate = "TreeBranchTop";
    public const string BranchUINamePrefix = "BranchUI:";
    /// <summary>
    /// Shortest gap between two collections by pointer enter; drags are not held to it.
    /// </summary>
    public const float INTERVAL = 0.2f;
    /// <summary>
    /// Growth beyond this keeps the same template: growth 7 still gives TreeId 2, with the further
    /// branches added by CreateNewBranch.
    /// </summary>
    public const int MaxTreeId = 2;

    private static readonly CompositeFormat s_treePath = CompositeFormat.Parse(TreePath);
    private static readonly CompositeFormat s_branchPath = CompositeFormat.Parse(TreeBranchPath);

    private readonly HearthCore _core;
    private readonly IAudio _audio;
    private readonly IFX _fx;
    private readonly IAtlas _atlas;
    private readonly ICameraM _cameraM;
    private readonly IConfigRead _config;
    private readonly IEntityManager _entityManager;
    private readonly ITreeTask _treeTask;
    private readonly ICollectEffects _effects;
    private readonly TreeBranchInputCheck _branchInput;
    private readonly IPool _pools;
    private string? _asset;
    /// <summary>
    /// Replaced by CreateTree and cleared by ExitGame; code that can run outside the game tests it
    /// for null.
    /// </summary>
    private TreeBehaviour? _treeBehaviour;
    private Node? _parent;
    /// <summary>
    /// Time left until a pointer enter may collect again; OnUpdate counts it down and OnMouseEnter
    /// resets it to INTERVAL.
    /// </summary>
    private float _remain;
    /// <summary>
    /// Counts up from 0 while the hint is hidden. ShowTutorialUI sets it to -1, which stops the
    /// count until a touch on the trunk puts it back to 0.
    /// </summary>
    private float _tutorialRemain;

    public TreeManager(HearthCore core, IAudio audio, IFX fx, IAtlas atlas, ICameraM cameraM, IConfigRead config,
        IEntityManager entityManager, ITreeTask treeTask, IPool pools, ICollectEffects effects)
    {
        _core = core;
        _audio = audio;
        _fx = fx;
        _atlas = atlas;
        _cameraM = cameraM;
        _config = config;
        _entityManager = entityManager;
        _treeTask = treeTask;
        _pools = pools;
        _effects = effects;
        // Drags reach OnMouseDrag only through this detector, which is why InitBranchData passes
        // null as the branch's third touch callback.
        _branchInput = new TreeBranchInputCheck(core.World, cameraM, OnMouseDrag);
        // A new game scene starts without rain.
        GameRainMulti = 1f;
    }

    /// <summary>Divides every production interval; nothing in the game changes it.</summary>
    public static float GameProduceSpeed { get; set; } = 1f;

    /// <summary>The money multiplier, raised while money rain falls; never below 1.</summary>
    public static float GameRainMulti { get; private set; } = 1f;

    /// <summary>
    /// Tap amount before rain and before the branch cap. It is a cached result, so
    /// UpdateCollectEarning must run again after the collect grade or level changes.
    /// </summary>
    public double CollectEarning { get; set; }

    public bool IsTutorial => Tree.TreeLevel == 0;

    /// <summary>The tree record's growth, capped at the last template.</summary>
    public int TreeId => Math.Min(Tree.TreeGrowLevel, MaxTreeId);

    /// <summary>The live tree, or null before the game is entered.</summary>
    public TreeBehaviour? TreeBehaviour => _treeBehaviour;

    /// <summary>The props, preloaded with the other game pools.</summary>
    public TreeBranchPropPool PropPool => _pools.TryGetPool<TreeBranchPropPool, TreeBranchProp>(out var pool) && pool != null
        ? pool
        : throw new InvalidOperationException("The prop pool has not been preloaded.");

    private TreeBranchUIPool WidgetPool => _pools.TryGetPool<TreeBranchUIPool, TreeBranchUI>(out var pool) && pool != null
        ? pool
        : throw new InvalidOperationException("The branch-widget pool has not been preloaded.");

    private TreeEntityExcute Tree => _entityManager.TreeEntityExcute;

    private World World => _core.World;

    /// <summary>
    /// Builds nothing: it only checks that the template exists, so a missing one fails here rather
    /// than on entering. CreateTree works out the path again, since growth may have changed by
    /// then.
    /// </summary>
    public Task Preload(object? obj)
    {
        _asset = TreePathOf(TreeId);
        if (!_core.Assets.Templates.Contains(_asset)) throw new AssetNotFoundException(_asset, typeof(Node));
        return Task.CompletedTask;
    }

    /// <summary>
    /// Creates the records of ids 0 and 1 for a new game only; once HasInitOnce is set, the
    /// existing records are left alone.
    /// </summary>
    public void PreInit(object? obj)
    {
        if (_entityManager.GameEntityExcute.HasInitOnce) return;
        Tree.CreateNewBranchs([0, 1], -2);
    }

    public void EnterGame(object? parent) => EnterGameAsync(parent).Forget(World, "tree enter");

    /// <summary>Builds the tree under <paramref name="parent"/> (the board's tree container).</summary>
    public async Task EnterGameAsync(object? parent)
    {
        // Anything that is not a Node becomes null, and CreateTree then falls back to the active
        // scene.
        _parent = parent as Node;
        PhysicsSystem.Of(World);
        ColliderPointerSystem.Of(World);
        UpdateCollectEarning();
        await CreateTree();
        await InitBranches();
        if (IsTutorial) ShowTutorialUI();
    }

    public void ExitGame(object? obj)
    {
        // Must come first, while the branches still hold their widgets and props; after the tree
        // is destroyed and the field cleared, nothing would be given back.
        ReturnPoolGm();
        _treeBehaviour?.Node.Destroy();
        _treeBehaviour = null;
        _pools.Clear<TreeBranchUIPool, TreeBranchUI>(false);
    }

    public void Dispose()
    {
        _asset = null;
        _pools.Clear<TreeBranchUIPool, TreeBranchUI>(false);
    }

    public TreeBranch[] GetBranchPosS() => _treeBehaviour?.Branchs ?? [];

    public void OnCameraMove()
    {
        if (_treeBehaviour == null) return;
        foreach (var branch in _treeBehaviour) CacBranchPos(branch);
    }

    /// <summary>The template path of tree <paramref name="treeId"/> (0 to 2).</summary>
    public static string TreePathOf(int treeId) => string.Format(CultureInfo.InvariantCulture, s_treePath, treeId);

    /// <summary>The template path of a branch or tree-top template by name ("TreeBranch3", "TreeBranchTop").</summary>
    public static string BranchPathOf(string templateName) => string.Format(CultureInfo.InvariantCulture, s_branchPath, templateName);

    private Task CreateTree()
    {
        // Works on the old tree, so it has to run before _treeBehaviour is replaced below.
        ReturnPoolGm();
        _asset = TreePathOf(TreeId);
        var node = _core.Assets.Instantiate(_asset, _parent);
        if (_parent == null && node.Scene == null) World.Scenes.ActiveScene?.Add(node);
        var old = _treeBehaviour;
        _treeBehaviour = node.AddComponent<TreeBehaviour>();
        old?.Node.Destroy();
        return Task.CompletedTask;
    }

    private async Task InitBranches()
    {
        var tree = _treeBehaviour ?? throw new InvalidOperationException("The tree has not been created.");
        if (Tree.TreeGrowLevel < 2)
        {
            foreach (var branch in tree.Branchs) InitBranchData(branch);
            return;
        }
        // Awaited one by one in rising id order, because each call reads the tree tops left by the
        // previous one and moves the current top.
        for (var id = 1; id <= Tree.TreeGrowLevel; id++) await CreateNewBranch(id);
    }

    /// <summary>Adds branch <paramref name="id"/> to the last tree template and moves the tree top above it.</summary>
    private async Task CreateNewBranch(int id)
    {
        var tree = _treeBehaviour ?? throw new InvalidOperationException("The tree has not been created.");
        var screen = TreeLayout.BranchInScreenIndex(id);
        var slot = TreeLayout.SlotOf(id);
        // Tops still missing for this screen. Branch 6 is on screen 2, so with one top present
        // need is 1; branch 7 then finds two tops and need is 0.
        var need = screen - tree.TreeTopCount;
        var template = _core.Assets.Instantiate(BranchPathOf(TreeLayout.BranchTemplateName(slot)));
        var pos = TreeLayout.BranchLocalPos(id);
        var branch = tree.CreateNewBranchGm(template, null, id, pos);
        InitBranchData(branch);
        tree.TryGetCurTreeTop(out var top);
        // Below the last level a top must stay above the newest branch, so missing ones are added.
        // The last branch adds none: it raises the existing top and then switches it.
        if (id < _config.TreeLevelEx.MaxLevel)
        {
            while (need > 0)
            {
                // The old top is fixed at the end of the previous screen before a new one takes
                // over. On a tree without tops this step is skipped and the first top is simply
                // added.
                if (top != null)
                {
                    await tree.DoGrowup(TreeLayout.TopFixedBelowScreen(screen), top);
                    top.SwitchTreeTopToDis();
                }
                top = tree.AddNewBranchTreeTop(_core.Assets.Instantiate(BranchPathOf(TreeTopTemplate)), null);
                need -= 1;
            }
            await tree.DoGrowup(TreeLayout.TopAboveBranch(id), top!);
        }
        else if (top != null)
        {
            await tree.DoGrowup(TreeLayout.TopAboveBranch(id), top);
            top.SwitchTreeTopToDis();
        }
    }

    private void InitBranchData(TreeBranch branch)
    {
        var id = branch.Id;
        branch.BindTouchCallBack(OnMouseEnter, OnMouseExit, null);
        // Ids outside 0 to MaxLevel have no level data to bind.
        if (id >= 0 && id <= _config.TreeLevelEx.MaxLevel) branch.BindConfigData(_config.TreeLevelEx.GetDataByLevel(id));
        // Branches that cannot be upgraded yet keep only touch and config data, with no widget,
        // production or props.
        if (!Tree.IsCanUpgrade(id)) return;
        var widget = WidgetPool.Create(branch.PosUIProg);
        widget.Node.Name = BranchUINamePrefix + id.ToString(CultureInfo.InvariantCulture);
        widget.SetIcon(_atlas.GetUIIcon_Prop(id));
        branch.BindUIComp(widget);
        branch.BindProduceCallback(OnMoneyProduce, OnPropProduce);
        // The pool ignores the position given to Create, so the widget gets its place here, once
        // it is bound.
        CacBranchPos(branch);
        var record = Tree.InternalGetEntity(id);
        var max = _config.TreePropEx.BranchMaxProp(record.Level);
        // Trims the record to the limit before props are hung: with 8 recorded and a limit of 5,
        // it adds -3.
        if (record.CurPropNum > max) Tree.AddBranchPropNum(id, max - record.CurPropNum);
        // Uses CreatePropToBranch rather than OnPropProduce, since these props are already counted
        // in the record.
        for (var i = 0; i < record.CurPropNum; i++) CreatePropToBranch(branch);
        widget.SetMoneyAmount(record.MoneyAmount);
        branch.SetMaxPropCount(max);
    }

    /// <summary>Gives back the widgets and hanging props of the live tree.</summary>
    private void ReturnPoolGm()
    {
        if (_treeBehaviour == null) return;
        foreach (var branch in _treeBehaviour)
        {
            // Other branch types are skipped; only this type has its widget and props returned.
            if (branch.BranchType != EBranchType.ETreeBranch) continue;
            branch.StopProduce();
            if (branch.InfoUI != null) WidgetPool.Return(branch.InfoUI);
            // Drops the reference, because the returned widget may next be rented by another
            // branch.
            branch.BindUIComp(null);
            foreach (var prop in branch.ListProps) PropPool.Return(prop);
            // Cleared only after the loop, as changing the list while it is enumerated would break
            // the enumeration. Props already knocked off have left the list, and OnTouchProp
            // returns them itself.
            branch.ClearPropList();
        }
    }

    /// <summary>
    /// Converts the branch's widget anchor from tree space to UI space through the camera, so the
    /// result holds only until the camera moves.
    /// </summary>
    private void CacBranchPos(TreeBranch branch) => branch.UpdatePos(_cameraM.CovertToUIGlobalPosForCenter(branch.PosUIProg));

}
