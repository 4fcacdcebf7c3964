using Larkspire.Engine;

namespace Larkspire.Views.Arena;

/// <summary>The sprites of one prop view; what each one shows depends on the prop's kind.</summary>
internal sealed class PropParts
{
    public SpriteRenderer? Main;
    public SpriteRenderer? Extra;
    public SpriteRenderer? Extra2;
    public SpriteRenderer? Line;
}
