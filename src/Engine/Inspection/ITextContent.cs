namespace Coingrove.Engine.Inspection;

/// <summary>A component that shows text; tests and scenarios read it.</summary>
public interface ITextContent
{
    string Text { get; }
}
