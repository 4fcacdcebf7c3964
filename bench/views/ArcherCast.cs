using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Views.Archers;

namespace Larkspire.Bench.Views;

/// <summary>Archers busy in every way at once: aiming with the drag, cheering, burning, poisoned, dizzy, fallen.</summary>
public sealed class ArcherCast
{
    private readonly ArcherView[] _archers;
    private float _t;

    public ArcherCast(Node world, string[] looks)
    {
        _archers = new ArcherView[looks.Length];
        for (var i = 0; i < looks.Length; i++)
        {
            var spot = new Node("Spot" + i, world) { Position = new Vector2(2.2f * i, 0) };
            var archer = _archers[i] = ArcherView.Create(spot, looks[i], i % 2 == 0 ? 1 : -1, 200 + 50 * i);
            switch (i % 6)
            {
                case 1: archer.Victory(); break;
                case 2: archer.SetLooks(InjuryStage.Limping, ElementMarks.Soot | ElementMarks.Sparks, true, false, true, false); break;
                case 3: archer.SetLooks(InjuryStage.Dizzy, ElementMarks.Poisoned, false, true, false, true); break;
                case 4: archer.KnockOut(); break;
                case 5: archer.Freeze(1000); break;
            }
        }
    }

    /// <summary>What the match driver does every frame of an aim: the drag moves, the archer follows.</summary>
    public void Drag(float dt)
    {
        _t += dt;
        for (var i = 0; i < _archers.Length; i += 6)
        {
            _archers[i].Aim(30 + 20 * MathF.Sin(_t), 0.5f + 0.5f * MathF.Sin(1.3f * _t));
        }
    }
}
