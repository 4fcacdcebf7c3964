namespace Larkspire.Shell;

/// <summary>The shapes a tween's progress can take.</summary>
public enum EaseType
{
    Linear = 0,
    InQuad = 1,
    OutQuad = 2,
    InOutQuad = 3,
    OutCubic = 4,
    InOutCubic = 5,
    OutBack = 6,
    InBack = 7,
    OutElastic = 8,
    OutBounce = 9,
}
