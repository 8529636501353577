using System.Numerics;

namespace Coingrove.Game.Game;

/// <summary>Coins flying to a balance; only the page on top of the top-page stack animates.</summary>
public interface IRewardAnim
{
    /// <summary>The top page name, or null when none is pushed.</summary>
    string? GetTopUI();

    void PlayAnim(Vector3 targetWorldPos, int num, int animType, float radius, Action? onStepComplete);

    void PlayAnim(Vector3 startPos, Vector3 targetWorldPos, int num, int animType, float radius, Action? onStepComplete);

    void SetTopUI(string uiName);

    void RemoveTopUI(string uiName);
}
