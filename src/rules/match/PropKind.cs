/*
 * Tags each prop with the kind that decides how hits and turn-start rules treat it.
 */
namespace Larkspire.Rules;

/// <summary>The thirteen kinds of prop.</summary>
public enum PropKind
{
    Wall = 0,
    Crate = 1,
    TntCrate = 2,
    ExplosiveBarrel = 3,
    BouncePad = 4,
    Target = 5,
    Apple = 6,
    Dummy = 7,
    Rope = 8,
    Shield = 9,
    Platform = 10,
    VineWall = 11,
    HealthTonic = 12,
}
