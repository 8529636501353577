using Coingrove.Engine;

namespace Coingrove.Game.UI;

public sealed partial class UIManager
{
    // The head of the queue is the page shown from the queue; enqueuing opens nothing, and a
    // queued page shows only once the entry in front of it is dequeued.

    public void EnqueueUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args)
    {
        _openParamQueue.Enqueue(new OpenParam(uiName, xBehaviour, maskColor, closeByMask, args));
        _waitUIEntitySet.Add(uiName);
    }

    public void DequeueUI()
    {
        if (!_openParamQueue.TryDequeue(out var head)) return;
        Forget(head);
        CloseUI(head.InstanceId);
        if (_openParamQueue.TryPeek(out var next)) next.InstanceId = Open(next).Id;
    }

    public async Task DequeueUIAsync()
    {
        if (!_openParamQueue.TryDequeue(out var head)) return;
        Forget(head);
        CloseUI(head.InstanceId);
        if (_openParamQueue.TryPeek(out var next)) next.InstanceId = (await OpenAsync(next)).Id;
    }

    public void PushUI(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args)
    {
        PushEntry(uiName, xBehaviour, maskColor, closeByMask, args);
        ShowStack();
    }

    public async Task PushUIAsync(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, params object?[] args)
    {
        PushEntry(uiName, xBehaviour, maskColor, closeByMask, args);
        await ShowStackAsync();
    }

    public void PopUI()
    {
        if (!_openParamStack.TryPop(out var top)) return;
        Forget(top);
        CloseUI(top.InstanceId);
        ShowStack();
    }

    public async Task PopUIAsync()
    {
        if (!_openParamStack.TryPop(out var top)) return;
        Forget(top);
        CloseUI(top.InstanceId);
        await ShowStackAsync();
    }

    private void PushEntry(string uiName, object? xBehaviour, Color maskColor, bool closeByMask, object?[] args)
    {
        if (_openParamStack.TryPeek(out var below)) HideUI(below.InstanceId);
        _openParamStack.Push(new OpenParam(uiName, xBehaviour, maskColor, closeByMask, args));
        _waitUIEntitySet.Add(uiName);
    }

    /// <summary>
    /// Opens the top entry's page. A single-instance page comes back as the one hidden when the
    /// entry above it was pushed; it is shown again (with "OnShowUIMessage") rather than left hidden.
    /// </summary>
    private void ShowStack()
    {
        if (!_openParamStack.TryPeek(out var top)) return;
        top.InstanceId = Open(top).Id;
        ShowIfHidden(top.InstanceId);
    }

    private async Task ShowStackAsync()
    {
        if (!_openParamStack.TryPeek(out var top)) return;
        top.InstanceId = (await OpenAsync(top)).Id;
        ShowIfHidden(top.InstanceId);
    }

    private void ShowIfHidden(int id)
    {
        if (GetUI(id) is { Root.ActiveSelf: false }) ShowUI(id);
    }

    /// <summary>A queued or stacked name stops waiting once no entry of that name is left.</summary>
    private void Forget(OpenParam gone)
    {
        if (!_openParamQueue.Any(p => p.UIName == gone.UIName) && !_openParamStack.Any(p => p.UIName == gone.UIName))
            _waitUIEntitySet.Remove(gone.UIName);
    }

    private UIEntity Open(OpenParam p) => OpenUI_internal(p.UIName, p.XBehaviour, p.UseMask, p.MaskColor, p.CloseByMask, p.Params);

    private Task<UIEntity> OpenAsync(OpenParam p) => OpenUIAsync_internal(p.UIName, p.XBehaviour, p.UseMask, p.MaskColor, p.CloseByMask, p.Params);
}
