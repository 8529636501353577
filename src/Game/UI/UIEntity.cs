using Coingrove.Engine;
using Hearth.UI;

namespace Coingrove.Game.UI;

/// <summary>A page the UI manager opened, as the game sees it: the kit's page entity behind <see cref="IUIEntity"/>.</summary>
public sealed class UIEntity(PageEntity page) : IUIEntity
{
    public PageEntity Page { get; } = page;

    public int Id => Page.Id;

    public string UIName => Page.KitName;

    public Node Root => Page.Root;

    public void Show() => Page.Show();

    public void Hide() => Page.Hide();
}
