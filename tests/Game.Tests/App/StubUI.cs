/*
 * Replaces the UI service with two records: Opened, the history of pages with their arguments, and
 * Open, the names that count as open now. The OpenUI and OpenUIAsync overloads end in the one
 * OpenUI that writes both, dropping the mask arguments on the way. CloseUI by name removes from
 * Open but keeps the history, and a test may add to Open directly to pretend that a page is
 * showing.
 */
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Game.UI;

namespace Coingrove.Game.Tests.App;

/// <summary>Records the pages opened by name and answers which are open.</summary>
internal sealed class StubUI : IUI
{
    public List<(string Name, object?[] Args)> Opened { get; } = [];

    public HashSet<string> Open { get; } = [];

    public Camera? UICamera => null;

    public int OpenUI(string uiName, object? xBehaviour, params object?[] args)
    {
        Opened.Add((uiName, args));
        Open.Add(uiName);
        // The id is the length of the history: the first page gets 1, and opening one name twice
        // gives two ids although Open holds it once.
        return Opened.Count;
    }

    /// <summary>
    /// The page is recorded before the task is returned, so a caller that does not await still
    /// leaves its entry.
    /// </summary>
    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, params object?[] args) => Task.FromResult(OpenUI(uiName, xBehaviour, args));
    /// <summary>
    /// args is already an object array, so it is handed on as the argument list itself and not
    /// wrapped as a single argument.
    /// </summary>
    public int OpenUI(string uiName, object? xBehaviour, bool closeByMask, params object?[] args) => OpenUI(uiName, xBehaviour, args);
    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, bool closeByMask, params object?[] args) => OpenUIAsync(uiName, xBehaviour, args);
    public int OpenUI(string uiName, object? xBehaviour, Color maskColor, params object?[] args) => OpenUI(uiName, xBehaviour, args);
    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, Color maskColor, params object?[] args) => OpenUIAsync(uiName, xBehaviour, args);
    public int OpenUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args) => OpenUI(uiName, xBehaviour, args);
    public Task<int> OpenUIAsync(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args) => OpenUIAsync(uiName, xBehaviour, args);
    public bool IsExistUI(string uiName) => Open.Contains(uiName);
    public bool IsExistUI() => Open.Count > 0;
    public bool IsExistUI(int sortLayerId) => false;
    public bool IsExistWaitUI(string uiName) => false;
    public bool IsExistWaitUI() => false;
    public void SendMessage(int id, string msgName, params object?[] args) { }
    public void SendMessage(string uiName, string msgName, params object?[] args) { }
    public void EnqueueUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args) { }
    public void DequeueUI() { }
    public Task DequeueUIAsync() => Task.CompletedTask;
    public void PushUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args) { }
    public Task PushUIAsync(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args) => Task.CompletedTask;
    public void PopUI() { }
    public Task PopUIAsync() => Task.CompletedTask;
    public IUIEntity? GetUI(int id) => null;
    public IUIEntity? GetUI(string uiName) => null;
    public void ShowUI(int id, params object?[] args) { }
    public void ShowUI(string uiName, params object?[] args) { }
    public void HideUI(int id, params object?[] args) { }
    public void HideUI(string uiName, params object?[] args) { }
    /// <summary>
    /// Closing by id changes nothing, since Open is keyed by name and ids are not stored.
    /// </summary>
    public void CloseUI(int id, params object?[] args) { }
    public void CloseUI(string uiName, params object?[] args) => Open.Remove(uiName);
}
