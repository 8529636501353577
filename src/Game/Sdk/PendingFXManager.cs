/*
 * Answers every cash call with a fixed value or no action, so callers of IFX run without a redeem
 * SDK; it keeps no state, and Start succeeds at once.
 */
using System.Globalization;
using Hearth;

namespace Coingrove.Game.Sdk;

/// <summary>Stand-in cash service until the redeem SDK lands: never ready, every balance 0.</summary>
public sealed class PendingFXManager : IFX, IFXInternal
{
    public bool FxReady => false;

    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
    }

    public void SendEvent(string currency, string eventName)
    {
    }

    public float GetCurrentCash(string currency) => 0f;

    /// <summary>
    /// Goes through CentToString, so the zero takes its separator and decimal count from the
    /// current culture.
    /// </summary>
    public string GetCurrentCashStr(string currency) => CentToString(0f);

    public float GetTargetCash(string currency, int index) => 0f;

    public void CollectCash(string unitId)
    {
    }

    public void SubCash(string currency, float value)
    {
    }

    public string CentToString(float cent) => string.Format(CultureInfo.CurrentCulture, "{0:F}", cent);
}
