namespace Hearth.UI;

/// <summary>The sorting layers pages sit in; a higher layer draws on top and is hit first. The values are the canvases' sorting layer ids.</summary>
public enum PageLayer
{
    Low = 1,
    Middle = 2,
    High = 3,
}
