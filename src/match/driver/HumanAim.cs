/*
 * Links the drag control to the archer, the preview and the shot. Listen hooks up the callbacks,
 * AimFrame polls the drag to pose the bow and redraw the preview, and a release hands angle and
 * power to the playback. No aim is stored here: the turn, tip and ability are read afresh from the
 * root.
 */
using System.Numerics;
using Larkspire.Rules;
using Larkspire.Views.Archers;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>A human's turn while the bow is drawn: the drag's callbacks, the archer following the pull and the dotted preview.</summary>
internal sealed class HumanAim(MatchSceneRoot root)
{
    // Reused every frame of a drag, so the preview composes its arrow without allocating.
    private readonly TipDef _tipScratch = new();

    public void Listen(DragAim drag)
    {
        drag.Began = OnDragBegan;
        drag.Released = OnDragReleased;
        drag.Cancelled = OnDragCancelled;
    }

    public void AimFrame(float dt)
    {
        var m = root.M;
        var f = m.CurrentFighter;
        var v = root.Roster!.View(f.Index);
        // The test short-circuits, so a modal, a pause or the tutorial keeps the timer from
        // ticking at all. When TickTimer returns true, the rest of the frame is skipped.
        if (!root.Ui.HasModal && !root.Paused && root.Tutorial is null && root.Turns.TickTimer(dt))
        {
            return;
        }
        var drag = root.Drag!;
        if (drag.Dragging)
        {
            // Below the cancel distance the bow goes slack and the preview hides, but the drag
            // itself goes on and can grow again.
            var cancel = drag.DragDp < m.Setup.Shot.CancelDragDp;
            v?.Aim(drag.AngleDeg, cancel ? 0 : drag.Power);
            if (cancel || (root.AbilityArmed && f.Def.Ability == AbilityKind.RainOfLeaves))
            {
                root.Preview!.Hide();
            }
            else
            {
                ShowPreview(f, drag.AngleDeg, drag.Power, v);
            }
        }
        root.FrameAim(false);
    }

    private void OnDragBegan() => root.Tutorial?.OnDragBegan();

    private void OnDragCancelled()
    {
        if (root.CurrentPhase != MatchSceneRoot.Phase.Aim)
        {
            return;
        }
        root.Preview?.Hide();
        root.Roster?.View(root.M.CurrentFighter.Index)?.Idle(0.2f);
    }

    private void OnDragReleased(float angle, float power)
    {
        // A release that comes outside the aim phase must not shoot.
        if (root.CurrentPhase != MatchSceneRoot.Phase.Aim)
        {
            return;
        }
        root.Preview?.Hide();
        root.Playback.Shoot(new ShotInput(angle, power, root.SelectedTip, root.AbilityArmed), root.Drag!.HeldSeconds);
    }

    private void ShowPreview(Fighter f, float angle, float power, ArcherView? v)
    {
        var m = root.M;
        var shot = m.Setup.Shot;
        var tip = m.BuildShotTip(f, root.SelectedTip, root.AbilityArmed, f.MultiArrowLeft, _tipScratch);
        var origin = f.BowPosition(shot);
        var velocity = Ballistics.LaunchVelocity(angle, power, f.Facing, shot, tip.SpeedScale);
        var accel = Ballistics.Acceleration(m.Wind, tip.GravityScale, shot, tip.WindScale);
        var offset = v is null ? Vector2.Zero : v.ArrowTipWorld - WorldSprites.V2(origin);
        // The offset shifts the preview from the rules' bow position to the drawn arrow tip. A gap
        // longer than 1 is dropped: (0.6, 0.9) has a squared length of 1.17, so nothing is
        // shifted.
        if (offset.LengthSquared() > 1)
        {
            offset = Vector2.Zero;
        }
        root.Preview!.Show(origin, velocity, accel, f.Feet.Y, root.Session!.PreviewShare(f.Side), offset, root.Rig.Size / 4.4f);
    }
}
