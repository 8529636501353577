namespace Coingrove.Engine.Rendering;

/// <summary>
/// Where a texture page's pixels come from when they are not held in memory (a page kept in a
/// file): the backend reads them in strips of rows while it uploads the page, so a big page never
/// has a second whole copy beside the one the graphics driver keeps.
/// </summary>
public interface ITexturePixelSource
{
    /// <summary>
    /// Copies <paramref name="rowCount"/> rows of premultiplied RGBA from <paramref name="firstRow"/>
    /// (row 0 at the top) into <paramref name="into"/>, which holds exactly that many rows. Called on
    /// the main thread; it must fill the rows (falling back to painting them again if it must).
    /// </summary>
    void ReadRows(int firstRow, int rowCount, Span<byte> into);
}
