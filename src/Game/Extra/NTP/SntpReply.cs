namespace Coingrove.Game.Extra.NTP;

/// <summary>
/// What a datagram from a time server meant: an answer with its time, a reply that makes the server
/// count as failed (and why), or a datagram that does not answer our request and is ignored.
/// </summary>
public readonly record struct SntpReply(SntpReplyKind Kind, DateTime Time, string? Problem)
{
    public static SntpReply Answer(DateTime time) => new(SntpReplyKind.Answer, time, null);

    public static SntpReply Rejected(string problem) => new(SntpReplyKind.Rejected, default, problem);

    public static SntpReply Unmatched { get; } = new(SntpReplyKind.Unmatched, default, "it does not answer our request");

    public bool IsAnswer => Kind == SntpReplyKind.Answer;
}
