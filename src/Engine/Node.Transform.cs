using System.Numerics;

namespace Coingrove.Engine;

/// <summary>The node's transform: local position, z rotation (degrees) and scale, and world conversions.</summary>
public sealed partial class Node
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _worldMatrix = Matrix3x2.Identity;
    private float _worldZ;
    private bool _worldDirty = true;
    private long _transformStamp;
    private static long s_lastStamp;

    /// <summary>
    /// Changes on every change of this node's world transform (its own or an ancestor's, or a new
    /// parent); caches compare against it. It is the latest change stamp along the parent chain,
    /// so a change stamps one node and need not visit the nodes below it.
    /// </summary>
    public long TransformVersion
    {
        get
        {
            var version = _transformStamp;
            for (var p = _parent; p != null; p = p._parent)
                if (p._transformStamp > version) version = p._transformStamp;
            return version;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkTransformDirty(); }
    }

    /// <summary>Z rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkTransformDirty(); }
    }

    /// <summary>
    /// The local z rotation folded into [0, 360), as an angle reads after any number of full turns
    /// (a wheel that spun 3 turns and 40° reads 40°). <see cref="LocalRotation"/> keeps the raw value.
    /// </summary>
    public float LocalEulerZ
    {
        get
        {
            var a = _localRotation % 360f;
            return a < 0 ? a + 360f : a;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkTransformDirty(); }
    }

    /// <summary>World position (x, y through the parent chain; z is added up).</summary>
    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(_worldMatrix.M31, _worldMatrix.M32, _worldZ);
        }
        set
        {
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }
            var local = _parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z - _parent.Position.Z);
        }
    }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation
    {
        get => _localRotation + (_parent?.Rotation ?? 0f);
        set => LocalRotation = value - (_parent?.Rotation ?? 0f);
    }

    /// <summary>World scale as the product of the chain's scales (ignores skew).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return _worldMatrix;
        }
    }

    public Matrix3x2 WorldToLocalMatrix
    {
        get
        {
            Matrix3x2.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocalMatrix);

    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, LocalToWorldMatrix);

    /// <summary>The node's up direction in world space.</summary>
    public Vector2 Up => Vector2.Normalize(TransformVector(Vector2.UnitY));

    public Vector2 Right => Vector2.Normalize(TransformVector(Vector2.UnitX));

    /// <summary>Moves by a world offset.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    private void EnsureWorld()
    {
        if (!_worldDirty) return;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (_parent != null)
        {
            _worldMatrix = local * _parent.LocalToWorldMatrix;
            _worldZ = _localPosition.Z + _parent.Position.Z;
        }
        else
        {
            _worldMatrix = local;
            _worldZ = _localPosition.Z;
        }
        _worldDirty = false;
    }

    private void MarkTransformDirty()
    {
        _transformStamp = Interlocked.Increment(ref s_lastStamp);
        MarkWorldDirty();
    }

    // A node is only ever clean below clean ancestors (its world matrix is built from theirs), so a
    // dirty child already has a dirty subtree and the walk stops there.
    private void MarkWorldDirty()
    {
        _worldDirty = true;
        foreach (var child in _children)
            if (!child._worldDirty) child.MarkWorldDirty();
    }
}
