namespace Coingrove.Engine.Text;

/// <summary>What happens to lines that do not fit the box's height.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn anyway, outside the box.</summary>
    Overflow,

    /// <summary>They are left out.</summary>
    Truncate,

    /// <summary>They are left out and the last shown line ends with an ellipsis.</summary>
    Ellipsis,
}
