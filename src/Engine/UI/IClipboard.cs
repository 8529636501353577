namespace Coingrove.Engine.UI;

/// <summary>The system clipboard as input fields use it (paste and copy).</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
