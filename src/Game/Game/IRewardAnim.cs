using System.Numerics;

namespace Coingrove.Game.Game;

/// <summary>Coins flying to a balance; only the page on top of the top-page stack animates.</summary>
public interface IRewardAnim
{
    /// <summary>The top page name, or null when none is pushed.</summary>
    string? GetTopUI();

    /// <summary>Flies min(10, num) coins; each arrival reports num / coins (the remainder is not reported).</summary>
    void PlayAnim(Vector3 targetWorldPos, int num, int animType, float radius, Action<int>? onStepComplete);

    void PlayAnim(Vector3 startPos, Vector3 targetWorldPos, int num, int animType, float radius, Action<int>? onStepComplete);

    void SetTopUI(string uiName);

    void RemoveTopUI(string uiName);
}
