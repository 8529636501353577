namespace Coingrove.Game.Extra.Buttons;

/// <summary>A button that only adds its click sound.</summary>
public sealed class XAudioButton : XButtonBase
{
}
