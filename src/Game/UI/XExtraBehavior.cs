using Coingrove.Game.App;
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

    /// <summary>Pauses the game under the name until the page is destroyed or <see cref="ResumeGame"/> is called.</summary>
    protected void PauseGameWhileOpen(string pauseName)
    {
        var hold = Node.GetComponent<PauseWhileOpen>() ?? Node.AddComponent<PauseWhileOpen>();
        hold.Hold(RequireCore().Resolve<IApp>(), pauseName);
    }

    /// <summary>Lets go of the page's pause early (a page hidden while it stays open).</summary>
    protected void ResumeGame() => Node.GetComponent<PauseWhileOpen>()?.Release();
}
