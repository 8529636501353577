/*
 * Stands in for the kit in tests: calls are forwarded to Inner, and opens and closes by name are
 * noted first. A request is therefore on record even when Inner then throws, and the lists keep
 * call order. Close of a single page is forwarded without a record, and a test that calls Inner
 * directly leaves none either.
 */
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI.Building;
using Hearth.UI;

namespace Coingrove.Game.Tests.UI;

/// <summary>The real kit, with every open request and every close-by-name written down.</summary>
internal sealed class RecordingKit(UIKit kit) : IUIKit
{
    public List<OpenRequest> Requests { get; } = [];

    public List<string> ClosedByName { get; } = [];

    public UIKit Inner { get; } = kit;

    public Camera UICamera => Inner.UICamera;

    public UiBuilder Builder => Inner.Builder;

    public IReadOnlyList<PageEntity> OpenPages => Inner.OpenPages;

    public void Register(PageTemplate template) => Inner.Register(template);

    public PageEntity? Open(string kitName, OpenRequest request, object?[] args)
    {
        Requests.Add(request);
        return Inner.Open(kitName, request, args);
    }

    public Task<PageEntity?> OpenAsync(string kitName, OpenRequest request, object?[] args)
    {
        Requests.Add(request);
        return Inner.OpenAsync(kitName, request, args);
    }

    public void Close(PageEntity page, object?[] args) => Inner.Close(page, args);

    public void CloseAll(string kitName, object?[] args)
    {
        ClosedByName.Add(kitName);
        Inner.CloseAll(kitName, args);
    }
}
