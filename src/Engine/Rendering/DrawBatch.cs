namespace Coingrove.Engine.Rendering;

/// <summary>
/// A run of quads in the draw list that share one texture, clip rectangle and effect, so the
/// backend draws it with a single state change.
/// </summary>
public readonly record struct DrawBatch(Texture Texture, ClipRect Clip, DrawEffect Effect, int FirstVertex, int VertexCount);
