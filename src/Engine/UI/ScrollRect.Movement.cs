/*
 * Each late update moves the content one step. During a drag it only measures speed for the later
 * fling; otherwise each enabled axis springs back or glides, and clamped movement then trims the
 * result at the edges. CalculateOffset supplies the correction for spring and clamp, and for drag
 * and wheel input, from rectangles that Bounds brings into the view's space. The new position goes
 * through SetContent, which holds disabled axes still and raises the change event.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>The scroll view's motion: glide, spring back past an edge, and the edge maths.</summary>
public sealed partial class ScrollRect
{
    protected override void LateUpdate()
    {
        if (Content == null) return;
        var dt = World.Time.UnscaledDeltaTime;
        // A zero step would divide by zero in the speed below.
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        if (_dragging)
        {
            // Blending evens out jerky frames: a 0.02 s step moves the speed 20% toward the newest
            // reading, and 0.1 s or more replaces it.
            if (Inertia) _velocity = Vector2.Lerp(_velocity, (pos - _prevPosition) / dt, Math.Min(1, dt * 10));
        }
        else
        {
            var offset = CalculateOffset(Vector2.Zero);
            for (var axis = 0; axis < 2; axis++)
            {
                if (!Allowed(axis)) continue;
                if (MovementType == MovementType.Elastic && offset[axis] != 0)
                {
                    var v = _springVelocity[axis];
                    // The offset is measured afresh each frame, so the target stays on the edge
                    // while the content approaches it.
                    pos[axis] = SmoothDamp(pos[axis], pos[axis] + offset[axis], ref v, Elasticity, dt);
                    _springVelocity[axis] = v;
                    // A glide that crosses an edge ends here, so it can't resume once the spring
                    // has brought the content back.
                    _velocity[axis] = 0;
                }
                else if (Inertia)
                {
                    // The power makes decay independent of frame rate: at 0.135, two half-second
                    // steps each keep about 0.367, together 0.135.
                    _velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(_velocity[axis]) < 1) _velocity[axis] = 0;
                    pos[axis] += _velocity[axis] * dt;
                    _springVelocity[axis] = 0;
                }
                else
                {
                    _velocity[axis] = 0;
                }
            }
            if (MovementType == MovementType.Clamped)
            {
                // The step isn't applied yet, so it is passed as a delta to test where the content
                // would land.
                var o = CalculateOffset(pos - Content.AnchoredPosition);
                pos += o;
                for (var axis = 0; axis < 2; axis++)
                    if (o[axis] != 0) _velocity[axis] = 0;
            }
            if (pos != Content.AnchoredPosition) SetContent(pos);
        }
        // Refreshed outside drags too, so a drag's first speed reading doesn't include earlier
        // movement.
        _prevPosition = Content.AnchoredPosition;
    }

    private bool Allowed(int axis) => axis == 0 ? Horizontal : Vertical;

    private void SetContent(Vector2 pos)
    {
        if (Content == null) return;
        var cur = Content.AnchoredPosition;
        if (!Horizontal) pos.X = cur.X;
        if (!Vertical) pos.Y = cur.Y;
        if (pos == cur) return;
        Content.AnchoredPosition = pos;
        OnValueChanged.Invoke(new Vector2(0, VerticalNormalizedPosition));
    }

    /// <summary>The view and the content's bounds, both in the view's local space.</summary>
    private (RectF View, RectF Content) Bounds()
    {
        var view = View;
        var viewRect = view.Rect;
        if (Content == null) return (viewRect, viewRect);
        Matrix3x2.Invert(view.Node.LocalToWorldMatrix, out var worldToView);
        // Row vectors apply the left matrix first: content to world, then world to view.
        var m = Content.Node.LocalToWorldMatrix * worldToView;
        var r = Content.Rect;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        // A negative scale swaps the corners, so they are sorted again.
        return (viewRect, RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit inside its edges.</summary>
    internal Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content == null) return Vector2.Zero;
        var (view, content) = Bounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Narrow content is pinned to the view's left edge. Wider content moves only when a
            // gap shows: with a view of 0 to 100 and content from -220 to 80, the offset is 20.
            if (content.Width <= view.Width) offset.X = view.X - min.X;
            else if (min.X > view.X) offset.X = view.X - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            // Short content keeps its top at the view's top.
            if (content.Height <= view.Height) offset.Y = view.YMax - max.Y;
            else if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y) offset.Y = view.Y - min.Y;
        }
        return offset;
    }

    // Pulling past an edge moves the content less and less the further it goes.
    private static float RubberDelta(float over, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    // A critically damped spring toward the target.
    private static float SmoothDamp(float current, float target, ref float velocity, float time, float dt)
    {
        // The floor keeps omega finite when the time is zero.
        time = Math.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // True when the step reached or passed the target from either side; snapping there
        // prevents oscillation.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
