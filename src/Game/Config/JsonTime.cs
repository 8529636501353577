namespace Coingrove.Game.Config;

/// <summary>A timestamp as a JSON record.</summary>
public sealed class JsonTime
{
    public long timestamp;
}
