using Coingrove.Engine;
using Coingrove.Engine.UI;

namespace Hearth.UI;

/// <summary>The kit's handle of one open page.</summary>
public sealed class PageEntity
{
    internal PageEntity(string kitName, Node root, PageSettings settings, Canvas canvas, object? behaviour)
    {
        KitName = kitName;
        Root = root;
        Settings = settings;
        Canvas = canvas;
        Behaviour = behaviour;
    }

    /// <summary>The page id: the instance id of the page's root node.</summary>
    public int Id => Root.InstanceId;

    /// <summary>The page name followed by ".prefab".</summary>
    public string KitName { get; }

    public Node Root { get; }

    public PageSettings Settings { get; }

    public Canvas Canvas { get; }

    /// <summary>The page's logic, if any.</summary>
    public object? Behaviour { get; }

    /// <summary>The sorting layer id of the page's canvas.</summary>
    public int SortingLayerId => Canvas.SortingLayer;

    /// <summary>Who hears the page's messages: the template's handler, else the behaviour if it is a component.</summary>
    public Component? MainHandler => Settings.MessageHandler ?? Behaviour as Component;

    /// <summary>True once the kit closed the page.</summary>
    public bool IsClosed { get; internal set; }

    public void Show() => Root.SetActive(true);

    public void Hide() => Root.SetActive(false);
}
