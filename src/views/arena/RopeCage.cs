using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>The cage under a rope with the fox inside: it hangs, falls when the rope is cut, opens and lets the fox hop away.</summary>
internal sealed class RopeCage(SpriteRenderer? cage, SpriteRenderer? fox, int wall)
{
    private readonly Sprite? _happy = ArtLibrary.Get(ArtLibrary.Props, "fox_happy");

    private const float Gravity = 18;

    private float _ground = PropPairing.NoGround;
    private Vector2 _vel;
    private bool _open;

    /// <summary>Seconds since the cut; -1 while the rope holds.</summary>
    public float Fall { get; private set; } = -1;

    /// <summary>Seconds since the fox was freed; -1 before.</summary>
    public float FoxHop { get; private set; } = -1;

    public int Wall => wall;

    public SpriteRenderer? Cage => cage;

    /// <summary>Hangs the cage at the rope's end, or over the wall that stands for it.</summary>
    public void Hang(MatchState m, Vector2 ropeCenter, float halfHeight)
    {
        if (cage is null)
        {
            return;
        }
        if (wall >= 0)
        {
            DrawnBounds.SetCenter(cage, WorldSprites.V2(m.PropRestShape(wall).A));
        }
        else
        {
            var top = ropeCenter.Y - halfHeight;
            cage.Node.Position = new Vector2(ropeCenter.X, top - cage.LocalBounds.YMax * cage.Node.Scale.Y);
        }
        PlaceFox();
    }

    public void Cut(float groundY)
    {
        _ground = groundY;
        Fall = 0;
        _vel = Vector2.Zero;
    }

    /// <summary>Advances the fall and the fox; true on the frame the cage lands and opens.</summary>
    public bool Step(float dt)
    {
        var opened = false;
        if (Fall >= 0 && cage is not null && !_open)
        {
            Fall += dt;
            var floor = _ground <= -50 ? -40 : DrawnBounds.YForBottom(cage, _ground + 0.05f);
            var p = cage.Node.Position;
            if (p.Y > floor)
            {
                _vel.Y -= Gravity * dt;
                p += _vel * dt;
            }
            if (p.Y <= floor)
            {
                p.Y = floor;
                Open();
                opened = true;
            }
            cage.Node.Position = p;
            if (FoxHop < 0)
            {
                PlaceFox();
            }
        }
        if (FoxHop >= 0 && fox is not null && cage is not null)
        {
            FoxHop += dt;
            var hop = 0.35f * MathF.Abs(MathF.Sin(6 * FoxHop)) * Math.Clamp(3 - 0.5f * FoxHop, 0, 1);
            DrawnBounds.SetBottom(fox, cage.Node.Position.X + MathF.Min(0.8f * FoxHop, 1.1f), _ground + 0.02f + hop);
        }
        return opened;
    }

    private void Open()
    {
        _open = true;
        if (cage is not null)
        {
            cage.Node.Active = false;
        }
        if (fox is null)
        {
            return;
        }
        if (_happy is { } happy)
        {
            fox.Sprite = happy;
        }
        FoxHop = 0;
    }

    private void PlaceFox()
    {
        if (fox is null || cage is null)
        {
            return;
        }
        DrawnBounds.SetBottom(fox, cage.Node.Position.X - 0.03f, DrawnBounds.Of(cage).Y + 0.1f);
    }
}
