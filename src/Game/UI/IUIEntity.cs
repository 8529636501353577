using Coingrove.Engine;

namespace Coingrove.Game.UI;

/// <summary>One open page: its kit name, its root object, show and hide.</summary>
public interface IUIEntity
{
    /// <summary>The page id: the instance id of the page's root object.</summary>
    int Id { get; }

    /// <summary>The page name followed by ".prefab".</summary>
    string UIName { get; }

    Node Root { get; }

    void Show();

    void Hide();
}
