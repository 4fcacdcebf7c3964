using System.Numerics;
using Larkspire.Engine;
using Larkspire.Shell;

namespace Larkspire.Views.Archers;

/// <summary>
/// The fall of a knocked-out archer: a short lean forward, the fall backwards and a small rebound where it lands,
/// the body easing into lying on its back, the dust and thud of the landing, and the body kept on the ground line.
/// </summary>
internal sealed class ArcherKnockOut
{
    public const float Stagger = 0.45f;
    private const float Lying = 92;
    private const float FallSpeed = 520;
    private const float Settle = 0.35f;
    private static readonly Color Dust = new(0.85f, 0.78f, 0.66f, 0.8f);

    private readonly ArcherPuppet _puppet;
    private readonly float _restingTilt;
    private float _bounce;

    public ArcherKnockOut(ArcherPuppet puppet, RigAsset rig)
    {
        _puppet = puppet;
        _restingTilt = ArcherLying.Resting(rig, puppet);
    }

    /// <summary>The tilt as it is timed, in degrees: 0 upright, 88 at rest.</summary>
    public float Angle { get; private set; }

    public bool Landed { get; private set; }

    /// <summary>How far the body has gone down, 0 standing to 1 on the ground.</summary>
    private float Down => Math.Clamp(Angle / ArcherLying.Fall, 0, 1);

    public void Reset()
    {
        Angle = 0;
        Landed = false;
        _bounce = 0;
    }

    /// <summary>Advances the tilt; on the frame the body hits the ground it raises dust and thuds.</summary>
    public void Step(float modeTime, float dt, Vector2 chest)
    {
        if (modeTime < Stagger)
        {
            Angle = -14 * (modeTime / Stagger);
            return;
        }
        if (!Landed)
        {
            var step = FallSpeed * dt;
            Angle = Lying - Angle <= step ? Lying : Angle + step;
            if (Angle < Lying)
            {
                return;
            }
            Landed = true;
            _bounce = 0;
            Land(chest);
            return;
        }
        _bounce += dt;
        var b = MathF.Min(1, _bounce / Settle);
        Angle = 88 + (1 - b) * 4 * MathF.Sin(MathF.PI * b);
    }

    /// <summary>Lays the pose down as the body goes, and tilts the root back about the feet, sliding a quarter metre.</summary>
    public void Pose(RigPose pose, float facing)
    {
        ArcherLying.Lay(pose, Down);
        var root = _puppet.Root;
        root.Rotation = Angle * (_restingTilt / ArcherLying.Fall) * facing;
        root.Position = new Vector2(-facing * 0.25f * Angle / 88, 0.05f);
        root.Scale = Vector2.One;
    }

    /// <summary>Lays the solved cape out along the ground.</summary>
    public void Drape(RigFrame frame) => ArcherLying.Drape(frame, _restingTilt, Down);

    // Turned about its feet, a fallen body would sink half its depth and the head into the ground: it is raised
    // until it rests there, a few centimetres deep as on grass.
    public void RestOnGround(Node view)
    {
        var sink = 0.03f * _puppet.Rig!.Scale;
        var depth = _puppet.DepthBelow(view.WorldPosition.Y - sink);
        if (depth > 0)
        {
            _puppet.Root.Position += new Vector2(0, depth / MathF.Max(view.WorldMatrix.M22, 1e-4f));
        }
    }

    private void Land(Vector2 chest)
    {
        var scale = _puppet.Rig!.Scale;
        if (FxSystem.Instance is { } pool)
        {
            pool.Smoke(_puppet.Root.WorldPosition + new Vector2(0, 0.1f), 7, 0.9f * scale, Dust, 880);
            pool.FlowerRain(chest, 0.9f * scale);
        }
        ServiceLocator.Audio?.Play(SoundId.HitWood, 0.6f, 0.7f);
    }
}
