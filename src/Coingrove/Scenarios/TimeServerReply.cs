namespace Coingrove.Scenarios;

/// <summary>How the local time server answers, so tests can drive every reply the game must survive.</summary>
public enum TimeServerReply
{
    /// <summary>A proper server reply with the time.</summary>
    Correct,

    /// <summary>No reply at all.</summary>
    Silent,

    /// <summary>Only the first 20 bytes of a reply.</summary>
    Short,

    /// <summary>A reply in broadcast mode (5) instead of server mode (4).</summary>
    WrongMode,

    /// <summary>A reply whose transmit time-stamp is zero.</summary>
    ZeroTransmit,

    /// <summary>A reply saying the server's own clock is not synchronised (leap indicator 3).</summary>
    Unsynchronised,

    /// <summary>A refusal (stratum 0, kiss code "RATE").</summary>
    KissOfDeath,

    /// <summary>First a reply ten years off that does not carry the request's number back, then the proper one.</summary>
    UnmatchedFirst,

    /// <summary>First a reply ten years off sent from another port, then the proper one.</summary>
    ForeignFirst,
}
