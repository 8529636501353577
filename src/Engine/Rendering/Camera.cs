using System.Numerics;

namespace Coingrove.Engine.Rendering;

/// <summary>How a camera clears before drawing.</summary>
public enum CameraClear
{
    SolidColor,
    DepthOnly,
    Nothing,
}

/// <summary>
/// An orthographic camera. It shows <see cref="OrthographicSize"/> world units from the centre to
/// the top edge of its viewport; with 100 pixels per unit, a size of 9.6 shows the 1920-pixel
/// reference height. Viewport coordinates run 0..1 from the bottom left of the camera's rectangle;
/// screen coordinates are window pixels from the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 9.6f;

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    /// <summary>Layers (bit per <see cref="Node.Layer"/>) this camera draws.</summary>
    public int CullingMask { get; set; } = ~0;

    public CameraClear Clear { get; set; } = CameraClear.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Normalised rectangle of the game view this camera draws into: x, y, width, height.</summary>
    public Vector4 Rect { get; set; } = new(0, 0, 1, 1);

    private Screen Screen => World.Screen;

    /// <summary>Width over height of the camera's pixel rectangle.</summary>
    public float Aspect
    {
        get
        {
            var px = PixelSize;
            return px.Y <= 0 ? 1 : px.X / px.Y;
        }
    }

    /// <summary>Size of the camera's rectangle in window pixels.</summary>
    public Vector2 PixelSize => Screen.ViewSize * new Vector2(Rect.Z, Rect.W);

    /// <summary>Bottom-left of the camera's rectangle in window pixels.</summary>
    public Vector2 PixelOrigin => Screen.ViewOrigin + Screen.ViewSize * new Vector2(Rect.X, Rect.Y);

    /// <summary>Half the visible world area: (half width, half height).</summary>
    public Vector2 HalfExtents => new(OrthographicSize * Aspect, OrthographicSize);

    public Vector2 WorldToViewportPoint(Vector3 world)
    {
        var pos = Node.Position;
        var half = HalfExtents;
        return new Vector2((world.X - pos.X) / (2 * half.X) + 0.5f, (world.Y - pos.Y) / (2 * half.Y) + 0.5f);
    }

    public Vector3 ViewportToWorldPoint(Vector2 viewport)
    {
        var pos = Node.Position;
        var half = HalfExtents;
        return new Vector3(pos.X + (viewport.X - 0.5f) * 2 * half.X, pos.Y + (viewport.Y - 0.5f) * 2 * half.Y, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world) => PixelOrigin + WorldToViewportPoint(world) * PixelSize;

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ViewportToWorldPoint((screen - PixelOrigin) / PixelSize);

    /// <summary>World units to window pixels, for drawing.</summary>
    public Matrix3x2 WorldToWindowMatrix
    {
        get
        {
            var px = PixelSize;
            var k = OrthographicSize <= 0 ? 0 : px.Y / (2 * OrthographicSize);
            var pos = Node.Position;
            return Matrix3x2.CreateTranslation(-pos.X, -pos.Y) * Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(PixelOrigin + px / 2);
        }
    }

    /// <summary>The visible world rectangle as (min, max) corners.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var p = new Vector2(Node.Position.X, Node.Position.Y);
            var h = HalfExtents;
            return (p - h, p + h);
        }
    }

    protected override void OnEnable() => World.Cameras.Add(this);

    protected override void OnDisable() => World.Cameras.Remove(this);
}
