namespace Coingrove.Engine.Rendering;

/// <summary>Something drawn after every camera, in screen space (UI canvases), in ascending <see cref="SortingOrder"/>.</summary>
public interface IOverlayRenderer
{
    int SortingOrder { get; }

    void RenderOverlay(DrawContext ctx);
}
