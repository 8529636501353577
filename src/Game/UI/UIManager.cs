/*
 * Turns page names into kit names, asks the page kit to open them and records each result by page
 * id. Every OpenUI overload ends in OpenUI_internal or OpenUIAsync_internal, and both hand the
 * page to Record. Calls by id look in that registry, while calls by name first collect the
 * matching ids and then act on each. Start must run before anything is opened or closed, because
 * the kit is resolved there. The queue and stack operations open their entries through the same
 * two internal methods.
 */
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Hearth;
using Hearth.UI;

namespace Coingrove.Game.UI;

/// <summary>
/// The game's UI pages over the page kit: opens them by page name (the kit name is the page name
/// followed by ".prefab", appended whatever the name), keeps a registry by page id of the pages it
/// opened until it closes them, shows and hides them with a message first, routes messages to
/// them, and keeps the set of pages still being opened, a queue and a stack of pages.
/// </summary>
public sealed partial class UIManager(HearthCore core) : IUI, IUIInternal
{
    private const string KitSuffix = ".prefab";
    private static readonly Color NoMaskColor = new(0, 0, 0, 1);

    private readonly Queue<OpenParam> _openParamQueue = new();
    private readonly Stack<OpenParam> _openParamStack = new();
    /// <summary>
    /// Null before Start and after Quit; code that needs a kit goes through Kit, which throws in
    /// that state, while UICamera simply gives null.
    /// </summary>
    private IUIKit? _uiKit;
    private readonly HashSet<string> _waitUIEntitySet = [];
    /// <summary>
    /// Hidden pages stay in here, so the IsExistUI checks count them too; only closing a page
    /// through the manager removes its entry.
    /// </summary>
    private readonly Dictionary<int, UIEntity> _uiEntityMap = [];

    public Camera? UICamera => _uiKit?.UICamera;

    private IUIKit Kit => _uiKit ?? throw new InvalidOperationException("The UI manager has not started (or has quit): it has no page kit.");

    public Task<HearthError?> Start()
    {
        _uiKit = core.Resolve<IUIKit>();
        // The page templates are registered before Start completes, so a page can be opened by
        // name as soon as it has.
        GamePages.Register(_uiKit, core.Assets.Templates);
        // The UI's event dispatch lives as long as the game.
        var events = core.World.Scenes.Persistent.CreateNode("EventSystem");
        // Without this mark a scene change could take the node away, although the game's pages
        // depend on it throughout.
        events.MarkSurviveSceneChange();
        UISystem.For(core.World);
        EscapeCloser.Install(core.World);
        return Task.FromResult<HearthError?>(null);
    }

    /// <summary>
    /// Drops only the kit reference; the registry, queue, stack and waiting names keep their
    /// contents.
    /// </summary>
    public void Quit() => _uiKit = null;

    /// <summary>The kit name of a page name: the suffix is appended unconditionally.</summary>
    public static string CovertUIName(string uiName) => uiName + KitSuffix;

    public int OpenUI(string uiName, object? xBehaviour, params object?[] args) =>
        OpenUI_internal(uiName, xBehaviour, false, NoMaskColor, false, args).Id;

    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, params object?[] args) =>
        IdOf(OpenUIAsync_internal(uiName, xBehaviour, false, NoMaskColor, false, args));

    /// <summary>
    /// A bool given straight after the behaviour selects this overload, since an exact match beats
    /// boxing into args. OpenUI(name, null, true) therefore sets closeByMask and passes the page no
    /// arguments; a page whose own first argument is a bool needs closeByMask stated first.
    /// </summary>
    public int OpenUI(string uiName, object? xBehaviour, bool closeByMask, params object?[] args) =>
        OpenUI_internal(uiName, xBehaviour, false, NoMaskColor, closeByMask, args).Id;

    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, bool closeByMask, params object?[] args) =>
        IdOf(OpenUIAsync_internal(uiName, xBehaviour, false, NoMaskColor, closeByMask, args));

    /// <summary>
    /// Passing a colour is what turns the mask on: the overloads without one send useMask false,
    /// and NoMaskColor only fills the parameter. A Color meant as a page argument would be taken as
    /// the mask in the same way.
    /// </summary>
    public int OpenUI(string uiName, object? xBehaviour, Color maskColor, params object?[] args) =>
        OpenUI_internal(uiName, xBehaviour, true, maskColor, false, args).Id;

    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, Color maskColor, params object?[] args) =>
        IdOf(OpenUIAsync_internal(uiName, xBehaviour, true, maskColor, false, args));

    public int OpenUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args) =>
        OpenUI_internal(uiName, xBehaviour, true, maskColor, closeByMask, args).Id;

    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args) =>
        IdOf(OpenUIAsync_internal(uiName, xBehaviour, true, maskColor, closeByMask, args));

    public bool IsExistUI(string uiName)
    {
        var kitName = CovertUIName(uiName);
        return _uiEntityMap.Values.Any(e => e.UIName == kitName);
    }

    public bool IsExistUI() => _uiEntityMap.Count > 0;

    public bool IsExistUI(int sortLayerId) => _uiEntityMap.Values.Any(e => e.Page.SortingLayerId == sortLayerId);

    public bool IsExistWaitUI(string uiName) => _waitUIEntitySet.Contains(CovertUIName(uiName));

    public bool IsExistWaitUI() => _waitUIEntitySet.Count > 0;

    public void SendMessage(int id, string msgName, params object?[] args)
    {
        // An id with no record is ignored, so a message to a page already closed does nothing.
        if (_uiEntityMap.TryGetValue(id, out var entity)) PageMessenger.Send(entity.Page, msgName, args);
    }

    public void SendMessage(string uiName, string msgName, params object?[] args)
    {
        // IdsOf returns a separate list, so a page may open or close others while handling the
        // message without breaking this loop. A page closed before its turn is skipped by the id
        // lookup.
        foreach (var id in IdsOf(uiName)) SendMessage(id, msgName, args);
    }

    public IUIEntity? GetUI(int id) => _uiEntityMap.GetValueOrDefault(id);

    /// <summary>
    /// With several pages of one name this gives the first id found, and the dictionary promises no
    /// order, so callers that need a particular page should keep its id.
    /// </summary>
    public IUIEntity? GetUI(string uiName) => IdsOf(uiName) is [var first, ..] ? _uiEntityMap[first] : null;

    public void ShowUI(int id, params object?[] args)
    {
        if (!_uiEntityMap.TryGetValue(id, out var entity)) return;
        // The message goes out while the page is still hidden, so it can refresh itself before it
        // appears.
        PageMessenger.Send(entity.Page, UIExtraEventConst.ShowUI, args);
        entity.Show();
    }

    public void ShowUI(string uiName, params object?[] args)
    {
        foreach (var id in IdsOf(uiName)) ShowUI(id, args);
    }

    public void HideUI(int id, params object?[] args)
    {
        if (!_uiEntityMap.TryGetValue(id, out var entity)) return;
        // Sent before hiding, so the page handles it while still shown.
        PageMessenger.Send(entity.Page, UIExtraEventConst.HideUI, args);
        entity.Hide();
    }

    public void HideUI(string uiName, params object?[] args)
    {
        foreach (var id in IdsOf(uiName)) HideUI(id, args);
    }

    public void CloseUI(int id, params object?[] args)
    {
        if (!_uiEntityMap.TryGetValue(id, out var entity)) return;
        // The record is removed only after the kit has closed the page, so code run during the
        // close can still find the page by id, and a close that throws leaves it registered.
        Kit.Close(entity.Page, args);
        _uiEntityMap.Remove(id);
    }

    public void CloseUI(string uiName, params object?[] args)
    {
        // Closing by name works the other way round from closing by id: the records go first, then
        // the kit closes the pages.
        foreach (var id in IdsOf(uiName)) _uiEntityMap.Remove(id);
        // The kit is asked even when no record matched: it may hold pages of that name opened past the manager.
        Kit.CloseAll(CovertUIName(uiName), args);
    }

    /// <summary>
    /// Copies the matching ids into a new list, which lets callers remove entries from the map
    /// while they loop. Names are compared in kit form, so "UIStatistics" matches a page called
    /// "UIStatistics.prefab".
    /// </summary>
    private List<int> IdsOf(string uiName)
    {
        var kitName = CovertUIName(uiName);
        return [.. _uiEntityMap.Where(p => p.Value.UIName == kitName).Select(p => p.Key)];
    }

    private OpenRequest Request(string kitName, object? xBehaviour, bool useMask, Color maskColor, bool closeByMask) =>
        new(kitName) { Behaviour = xBehaviour, UseMask = useMask, MaskColor = maskColor, CloseByMask = closeByMask };

    private UIEntity OpenUI_internal(string uiName, object? xBehaviour, bool useMask, Color maskColor, bool closeByMask, object?[] args)
    {
        var kitName = CovertUIName(uiName);
        // A null page throws before Record is reached, so a failed open leaves no entry behind.
        var page = Kit.Open(kitName, Request(kitName, xBehaviour, useMask, maskColor, closeByMask), args)
            ?? throw new InvalidOperationException($"The page kit opened no page for '{kitName}'.");
        return Record(page);
    }

    private async Task<UIEntity> OpenUIAsync_internal(string uiName, object? xBehaviour, bool useMask, Color maskColor, bool closeByMask, object?[] args)
    {
        var kitName = CovertUIName(uiName);
        // Added before the await, so the name already counts as waiting when the caller gets the
        // task back.
        _waitUIEntitySet.Add(kitName);
        PageEntity? page;
        try
        {
            page = await Kit.OpenAsync(kitName, Request(kitName, xBehaviour, useMask, maskColor, closeByMask), args);
        }
        finally
        {
            // A failed open forgets its name too, so nobody waits for a page that will never come.
            _waitUIEntitySet.Remove(kitName);
        }
        return Record(page ?? throw new InvalidOperationException($"The page kit opened no page for '{kitName}'."));
    }

    /// <summary>
    /// The kit may return a page that is already open, with the same id. The existing entity is
    /// then returned, so each id keeps one wrapper and callers holding it stay valid.
    /// </summary>
    private UIEntity Record(PageEntity page)
    {
        if (_uiEntityMap.TryGetValue(page.Id, out var known)) return known;
        var entity = new UIEntity(page);
        _uiEntityMap[page.Id] = entity;
        return entity;
    }

    private static async Task<int> IdOf(Task<UIEntity> open) => (await open).Id;
}
