namespace Coingrove.Game.Redeem;

/// <summary>A condition of a catalogue item; the game reads the one named "show_ad_number".</summary>
public sealed class RdmItemCondition
{
    public string name = "";
    public int value;
    public string textId = "";
    public string op = "";
}
