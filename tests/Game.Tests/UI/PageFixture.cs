using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.UI;
using Hearth;
using Hearth.UI;
using Coingrove.Testing;

namespace Coingrove.Game.Tests.UI;

/// <summary>
/// The UI manager over the real page kit in a bare world (no skin), with the kit's calls
/// recorded. Any error that escapes a behaviour or a handler fails the test at dispose.
/// </summary>
internal sealed class PageFixture : IDisposable
{
    public PageFixture()
    {
        World = new World(Clock);
        World.InstallOnCurrentThread();
        World.Log.AddSink(Log);
        _escaped = new EscapedErrors(World);
        Core = HearthCore.Create(World);
        Kit = new RecordingKit(new UIKit(Core));
        Core.Container.BindInstance<IUIKit>(Kit);
        Core.Container.BindSingleton<IUI, UIManager>().AddAlias<IUIInternal>();
        UI = (UIManager)Core.Resolve<IUI>();
        Assert.True(UI.Start().IsCompletedSuccessfully);
        Kit.Register(PageTemplate.Of<ProbePage>(ui => Page(ui, nameof(ProbePage))));
        Kit.Register(new PageTemplate("UIRdmShop", ui => Page(ui, "UIRdmShop", single: false)));
        Kit.Register(new PageTemplate("PlainPage", ui => PlainPage(ui)));
    }

    public ManualClockSource Clock { get; } = new();

    public World World { get; }

    public MemoryLogSink Log { get; } = new();

    private readonly EscapedErrors _escaped;

    public List<string> Errors => _escaped.List;

    public HearthCore Core { get; }

    public RecordingKit Kit { get; }

    public UIManager UI { get; }

    /// <summary>The IUI surface, where the typed forms live.</summary>
    public IUI Pages => UI;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) World.Step();
    }

    public void Dispose() => _escaped.AssertNone();

    private static Node Page(UiBuilder ui, string name, bool single = true)
    {
        var root = UiBuilder.Root(name).Node;
        root.AddComponent<PageSettings>().SingleInstance = single;
        ui.Button(root, "go_BtnBack", "Back");
        return root;
    }

    private static Node PlainPage(UiBuilder ui)
    {
        var root = UiBuilder.Root("PlainPage").Node;
        root.AddComponent<PageSettings>().MessageHandler = root.AddComponent<PlainHandler>();
        return root;
    }
}
