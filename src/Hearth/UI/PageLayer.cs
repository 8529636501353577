namespace Hearth.UI;

/// <summary>The sorting layers pages sit in; a higher layer draws on top and is hit first. The values are the canvases' sorting layer ids.</summary>
public enum PageLayer
{
    Low = 1,
    Middle = 2,
    High = 3,

    /// <summary>Above every page, for what covers the whole game: the loading curtain and adverts.</summary>
    Overlay = 4,
}
