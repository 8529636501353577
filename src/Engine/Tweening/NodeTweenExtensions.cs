/*
 * Starts tweens on a node's position, scale and z rotation by handing the tween system a getter
 * and a setter for the property. Each property has one pair of static delegates, which take the
 * node as an argument instead of capturing it, so a call creates no new closures. Every value
 * travels as a Vector4, with single numbers in X and the unused components zero. The public
 * methods only choose a pair and pack the end value; Make creates the tween, and Rotate adds the
 * handling of the rotation mode.
 */
using System.Numerics;

namespace Coingrove.Engine.Tweening;

/// <summary>
/// Tween shortcuts on a node's transform. Each tween takes the node as its target, so
/// <see cref="DOKill"/> or <see cref="TweenSystem.Kill(object, bool)"/> with the node stops them, and they end
/// quietly when the node is destroyed. The node must be in a world.
/// </summary>
public static class NodeTweenExtensions
{
    /// <summary>
    /// The getter and setter of a pair must agree on the packing, since the end value is packed the
    /// same way. The casts hold because Make passes the node itself as the object for both.
    /// </summary>
    private static readonly Func<object, Vector4> s_getPosition = static n => new Vector4(((Node)n).Position, 0);
    private static readonly Action<object, Vector4> s_setPosition = static (n, v) => ((Node)n).Position = new Vector3(v.X, v.Y, v.Z);
    private static readonly Func<object, Vector4> s_getPositionX = static n => new Vector4(((Node)n).Position.X, 0, 0, 0);
    /// <summary>
    /// The position is read again on every write and only x is replaced, so y and z keep whatever
    /// other code or another tween has given them.
    /// </summary>
    private static readonly Action<object, Vector4> s_setPositionX = static (n, v) => { var node = (Node)n; node.Position = node.Position with { X = v.X }; };
    private static readonly Func<object, Vector4> s_getPositionY = static n => new Vector4(((Node)n).Position.Y, 0, 0, 0);
    /// <summary>
    /// The new y comes from v.X because single values are packed in the first component, whichever
    /// axis they drive.
    /// </summary>
    private static readonly Action<object, Vector4> s_setPositionY = static (n, v) => { var node = (Node)n; node.Position = node.Position with { Y = v.X }; };
    private static readonly Func<object, Vector4> s_getLocal = static n => new Vector4(((Node)n).LocalPosition, 0);
    private static readonly Action<object, Vector4> s_setLocal = static (n, v) => ((Node)n).LocalPosition = new Vector3(v.X, v.Y, v.Z);
    private static readonly Func<object, Vector4> s_getLocalX = static n => new Vector4(((Node)n).LocalPosition.X, 0, 0, 0);
    /// <summary>
    /// As with the world-space axes, the other two local components are read afresh and written
    /// back unchanged.
    /// </summary>
    private static readonly Action<object, Vector4> s_setLocalX = static (n, v) => { var node = (Node)n; node.LocalPosition = node.LocalPosition with { X = v.X }; };
    private static readonly Func<object, Vector4> s_getLocalY = static n => new Vector4(((Node)n).LocalPosition.Y, 0, 0, 0);
    private static readonly Action<object, Vector4> s_setLocalY = static (n, v) => { var node = (Node)n; node.LocalPosition = node.LocalPosition with { Y = v.X }; };
    private static readonly Func<object, Vector4> s_getScale = static n => new Vector4(((Node)n).LocalScale, 0);
    private static readonly Action<object, Vector4> s_setScale = static (n, v) => ((Node)n).LocalScale = new Vector3(v.X, v.Y, v.Z);
    private static readonly Func<object, Vector4> s_getRotation = static n => new Vector4(((Node)n).Rotation, 0, 0, 0);
    /// <summary>
    /// Rotation is a single number in degrees, not a quaternion, so it is interpolated like any
    /// other scalar.
    /// </summary>
    private static readonly Action<object, Vector4> s_setRotation = static (n, v) => ((Node)n).Rotation = v.X;
    private static readonly Func<object, Vector4> s_getLocalRotation = static n => new Vector4(((Node)n).LocalRotation, 0, 0, 0);
    private static readonly Action<object, Vector4> s_setLocalRotation = static (n, v) => ((Node)n).LocalRotation = v.X;

    public static Tween DOMove(this Node node, Vector3 end, float duration) => Make(node, s_getPosition, s_setPosition, new Vector4(end, 0), duration);

    /// <summary>
    /// Can run beside DOMoveY on the same node, since each writes its own axis; DOMove writes all
    /// three and would compete with either.
    /// </summary>
    public static Tween DOMoveX(this Node node, float x, float duration) => Make(node, s_getPositionX, s_setPositionX, new Vector4(x, 0, 0, 0), duration);

    public static Tween DOMoveY(this Node node, float y, float duration) => Make(node, s_getPositionY, s_setPositionY, new Vector4(y, 0, 0, 0), duration);

    public static Tween DOLocalMove(this Node node, Vector3 end, float duration) => Make(node, s_getLocal, s_setLocal, new Vector4(end, 0), duration);

    public static Tween DOLocalMoveX(this Node node, float x, float duration) => Make(node, s_getLocalX, s_setLocalX, new Vector4(x, 0, 0, 0), duration);

    public static Tween DOLocalMoveY(this Node node, float y, float duration) => Make(node, s_getLocalY, s_setLocalY, new Vector4(y, 0, 0, 0), duration);

    /// <summary>
    /// Drives LocalScale, so scaling on the node's parents is not part of the start or end value.
    /// </summary>
    public static Tween DOScale(this Node node, Vector3 end, float duration) => Make(node, s_getScale, s_setScale, new Vector4(end, 0), duration);

    /// <summary>Scales uniformly to <paramref name="end"/> on x, y and z.</summary>
    public static Tween DOScale(this Node node, float end, float duration) => node.DOScale(new Vector3(end), duration);

    /// <summary>Turns the world z rotation (degrees) to <paramref name="angle"/>; see <see cref="RotateMode"/>.</summary>
    public static Tween DORotateZ(this Node node, float angle, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(node, s_getRotation, s_setRotation, angle, duration, mode);

    /// <summary>Turns the local z rotation (degrees) to <paramref name="angle"/>; see <see cref="RotateMode"/>.</summary>
    public static Tween DOLocalRotateZ(this Node node, float angle, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(node, s_getLocalRotation, s_setLocalRotation, angle, duration, mode);

    /// <summary>Kills every tween whose target is this node; returns how many.</summary>
    public static int DOKill(this Node node, bool complete = false) =>
        node.World?.GetSystem<TweenSystem>()?.Kill(node, complete) ?? 0;

    /// <summary>
    /// Shared by the world and local rotation tweens, which differ only in the delegates they pass.
    /// </summary>
    private static Tween Rotate(Node node, Func<object, Vector4> get, Action<object, Vector4> set, float angle, float duration, RotateMode mode)
    {
        var tween = Make(node, get, set, new Vector4(angle, 0, 0, 0), duration);
        // FastBeyond360 matches neither branch and keeps the plain start-to-end tween. From 350
        // with angle 10, Fast turns 20 degrees forwards, FastBeyond360 turns 340 backwards and Add
        // ends at 360.
        if (mode == RotateMode.Add) tween.SetRelative();
        else if (mode == RotateMode.Fast && tween.Core is ValueTweenCore core) core.ShortestAngle = true;
        return tween;
    }

    /// <summary>
    /// The node is passed three times: as the target that DOKill matches, and as the object given
    /// to the getter and to the setter.
    /// </summary>
    private static Tween Make(Node node, Func<object, Vector4> get, Action<object, Vector4> set, Vector4 end, float duration)
    {
        // Starting a tween outside a world throws and names the node, whereas DOKill in the same
        // state just returns 0.
        var world = node.World ?? throw new InvalidOperationException($"Cannot tween '{node.Name}': the node is not in a world yet.");
        return TweenSystem.Of(world).Create(node, node, get, node, set, end, duration);
    }
}
