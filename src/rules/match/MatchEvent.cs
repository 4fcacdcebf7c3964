namespace Larkspire.Rules;

/// <summary>What happened in a shot or at a turn: the views play these; fields that do not apply are -1, None or 0.</summary>
public struct MatchEvent
{
    public MatchEventKind Kind;
    public int Fighter;
    public int Source;
    public HitZone Zone;
    public int Amount;
    public double Time;
    public Vec2 Point;
    public ArrowTip Tip;
    public int Arrow;
    public int Prop;
}
