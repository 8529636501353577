namespace Coingrove.Game.Data;

/// <summary>The state of one day of the seven-day sign-in.</summary>
public enum ESignStaus
{
    /// <summary>Signed.</summary>
    ESignSuc = 0,

    /// <summary>A past day not signed.</summary>
    ESignFail = 1,

    /// <summary>A day still to come.</summary>
    ESignCannt = 2,

    /// <summary>Today, not yet signed.</summary>
    ESignToday = 3,
}
