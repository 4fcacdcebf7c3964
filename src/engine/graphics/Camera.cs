using System.Numerics;

namespace Larkspire.Engine;

/// <summary>An orthographic camera at its node: draws the renderers of its layers onto the screen or into a texture.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>Cameras draw in ascending depth; those drawing into textures draw before any on the screen.</summary>
    public int Depth { get; set; }

    /// <summary>Bit n set: renderers on layer n are drawn.</summary>
    public uint LayerMask { get; set; } = uint.MaxValue;

    /// <summary>Filled before drawing; alpha 0 with <see cref="ClearsBackground"/> gives a transparent picture.</summary>
    public Color Background { get; set; } = Color.Black;

    public bool ClearsBackground { get; set; } = true;

    /// <summary>Draws into this texture instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Pixels of the target: the texture's, or the game area's.</summary>
    public Vector2 TargetSize => Target is { } t ? new Vector2(t.Width, t.Height) : new Vector2(Loop.Platform.Display.Width, Loop.Platform.Display.Height);

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => TargetSize.Y / (2 * Math.Max(Size, 1e-6f));

    /// <summary>A world position in screen points (pixels from the bottom-left of the target).</summary>
    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToPoints());

    public bool Sees(int layer) => (LayerMask & (1u << (layer & 31))) != 0;

    /// <summary>World units to target pixels with y down, as drawing wants.</summary>
    internal Matrix3x2 View()
    {
        var size = TargetSize;
        return WorldToPoints() * new Matrix3x2(1, 0, 0, -1, 0, size.Y);
    }

    private Matrix3x2 WorldToPoints()
    {
        var size = TargetSize;
        var k = PixelsPerUnit;
        var eye = Matrix3x2.CreateRotation(Node.WorldRotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(Node.WorldPosition);
        Matrix3x2.Invert(eye, out var inv);
        return inv * Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(size.X / 2, size.Y / 2);
    }
}
