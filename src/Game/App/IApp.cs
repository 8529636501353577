namespace Coingrove.Game.App;

/// <summary>The application service: preload, pre-initialisation, game status and the offline check.</summary>
public interface IApp
{
    /// <summary>The player's region, else the localisation configuration's default region, else the system language's name.</summary>
    string LanCurrentRegion { get; }

    void TryVibration();

    Task AppPreInit();

    void CheckShowOffLine();
}
