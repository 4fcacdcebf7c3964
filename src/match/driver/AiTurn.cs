/*
 * Turns a decision made beforehand into a timed bow movement: each Tick adds the frame's time and
 * gives the angle and draw for that moment.
 */
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>Paces a computer turn: a short think with the bow at rest, then a draw that eases onto the decision.</summary>
public sealed class AiTurn
{
    public const float RestAngle = 18;

    private readonly AiDecision _decision;
    private readonly float _think, _aim;
    private float _t;

    public AiTurn(AiDecision decision)
    {
        _decision = decision;
        // The lower bound keeps _aim above zero, since Tick divides by it. A total of 2 seconds
        // splits into 0.8 of thinking and 1.2 of aiming.
        var total = Math.Clamp((float)decision.ThinkSeconds, 0.9f, 4f);
        _think = 0.4f * total;
        _aim = total - _think;
    }

    public AiDecision Decision => _decision;

    public bool Thinking => _t < _think;

    public bool Done => _t >= _think + _aim;

    public void Tick(float dt, out float angle, out float draw)
    {
        _t += dt;
        if (Thinking)
        {
            angle = RestAngle + 3 * MathF.Sin(3 * _t);
            draw = 0;
            return;
        }
        var u = Math.Clamp((_t - _think) / _aim, 0, 1);
        var a = Math.Clamp(1.6f * u, 0, 1);
        var e = Math.Clamp(1 - (1 - a) * (1 - a) * (1 - a), 0, 1);
        var target = (float)_decision.Input.AngleDeg;
        // The ease is complete at u = 0.625 and the draw at u = 0.8. Both wobbles shrink with 1 -
        // u, so the angle ends on the target.
        angle = RestAngle + (target - RestAngle) * e + 6 * (1 - u) * MathF.Sin(MathF.PI * a) + 0.6f * (1 - u) * MathF.Sin(9 * _t);
        draw = Ease.Evaluate(EaseType.OutQuad, Math.Clamp(1.25f * u, 0, 1)) * (float)_decision.Input.Power;
    }
}
