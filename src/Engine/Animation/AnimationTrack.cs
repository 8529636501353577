namespace Coingrove.Engine.Animation;

/// <summary>
/// One property of one node over a clip's time. <see cref="Path"/> is relative to the animator's
/// node ("" for the node itself, "Leaf" or "Body//Leaf" for descendants, as in <see cref="Node.Find"/>).
/// </summary>
public sealed record AnimationTrack(string Path, AnimatedProperty Property, Curve Curve);
