namespace Larkspire.Rules;

/// <summary>One prop during a match: hits left, presence and where tower, turn rules and shields have put it.</summary>
public sealed class Prop
{
    public int Index;
    public PropSpec Spec;
    public int HitsLeft;
    public bool Alive;
    public Vec2 StackOffset;
    public Vec2 TurnOffset;
    public int ShieldDownTurn;
    public int RespawnTurn;

    public Prop(int index, PropSpec spec, PropConfig cfg)
    {
        Index = index;
        Spec = spec;
        Alive = true;
        HitsLeft = spec.Hits > 0 ? spec.Hits : spec.Kind == PropKind.Crate ? cfg.CrateHits : 1;
        if (spec.Kind == PropKind.VineWall)
        {
            // A vine wall is absent until its owner grows it.
            Alive = false;
            HitsLeft = cfg.VineWallHits;
        }
    }

    public PropKind Kind => Spec.Kind;

    public bool ShieldDown => ShieldDownTurn > 0;

    public bool IsBreakable => Kind is PropKind.Crate or PropKind.TntCrate or PropKind.ExplosiveBarrel or PropKind.Target or PropKind.VineWall;
}
