using Coingrove.Engine;
using Coingrove.Engine.Rendering;

namespace Coingrove.Game.UI;

/// <summary>
/// The UI pages: opens them by page name (the kit name is the page name followed by ".prefab"),
/// keeps a registry by page id, shows, hides, closes and sends messages to them, with a queue and
/// a stack of pages. Opening without a mask colour switches the mask off.
/// </summary>
public interface IUI
{
    Camera? UICamera { get; }

    int OpenUI(string uiName, object? xBehaviour, params object?[] args);

    Task<int> OpenUIAsync(string uiName, object? xBehaviour, params object?[] args);

    int OpenUI(string uiName, object? xBehaviour, bool closeByMask, params object?[] args);

    Task<int> OpenUIAsync(string uiName, object? xBehaviour, bool closeByMask, params object?[] args);

    int OpenUI(string uiName, object? xBehaviour, Color maskColor, params object?[] args);

    Task<int> OpenUIAsync(string uiName, object? xBehaviour, Color maskColor, params object?[] args);

    int OpenUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args);

    Task<int> OpenUIAsync(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args);

    bool IsExistUI(string uiName);

    bool IsExistUI();

    bool IsExistUI(int sortLayerId);

    bool IsExistWaitUI(string uiName);

    bool IsExistWaitUI();

    void SendMessage(int id, string msgName, params object?[] args);

    void SendMessage(string uiName, string msgName, params object?[] args);

    void EnqueueUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args);

    void DequeueUI();

    Task DequeueUIAsync();

    void PushUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args);

    Task PushUIAsync(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args);

    void PopUI();

    Task PopUIAsync();

    IUIEntity? GetUI(int id);

    IUIEntity? GetUI(string uiName);

    void ShowUI(int id, params object?[] args);

    void ShowUI(string uiName, params object?[] args);

    void HideUI(int id, params object?[] args);

    void HideUI(string uiName, params object?[] args);

    void CloseUI(int id, params object?[] args);

    void CloseUI(string uiName, params object?[] args);
}
