/*
 * Awake subscribes the counter to coin changes, but they are ignored until Bind gives it a label
 * and a starting number. Each change then runs a 0.6 second count on the label, and OnDestroy ends
 * both the subscription and the count.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Keeps a coin pill's number in step with the player's coins, counting up and popping on each change.</summary>
public sealed class CoinCounter : Component
{
    private UiLabel? _label;
    private int _shown;
    private TweenHandle _count;

    public void Bind(UiLabel label)
    {
        _label = label;
        _shown = ServiceLocator.Profile?.Coins ?? 0;
        label.Text = Loc.N(_shown);
    }

    public void Changed()
    {
        if (_label is not { IsDestroyed: false } || ServiceLocator.Profile is not { } profile || !IsLive)
        {
            return;
        }
        var to = profile.Coins;
        var from = _shown;
        if (to == from)
        {
            return;
        }
        // Holds the goal, not the number on view: if 100 is counting to 150 when 170 arrives, the
        // new count starts from 150.
        _shown = to;
        // Two counts running at once would both write to the label.
        _count.Kill();
        _count = Tween.Value(from, to, 0.6f, v =>
        {
            if (_label is { IsDestroyed: false } label)
            {
                label.Text = Loc.N((long)MathF.Round(v, MidpointRounding.ToEven));
            }
        }, EaseType.OutCubic, target: this);
        Tween.Scale(Node, new Vector2(1.12f), Vector2.One, 0.3f, EaseType.OutBack);
    }

    protected override void Awake() => GameEvents.CoinsChanged += Changed;

    protected override void OnDestroy()
    {
        GameEvents.CoinsChanged -= Changed;
        Tween.KillTarget(this);
    }
}
