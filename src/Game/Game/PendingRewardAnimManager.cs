using System.Numerics;
using Coingrove.Engine;

namespace Coingrove.Game.Game;

/// <summary>Stand-in reward animation until the coins land: flies nothing.</summary>
public sealed class PendingRewardAnimManager(Node parent, string templatePath) : IRewardAnim, IDisposable
{
    /// <summary>Where the coins will fly (the high UI layer's root).</summary>
    public Node Parent { get; } = parent;

    public string TemplatePath { get; } = templatePath;

    public string? GetTopUI() => null;

    public void PlayAnim(Vector3 targetWorldPos, int num, int animType, float radius, Action? onStepComplete)
    {
    }

    public void PlayAnim(Vector3 startPos, Vector3 targetWorldPos, int num, int animType, float radius, Action? onStepComplete)
    {
    }

    public void SetTopUI(string uiName)
    {
    }

    public void RemoveTopUI(string uiName)
    {
    }

    public void Dispose()
    {
    }
}
