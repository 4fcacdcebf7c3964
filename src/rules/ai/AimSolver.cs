namespace Larkspire.Rules;

/// <summary>Finds the flattest (or steepest) angle, and its power, whose arrow reaches a target.</summary>
public static class AimSolver
{
    public const int BisectIterations = 40;

    public static double SpeedScale(in AimRequest request) => request.SpeedScale > 0 ? request.SpeedScale : 1;

    public static bool Solve(in AimRequest request, ShotConfig cfg, out AimSolution solution) =>
        SolveInternal(request, cfg, null, null, -1, ColliderKind.Fighter, -1, HitZone.None, out solution);

    public static bool SolveValidated(
        in AimRequest request, ShotConfig cfg, CollisionWorld world, ArenaLayout arena, int shooter, int targetFighter, HitZone zone, out AimSolution solution) =>
        SolveInternal(request, cfg, world, arena, shooter, ColliderKind.Fighter, targetFighter, zone, out solution);

    public static bool SolveValidatedProp(
        in AimRequest request, ShotConfig cfg, CollisionWorld world, ArenaLayout arena, int shooter, int targetProp, out AimSolution solution) =>
        SolveInternal(request, cfg, world, arena, shooter, ColliderKind.Prop, targetProp, HitZone.None, out solution);

    /// <summary>
    /// Tries the angles in order and takes the first whose power reaches the target and, with a world, whose arrow
    /// first touches the target collider (of that zone unless it is <see cref="HitZone.None"/>).
    /// </summary>
    public static bool SolveInternal(
        in AimRequest request, ShotConfig cfg, CollisionWorld? world, ArenaLayout? arena, int shooter,
        ColliderKind targetKind, int targetOwner, HitZone zone, out AimSolution solution) =>
        AimSearch.Run(request, cfg, world, arena, shooter, targetKind, targetOwner, zone, null, out solution);
}
