/*
 * Carries the text of one tip. The constructors choose it, and the Set methods overwrite it and
 * return the same instance, so the call can sit inside the send expression.
 */
namespace Coingrove.Game.App.Events;

/// <summary>A transient tip shown by the high layer.</summary>
public class EventTipMessage
{
    public const string NoAdsText = "NO ADS";
    public const string NotEnoughMoneyText = "Not Enough Money";
    public const string NetworkErrorText = "Server time loading failed!";

    public string Message;

    public EventTipMessage() => Message = NoAdsText;

    public EventTipMessage(string message) => Message = message;

    public EventTipMessage SetNotEnoughMoney()
    {
        Message = NotEnoughMoneyText;
        return this;
    }

    public EventTipMessage SetNoAd()
    {
        Message = NoAdsText;
        return this;
    }

    /// <summary>
    /// Builds a new instance, unlike the Set methods, so no existing tip changes.
    /// </summary>
    public static EventTipMessage NetworkError() => new(NetworkErrorText);

    /// <summary>Never sent by the game.</summary>
    public static EventTipMessage Test() => new("testtest");
}
