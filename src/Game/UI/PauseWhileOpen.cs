using Coingrove.Engine;
using Coingrove.Game.App;

namespace Coingrove.Game.UI;

/// <summary>
/// Holds the game paused under a page's name and lets go when the page's node is destroyed, so a
/// page that pauses cannot forget to resume, and one that never paused never resumes anyone else's.
/// </summary>
public sealed class PauseWhileOpen : Behaviour
{
    private IApp? _app;
    private string _pauseName = "";

    /// <summary>Whether this page holds the game paused now.</summary>
    public bool Holding => _app != null;

    /// <summary>Pauses the game under the name, unless this page already holds it.</summary>
    public void Hold(IApp app, string pauseName)
    {
        if (_app != null) return;
        _app = app;
        _pauseName = pauseName;
        app.PauseBy(pauseName);
    }

    /// <summary>Lets go of the pause this page holds, if any.</summary>
    public void Release()
    {
        if (_app is not { } app) return;
        _app = null;
        app.ResumeBy(_pauseName);
    }

    protected override void OnDestroy() => Release();
}
