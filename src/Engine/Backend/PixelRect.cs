namespace Coingrove.Engine.Backend;

/// <summary>A rectangle in desktop pixels: the top-left corner and the size.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
