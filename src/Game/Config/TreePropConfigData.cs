namespace Coingrove.Game.Config;

/// <summary>One prop kind (the kind is the id of the branch it grows on).</summary>
public sealed class TreePropConfigData
{
    public int id;
    public string icon = string.Empty;
    public string name = string.Empty;
}
