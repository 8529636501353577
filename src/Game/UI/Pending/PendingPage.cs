namespace Coingrove.Game.UI.Pending;

/// <summary>Stand-in behaviour of a page the game already opens but that is not built yet: its OK button closes it.</summary>
public sealed class PendingPage : XExtraBehavior
{
    internal Extra.Buttons.XScaleButton go_BtnOk = null!;

    protected override void Awake()
    {
        go_BtnOk.OnClick.AddListener(Close);
        base.Awake();
    }

    protected override void OnDestroy() => go_BtnOk.OnClick.RemoveListener(Close);
}
