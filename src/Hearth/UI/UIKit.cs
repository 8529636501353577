/*
 * Opens, stacks and closes UI pages for one core. Register stores a template both here, for its
 * default behaviour, and in the asset registry, which Open instantiates from. Open assembles the
 * new tree while it is detached, then parents it, lists it and sends the open message; Close
 * undoes this in reverse. The widget builder and the UI root are created on first need, so
 * registering templates loads nothing.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Hearth.Assets;

namespace Hearth.UI;

/// <summary>
/// The page kit. Page templates live in the asset file system under <see cref="PagePath"/>
/// followed by the kit name; every open page has its own canvas in its layer, above the pages
/// opened before it, under a UI root that survives scene changes.
/// </summary>
public sealed class UIKit(HearthCore core) : IUIKit
{
    public const string PagePath = "Assets/Asset/Prefabs/UI/";
    public const string UISkinPath = "Assets/Asset/Textures/Atlas/UISkin.spriteatlas";

    private readonly Dictionary<string, PageTemplate> _templates = new(StringComparer.Ordinal);
    private readonly List<PageEntity> _open = [];
    private UiBuilder? _builder;
    private Node? _root;
    private Camera? _camera;
    /// <summary>
    /// One counter serves every layer and only grows, so the latest page opened or raised has the
    /// highest order within its layer.
    /// </summary>
    private int _order;

    public IReadOnlyList<PageEntity> OpenPages => _open;

    /// <summary>
    /// A missing skin still yields a builder, which is kept, so the skin is not looked for again.
    /// </summary>
    public UiBuilder Builder => _builder ??= new UiBuilder(LoadSkin());

    public Camera UICamera
    {
        get
        {
            EnsureRoot();
            return _camera!;
        }
    }

    private World World => core.World;

    public void Register(PageTemplate template)
    {
        var kitName = template.PageName + ".prefab";
        _templates[kitName] = template;
        core.Assets.Templates.Register(PagePath + kitName, () => template.Build(Builder));
    }

    public PageEntity? Open(string kitName, OpenRequest request, object?[] args)
    {
        // A repeat open only raises the page: the request and arguments are dropped and no open
        // message is sent. With A at order 1 and B at 2, opening A again puts it at 3.
        var again = _open.Find(p => p.KitName == kitName && p.Settings.SingleInstance);
        if (again != null)
        {
            again.Canvas.SortingOrder = ++_order;
            return again;
        }
        var root = core.Assets.Instantiate(PagePath + kitName);
        PageEntity page;
        try
        {
            page = Assemble(kitName, root, request);
        }
        catch
        {
            // The tree is in neither the page list nor the UI root yet, so destroying it is the
            // whole cleanup.
            root.Destroy();
            throw;
        }
        root.SetParent(request.Parent ?? EnsureRoot(), false);
        // Listed before the message goes out, so a handler that closes its own page at once finds
        // it in the list.
        _open.Add(page);
        PageMessenger.Send(page, PageMessages.Open, args);
        return page;
    }

    public async Task<PageEntity?> OpenAsync(string kitName, OpenRequest request, object?[] args)
    {
        // The single-instance check runs after the wait, so two calls made in one frame still
        // share one page.
        await World.Scheduler.NextFrame();
        return Open(kitName, request, args);
    }

    public void Close(PageEntity page, object?[] args)
    {
        if (page.IsClosed) return;
        // Set before the close message, so a handler that calls Close again returns at once; the
        // nodes still exist while it runs.
        page.IsClosed = true;
        _open.Remove(page);
        PageMessenger.Send(page, PageMessages.Close, args);
        page.Root.Destroy();
    }

    public void CloseAll(string kitName, object?[] args)
    {
        // FindAll returns a new list, so Close can remove pages from the open list during the
        // loop.
        foreach (var page in _open.FindAll(p => p.KitName == kitName)) Close(page, args);
    }

    private PageEntity Assemble(string kitName, Node root, OpenRequest request)
    {
        var settings = root.GetComponent<PageSettings>() ?? root.AddComponent<PageSettings>();
        var behaviour = request.Behaviour ?? (_templates.TryGetValue(kitName, out var t) ? t.DefaultBehaviour?.Invoke() : null);
        if (behaviour != null) TemplateBinder.Bind(behaviour, root, kitName);
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.SortingLayer = (int)settings.Layer;
        canvas.SortingOrder = ++_order;
        var page = new PageEntity(kitName, root, settings, canvas, behaviour);
        if (request.UseMask) AddMask(page, request);
        if (behaviour is PageBehaviour pageBehaviour)
        {
            // Entity and Core are set before the behaviour joins the node, so they are there when
            // it wakes.
            pageBehaviour.Entity = page;
            if (request.Inject) pageBehaviour.Core = core;
        }
        if (behaviour is Component component) root.AddComponent(component);
        return page;
    }

    private void AddMask(PageEntity page, OpenRequest request)
    {
        page.Settings.Backdrop?.SetActive(false);
        var mask = Builder.Flat(page.Root, "Mask", request.MaskColor ?? Builder.Theme.Mask).Fill();
        mask.Node.SetAsFirstSibling();
        if (Builder.Skin?.GetSprite(SkinSprites.MaskVignette) is { } vignette)
        {
            mask.Sprite = vignette;
        }
        if (!request.CloseByMask) return;
        var button = mask.Node.AddComponent<Button>();
        button.Transition = Transition.None;
        button.OnClick.AddListener(() => Close(page, []));
    }

    private Node EnsureRoot()
    {
        // A destroyed root is rebuilt together with its camera, so a camera obtained earlier may
        // be stale.
        if (_root is { IsDestroyed: false }) return _root;
        _root = World.Scenes.Persistent.CreateNode("UIRoot");
        // Centred on the reference area with half its height as size: for a height of 1000, y is
        // 500 and the view spans 0 to 1000.
        var cameraNode = new Node("UICamera", _root) { LocalPosition = new Vector3(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f, -10) };
        // The canvases draw themselves; this camera maps canvas points to the window and back, and draws nothing.
        _camera = cameraNode.AddComponent<Camera>();
        _camera.OrthographicSize = Screen.ReferenceHeight / 2f;
        _camera.CullingMask = 0;
        _camera.Enabled = false;
        return _root;
    }

    private SpriteAtlas? LoadSkin()
    {
        try
        {
            // Pages live as long as the game, so the skin's handle is never released.
            var skin = core.Assets.Load<SpriteAtlas>(UISkinPath).Asset;
            TextResources.For(World).RegisterSpriteSet(SkinSprites.AtlasName, skin);
            return skin;
        }
        catch (AssetNotFoundException)
        {
            World.Log.Warning($"The page kit has no UI skin ({UISkinPath}); pages are drawn in plain colours.");
            return null;
        }
    }
}
