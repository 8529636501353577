using System.Numerics;
using Coingrove.Engine.Inspection;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>
/// The rectangle of a UI element, placed in its parent's rectangle by anchors. Anchors (min and
/// max, normalised in the parent) mark a reference area; the size is that area plus
/// <see cref="SizeDelta"/>; the pivot (normalised in the element) sits at
/// <see cref="AnchoredPosition"/> from the anchor point that matches it. The element's node local
/// position follows; moving the node directly moves the anchored position with it.
/// Units are canvas reference pixels.
/// </summary>
public sealed class RectTransform : Component, IScreenBounds
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private Vector2 _appliedLocal;
    private Node? _appliedParent;
    private int _appliedParentVersion = -1;
    private bool _applied;
    private Vector2 _placedSize = new(float.NaN);

    /// <summary>Bumped whenever this rectangle's size or placement inside the parent changes.</summary>
    public int Version { get; private set; }

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            Sync();
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            Apply();
            Node.NotifySubtreeChanged(SubtreeChange.Layout);
        }
    }

    /// <summary>
    /// The parent's rectangle in its local space (an empty rectangle without a UI parent). A root
    /// canvas always measures the reference view, even before it is in a world.
    /// </summary>
    public RectF ParentRect
    {
        get
        {
            var parent = Node.Parent;
            if (parent == null) return default;
            if (parent.GetComponent<Canvas>() is { } c && c.Parent == null)
                return new RectF(-Screen.ReferenceWidth / 2, -Screen.ReferenceHeight / 2, Screen.ReferenceWidth, Screen.ReferenceHeight);
            return parent.GetComponent<RectTransform>()?.Rect ?? default;
        }
    }

    public RectTransform? ParentTransform => Node.Parent?.GetComponent<RectTransform>();

    /// <summary>Width and height.</summary>
    public Vector2 Size
    {
        get
        {
            var p = ParentRect.Size;
            return p * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The rectangle in the node's local space: the pivot is the origin.</summary>
    public RectF Rect
    {
        get
        {
            var s = Size;
            return new RectF(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs it).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var p = ParentRect.Size;
        var d = _sizeDelta;
        if (axis == 0) d.X = size - p.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - p.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Width and height through the size delta, keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        SetSizeWithCurrentAnchors(0, size.X);
        SetSizeWithCurrentAnchors(1, size.Y);
    }

    /// <summary>Stretches to fill the parent exactly (anchors 0..1, no size delta, no offset).</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Apply();
        Node.NotifySubtreeChanged(SubtreeChange.Layout);
    }

    /// <summary>Corners in the node's world space: bottom left, top left, top right, bottom right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var r = Rect;
        var m = Node.LocalToWorldMatrix;
        return [Vector2.Transform(r.Min, m), Vector2.Transform(new Vector2(r.X, r.YMax), m), Vector2.Transform(r.Max, m), Vector2.Transform(new Vector2(r.XMax, r.Y), m)];
    }

    /// <summary>The point of the parent's local space that anchored position (0, 0) puts the pivot on.</summary>
    public Vector2 AnchorReference()
    {
        var p = ParentRect;
        var aMin = p.Min + p.Size * _anchorMin;
        var aMax = p.Min + p.Size * _anchorMax;
        return aMin + (aMax - aMin) * _pivot;
    }

    /// <summary>
    /// Brings the node in line with the rectangle: picks up a direct move of the node, re-places
    /// the node after a new parent or a parent resize. Cheap when nothing changed.
    /// </summary>
    public void Sync() => SyncWith(ParentTransform?.VersionWithAncestors() ?? 0);

    private void SyncWith(int parentVersion)
    {
        var local = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        if (_applied && local != _appliedLocal)
        {
            // Someone moved the node: its position is the truth now.
            _anchoredPosition = local - AnchorReference();
            Remember(local, parentVersion);
            return;
        }
        if (!_applied || Node.Parent != _appliedParent || parentVersion != _appliedParentVersion) Place(parentVersion);
    }

    internal int VersionWithAncestors()
    {
        var parentVersion = ParentTransform?.VersionWithAncestors() ?? 0;
        SyncWith(parentVersion);
        return Version * 31 + parentVersion;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        Sync();
        if (field == value) return;
        field = value;
        Version++;
        Apply();
        Node.NotifySubtreeChanged(SubtreeChange.Layout);
    }

    private void Apply() => Place(ParentTransform?.VersionWithAncestors() ?? 0);

    private void Place(int parentVersion)
    {
        var local = AnchorReference() + _anchoredPosition;
        var z = Node.LocalPosition.Z;
        if (new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y) != local) Node.LocalPosition = new Vector3(local, z);
        Remember(local, parentVersion);
        // Children depend on this rectangle's size (and pivot, which bumps on its own), not on where it sits.
        var size = Size;
        if (size != _placedSize)
        {
            _placedSize = size;
            Version++;
        }
    }

    private void Remember(Vector2 local, int parentVersion)
    {
        _appliedLocal = local;
        _appliedParent = Node.Parent;
        _appliedParentVersion = parentVersion;
        _applied = true;
    }

    /// <summary>The rectangle's bounds in window pixels while it is on an active canvas.</summary>
    public bool TryGetScreenRect(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (Node.World == null || !Node.ActiveInHierarchy || Canvas.Of(Node) == null) return false;
        var c = UIUtility.GetWindowCorners(this);
        min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return true;
    }

    protected override void Awake() => Sync();
}
