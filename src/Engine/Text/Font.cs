namespace Coingrove.Engine.Text;

/// <summary>
/// A typeface that hands out faces rasterised near a requested pixel size, so text stays crisp at
/// any window size. Layout measures with <see cref="LayoutFace"/> (one fixed face) so that line
/// breaks never depend on the window size; drawing uses <see cref="GetFace"/> at the real size.
/// </summary>
public abstract class Font(string name)
{
    public string Name { get; } = name;

    /// <summary>The face used for measuring, at <see cref="FontFace.PixelSize"/> pixels.</summary>
    public abstract FontFace LayoutFace { get; }

    /// <summary>A face at least <paramref name="pixelSize"/> pixels high where one is available.</summary>
    public abstract FontFace GetFace(float pixelSize);

    public override string ToString() => Name;
}
