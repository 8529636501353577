/*
 * Keeps both account emails in one saved record; each update changes it in memory, then rewrites
 * the whole record at once, so Load must have run first.
 */
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>The PayPal and Amazon accounts the player typed in.</summary>
public sealed class CashoutEntityExecute : BaseEntityExcute<CashoutEntity>
{
    public void UpdatePaypalEmail(string email)
    {
        _Entity.PaypalEmail = email;
        UpdateEntity();
    }

    public void UpdateAmazonEmail(string email)
    {
        _Entity.AmazonEmail = email;
        UpdateEntity();
    }

    public string? GetPaypalEmail() => _Entity.PaypalEmail;

    public string? GetAmazonEmail() => _Entity.AmazonEmail;
}
