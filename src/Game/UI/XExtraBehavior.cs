using Hearth.UI;

namespace Coingrove.Game.UI;

/// <summary>
/// Base of the game's page behaviours: shows and hides its own page without a message, and closes
/// it through the UI manager, so a page that closes itself also leaves the manager's registry.
/// </summary>
public abstract class XExtraBehavior : PageBehaviour
{
    public void Show() => Entity?.Show();

    public void Hide() => Entity?.Hide();

    public void Close()
    {
        if (Entity == null) return;
        RequireCore().Resolve<IUI>().CloseUI(Entity.Id);
    }
}
