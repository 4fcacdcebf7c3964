namespace Larkspire.Rules;

/// <summary>Shot physics: launch speeds, gravity, wind push, simulation rate, angle limits and the launch point.</summary>
public sealed class ShotConfig
{
    public double MinSpeed = 12;
    public double MaxSpeed = 34;
    public double Gravity = 18;
    public double WindAccelPerUnit = 0.9;
    public int SimHz = 120;
    public double MaxFlightSeconds = 8;
    public double MinAngleDeg = -10;
    public double MaxAngleDeg = 80;
    public double PowerDragDp = 180;
    public double CancelDragDp = 12;
    public double BowForward = 0.35;
    public double BowHeight = 1.25;

    public double StepSeconds => 1.0 / SimHz;
}
