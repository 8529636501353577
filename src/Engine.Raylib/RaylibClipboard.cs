using Coingrove.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace Coingrove.Engine.Raylib;

/// <summary>The desktop clipboard through raylib (the window must be open).</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Rl.GetClipboardText_() ?? "";

    public void SetText(string text) => Rl.SetClipboardText(text ?? "");
}
