using System.Numerics;

namespace Larkspire.Engine;

/// <summary>A node's position, rotation and scale in its parent's space, and the world matrix made from them.</summary>
internal sealed class Placement(Node node)
{
    private Vector2 _position;
    private float _rotation;
    private Vector2 _scale = Vector2.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private bool _dirty = true;

    public Vector2 Position
    {
        get => _position;
        set
        {
            _position = value;
            MarkDirty();
        }
    }

    public float Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            MarkDirty();
        }
    }

    public Vector2 Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            MarkDirty();
        }
    }

    public Matrix3x2 Local =>
        Matrix3x2.CreateScale(_scale) * Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(_position);

    /// <summary>Computed when asked after a change here or above, then kept.</summary>
    public Matrix3x2 World
    {
        get
        {
            if (_dirty)
            {
                _world = node.Parent is { } parent ? Local * parent.WorldMatrix : Local;
                _dirty = false;
            }
            return _world;
        }
    }

    /// <summary>Takes position, rotation and scale from a local matrix (a mirror goes into the y scale).</summary>
    public void SetLocal(Matrix3x2 m)
    {
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (m.M11 * m.M22 - m.M12 * m.M21 < 0)
        {
            sy = -sy;
        }
        _rotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        _scale = new Vector2(sx, sy);
        _position = m.Translation;
        MarkDirty();
    }

    public void MarkDirty()
    {
        // A dirty node's whole subtree is already dirty: none of it can be computed before it.
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Placement.MarkDirty();
        }
    }

    public static Matrix3x2 Inverse(Matrix3x2 m) => Matrix3x2.Invert(m, out var inv) ? inv : Matrix3x2.Identity;
}
