namespace Larkspire.Shell;

/// <summary>Names one tween by slot and version, so a stale handle never touches a newer tween in its slot.</summary>
public readonly record struct TweenHandle(int Slot, int Version)
{
    public bool IsValid => Version != 0;

    public bool IsRunning => Tween.IsRunning(this);

    public void Kill(bool complete = false) => Tween.Kill(this, complete);
}
