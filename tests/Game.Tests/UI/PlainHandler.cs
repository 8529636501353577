using Coingrove.Engine;

namespace Coingrove.Game.Tests.UI;

/// <summary>A plain engine behaviour as a page's message handler: messages call its methods by name.</summary>
internal sealed class PlainHandler : Behaviour
{
    public List<object?[]> Shown { get; } = [];

    public void OnShowUIMessage(object?[] args) => Shown.Add(args);
}
