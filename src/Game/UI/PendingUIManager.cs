/*
 * Keeps a registry of open pages and gives each one a bare node instead of a drawn page. Every
 * OpenUI overload drops all arguments but the name and ends in Open, which makes the node under a
 * shared holder and files it in one dictionary under the node's instance id. Show, Hide and Close
 * find their page there by that id or by name. The async forms do their work before they return an
 * already finished task.
 */
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Hearth;

namespace Coingrove.Game.UI;

/// <summary>
/// Stand-in UI manager until the page kit lands. An open page is an empty object under a
/// persistent "[UI]" holder, kept in the registry until it is closed, so the game can ask which
/// pages are open; nothing is drawn, the queue and the stack hold nothing.
/// </summary>
public sealed class PendingUIManager(World world) : IUI, IUIInternal
{
    /// <summary>
    /// Added on opening and again in each lookup by name, so callers pass the bare name: opening
    /// "UISpin" stores "UISpin.prefab", and GetUI("UISpin") finds it, while GetUI("UISpin.prefab")
    /// would search for a doubled suffix and return null.
    /// </summary>
    private const string KitSuffix = ".prefab";

    /// <summary>
    /// The key is the number Open hands back. Names need not be unique, since Open adds a page
    /// without looking for one already open under that name.
    /// </summary>
    private readonly Dictionary<int, PendingPage> _uiEntityMap = [];
    private Node? _holder;

    public Camera? UICamera => null;

    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
    }

    public int OpenUI(string uiName, object? xBehaviour, params object?[] args) => Open(uiName);

    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, params object?[] args) => Task.FromResult(Open(uiName));

    public int OpenUI(string uiName, object? xBehaviour, bool closeByMask, params object?[] args) => Open(uiName);

    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, bool closeByMask, params object?[] args) =>
        Task.FromResult(Open(uiName));

    public int OpenUI(string uiName, object? xBehaviour, Color maskColor, params object?[] args) => Open(uiName);

    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, Color maskColor, params object?[] args) =>
        Task.FromResult(Open(uiName));

    public int OpenUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args) => Open(uiName);

    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args) =>
        Task.FromResult(Open(uiName));

    public bool IsExistUI(string uiName) => _uiEntityMap.Values.Any(p => p.UIName == uiName + KitSuffix);

    public bool IsExistUI() => _uiEntityMap.Count > 0;

    public bool IsExistUI(int sortLayerId) => false;

    public bool IsExistWaitUI(string uiName) => false;

    public bool IsExistWaitUI() => false;

    public void SendMessage(int id, string msgName, params object?[] args)
    {
    }

    public void SendMessage(string uiName, string msgName, params object?[] args)
    {
    }

    public void EnqueueUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args)
    {
    }

    public void DequeueUI()
    {
    }

    public Task DequeueUIAsync() => Task.CompletedTask;

    public void PushUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args)
    {
    }

    public Task PushUIAsync(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args) =>
        Task.CompletedTask;

    public void PopUI()
    {
    }

    public Task PopUIAsync() => Task.CompletedTask;

    public IUIEntity? GetUI(int id) => _uiEntityMap.GetValueOrDefault(id);

    /// <summary>
    /// With several pages under one name this returns just one of them, so ShowUI and HideUI by
    /// name touch a single page while CloseUI by name closes them all.
    /// </summary>
    public IUIEntity? GetUI(string uiName) => _uiEntityMap.Values.FirstOrDefault(p => p.UIName == uiName + KitSuffix);

    public void ShowUI(int id, params object?[] args) => GetUI(id)?.Show();

    public void ShowUI(string uiName, params object?[] args) => GetUI(uiName)?.Show();

    public void HideUI(int id, params object?[] args) => GetUI(id)?.Hide();

    public void HideUI(string uiName, params object?[] args) => GetUI(uiName)?.Hide();

    public void CloseUI(int id, params object?[] args)
    {
        // Taking the entry out first makes closing an unknown or already closed id a no-op, and
        // the page no longer counts as open by the time its node is destroyed.
        if (!_uiEntityMap.Remove(id, out var page)) return;
        page.Root.Destroy();
    }

    public void CloseUI(string uiName, params object?[] args)
    {
        // The matches are copied before the first close, so the loop does not walk the dictionary
        // while CloseUI(int) removes from it.
        foreach (var page in _uiEntityMap.Values.Where(p => p.UIName == uiName + KitSuffix).ToArray())
            CloseUI(page.Id);
    }

    private int Open(string uiName)
    {
        // The holder is made on the first open and made again if it was destroyed since; the field
        // still points at the old node then, so a null check alone would not notice.
        if (_holder == null || _holder.IsDestroyed)
        {
            _holder = world.Scenes.Persistent.CreateNode("[UI]");
        }
        var page = new PendingPage(uiName + KitSuffix, new Node(uiName, _holder));
        _uiEntityMap[page.Id] = page;
        return page.Id;
    }

    private sealed class PendingPage(string uiName, Node root) : IUIEntity
    {
        /// <summary>
        /// Read from the node itself, so the id and the dictionary key cannot drift apart.
        /// </summary>
        public int Id => Root.InstanceId;

        public string UIName { get; } = uiName;

        public Node Root { get; } = root;

        public void Show() => Root.SetActive(true);

        public void Hide() => Root.SetActive(false);
    }
}
