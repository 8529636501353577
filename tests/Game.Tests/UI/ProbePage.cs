using Coingrove.Engine.UI;
using Coingrove.Game.UI;

namespace Coingrove.Game.Tests.UI;

/// <summary>A page that writes down every message it gets and whether its page showed at that moment.</summary>
internal sealed class ProbePage : XExtraBehavior
{
    internal Button go_BtnBack = null!;

    public List<string> Heard { get; } = [];

    protected override void OnMessage(string msgName, object?[] msgParams) =>
        Heard.Add($"{msgName}({string.Join(",", msgParams)}) shown={Node.ActiveSelf}");
}
