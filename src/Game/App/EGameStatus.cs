namespace Coingrove.Game.App;

/// <summary>
/// The game status. Only <see cref="Ready"/>, <see cref="Fighting"/> and <see cref="Pause"/> are
/// ever stored; the members from 3 on are requests carried by "EventGameStausChange".
/// </summary>
public enum EGameStatus
{
    Ready = 0,
    Fighting = 1,
    Pause = 2,
    ToNormalStart = 3,
    ToFinishWarning = 4,
    ToFail = 5,
    ToReceive = 6,
    ToResume = 7,
    ToRestart = 8,
    ToHome = 9,
}
