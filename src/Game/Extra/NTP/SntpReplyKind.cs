namespace Coingrove.Game.Extra.NTP;

public enum SntpReplyKind
{
    /// <summary>The server answered our request with a usable time.</summary>
    Answer,

    /// <summary>The server answered, but with nothing the clock can use: the server failed.</summary>
    Rejected,

    /// <summary>Not the answer to our request (another request's, or a forged one): ignored.</summary>
    Unmatched,
}
