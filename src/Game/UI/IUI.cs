/*
 * Defines how game code opens, finds, messages and closes pages, addressed by integer id or by
 * page name. The string and id members are the ones an implementation must supply. The generic
 * members have bodies here: they turn T into its class name, create a T where a behaviour is
 * needed, and forward to the string member. A typed call and its string equivalent therefore run
 * the same implementation.
 */
using Coingrove.Engine;
using Coingrove.Engine.Rendering;

namespace Coingrove.Game.UI;

/// <summary>
/// The UI pages: opens them by page name (the kit name is the page name followed by ".prefab"),
/// keeps a registry by page id, shows, hides, closes and sends messages to them, with a queue and
/// a stack of pages. Opening without a mask colour switches the mask off. The typed forms take the
/// page name from the page class and open it with a fresh instance of that class as its behaviour.
/// </summary>
public interface IUI
{
    Camera? UICamera { get; }

    /// <summary>
    /// A null behaviour is accepted by the signature and used in practice: the prize claim opens
    /// its address form with a name and null, which binds here with empty args.
    /// </summary>
    int OpenUI(string uiName, object? xBehaviour, params object?[] args);

    Task<int> OpenUIAsync(string uiName, object? xBehaviour, params object?[] args);

    /// <summary>
    /// A bool placed right after the behaviour binds to closeByMask, not to args: OpenUI("X", null,
    /// true, 5) gives closeByMask true and args [5]. To pass a bool as the first page argument,
    /// cast it to object. A Color in that position likewise selects a mask overload.
    /// </summary>
    int OpenUI(string uiName, object? xBehaviour, bool closeByMask, params object?[] args);

    Task<int> OpenUIAsync(string uiName, object? xBehaviour, bool closeByMask, params object?[] args);

    int OpenUI(string uiName, object? xBehaviour, Color maskColor, params object?[] args);

    Task<int> OpenUIAsync(string uiName, object? xBehaviour, Color maskColor, params object?[] args);

    int OpenUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args);

    Task<int> OpenUIAsync(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args);

    bool IsExistUI(string uiName);

    bool IsExistUI();

    /// <summary>
    /// The number is a sort layer here, whereas the int overloads of GetUI, ShowUI, HideUI and
    /// CloseUI take a page id.
    /// </summary>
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

    /// <summary>
    /// A lone literal null after the id arrives as a null args array, not as an array holding null,
    /// so implementations cannot count on args being set.
    /// </summary>
    void CloseUI(int id, params object?[] args);

    void CloseUI(string uiName, params object?[] args);

    // Typed forms: the page name is the class's name, the behaviour a fresh instance of it.

    int OpenUI<T>(params object?[] args) where T : class, new() => OpenUI(typeof(T).Name, new T(), args);

    Task<int> OpenUIAsync<T>(params object?[] args) where T : class, new() => OpenUIAsync(typeof(T).Name, new T(), args);

    int OpenUI<T>(bool closeByMask, params object?[] args) where T : class, new() => OpenUI(typeof(T).Name, new T(), closeByMask, args);

    Task<int> OpenUIAsync<T>(bool closeByMask, params object?[] args) where T : class, new() =>
        OpenUIAsync(typeof(T).Name, new T(), closeByMask, args);

    int OpenUI<T>(Color maskColor, params object?[] args) where T : class, new() => OpenUI(typeof(T).Name, new T(), maskColor, args);

    Task<int> OpenUIAsync<T>(Color maskColor, params object?[] args) where T : class, new() =>
        OpenUIAsync(typeof(T).Name, new T(), maskColor, args);

    int OpenUI<T>(Color maskColor, bool closeByMask, params object?[] args) where T : class, new() =>
        OpenUI(typeof(T).Name, new T(), maskColor, closeByMask, args);

    Task<int> OpenUIAsync<T>(Color maskColor, bool closeByMask, params object?[] args) where T : class, new() =>
        OpenUIAsync(typeof(T).Name, new T(), maskColor, closeByMask, args);

    void SendMessage<T>(string msgName, params object?[] args) => SendMessage(typeof(T).Name, msgName, args);

    /// <summary>
    /// The T is constructed at this call, before the page is queued, so its constructor sees the
    /// state at queueing time.
    /// </summary>
    void EnqueueUI<T>(Color maskColor, bool closeByMask, params object?[] args) where T : class, new() =>
        EnqueueUI(typeof(T).Name, new T(), maskColor, closeByMask, args);

    /// <summary>
    /// Separates page name from behaviour class, so one class can serve pages of several names.
    /// </summary>
    void EnqueueUI<T>(string uiName, Color maskColor, bool closeByMask, params object?[] args) where T : class, new() =>
        EnqueueUI(uiName, new T(), maskColor, closeByMask, args);

    void PushUI<T>(Color maskColor, bool closeByMask, params object?[] args) where T : class, new() =>
        PushUI(typeof(T).Name, new T(), maskColor, closeByMask, args);

    void PushUI<T>(string uiName, Color maskColor, bool closeByMask, params object?[] args) where T : class, new() =>
        PushUI(uiName, new T(), maskColor, closeByMask, args);

    Task PushUIAsync<T>(Color maskColor, bool closeByMask, params object?[] args) where T : class, new() =>
        PushUIAsync(typeof(T).Name, new T(), maskColor, closeByMask, args);

    Task PushUIAsync<T>(string uiName, Color maskColor, bool closeByMask, params object?[] args) where T : class, new() =>
        PushUIAsync(uiName, new T(), maskColor, closeByMask, args);

    /// <summary>
    /// Looks up by T's simple name, without its namespace. A page queued or pushed under a
    /// different uiName must be sought by that name. No instance is made, so T needs no constraint.
    /// </summary>
    IUIEntity? GetUI<T>() => GetUI(typeof(T).Name);

    void ShowUI<T>(params object?[] args) => ShowUI(typeof(T).Name, args);

    void HideUI<T>(params object?[] args) => HideUI(typeof(T).Name, args);

    void CloseUI<T>(params object?[] args) => CloseUI(typeof(T).Name, args);
}
