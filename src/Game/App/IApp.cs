namespace Coingrove.Game.App;

/// <summary>The application service: preload, pre-initialisation, game status, pausing panels and the offline check.</summary>
public interface IApp
{
    /// <summary>The player's region, else the localisation configuration's default region, else the system language's name.</summary>
    string LanCurrentRegion { get; }

    void TryVibration();

    Task AppPreInit();

    void CheckShowOffLine();

    /// <summary>Holds the game paused under a panel's name; several panels may hold it at once.</summary>
    void PauseBy(string uiName);

    /// <summary>Lets go of a panel's pause; the game resumes when no pausing panel is left.</summary>
    void ResumeBy(string uiName);
}
