namespace Larkspire.Views.Archers;

/// <summary>The tilt of a knocked-out archer: a short lean forward, the fall backwards, and a small rebound where it lands.</summary>
internal sealed class ArcherKnockOut
{
    public const float Stagger = 0.45f;
    private const float Lying = 92;
    private const float FallSpeed = 520;
    private const float Settle = 0.35f;

    public float Angle { get; private set; }

    public bool Landed { get; private set; }

    public void Reset()
    {
        Angle = 0;
        Landed = false;
        _bounce = 0;
    }

    private float _bounce;

    /// <summary>Advances the tilt; true on the one frame the body hits the ground.</summary>
    public bool Step(float modeTime, float dt)
    {
        if (modeTime < Stagger)
        {
            Angle = -14 * (modeTime / Stagger);
            return false;
        }
        if (!Landed)
        {
            var step = FallSpeed * dt;
            Angle = Lying - Angle <= step ? Lying : Angle + step;
            if (Angle < Lying)
            {
                return false;
            }
            Landed = true;
            _bounce = 0;
            return true;
        }
        _bounce += dt;
        var b = MathF.Min(1, _bounce / Settle);
        Angle = 88 + (1 - b) * 4 * MathF.Sin(MathF.PI * b);
        return false;
    }
}
