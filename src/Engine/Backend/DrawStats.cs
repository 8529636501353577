namespace Coingrove.Engine.Backend;

/// <summary>
/// What drawing the last frame took: building its draw list, the whole draw (list, draw calls and
/// the buffer swap), and the draw calls and vertices sent.
/// </summary>
public readonly record struct DrawStats(double BuildMilliseconds, double DrawMilliseconds, int DrawCalls, int Vertices);
