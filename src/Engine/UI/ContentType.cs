namespace Coingrove.Engine.UI;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    Name,

    /// <summary>Letters, digits, one '@', single dots and the characters allowed in addresses.</summary>
    EmailAddress,

    /// <summary>Anything, shown as asterisks.</summary>
    Password,

    /// <summary>Digits only, shown as asterisks.</summary>
    Pin,
}
