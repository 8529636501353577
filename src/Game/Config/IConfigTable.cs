namespace Coingrove.Game.Config;

/// <summary>A table that can check and complete itself after it was read.</summary>
public interface IConfigTable
{
    /// <summary>Fills absent arrays with empty ones and fails, naming <paramref name="fileName"/>, on empty rows.</summary>
    void Validate(string fileName);
}
