using Coingrove.Art.Atlas;
using Coingrove.Engine.Rendering;

namespace Coingrove.Wiring;

/// <summary>
/// Feeds the backend an art page straight from the art cache when it uploads it. Should the file
/// have gone since it was checked (the cache folder cleared while the game runs), the atlas is
/// painted again in memory and the page comes from there: the art is only ever late, never missing.
/// </summary>
internal sealed class CachedPageSource(BakedPage page, int pageIndex, Func<BakedAtlas> paintAgain, Action<string>? warn) : ITexturePixelSource
{
    private BakedPage? _painted;

    public void ReadRows(int firstRow, int rowCount, Span<byte> into)
    {
        if (_painted == null)
        {
            try
            {
                page.ReadRows(firstRow, rowCount, into);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warn?.Invoke($"The art cache page {page.File} could not be read ({e.Message}); painting it again.");
                _painted = paintAgain().Pages[pageIndex];
            }
        }
        _painted.ReadRows(firstRow, rowCount, into);
    }
}
