namespace Coingrove.Game.Data;

/// <summary>Password-based encoding of saved text.</summary>
public interface IEncoder
{
    string Encode(string input, string password);

    string Decode(string input, string password);
}
