namespace Larkspire.Views.Archers;

/// <summary>The 18 pieces of an archer puppet, in their default drawing order from back to front.</summary>
public enum RigPart
{
    UpperArmBack = 0,
    ForearmBack = 1,
    HandBack = 2,
    UpperLegBack = 3,
    LowerLegBack = 4,
    FootBack = 5,
    Cape = 6,
    Quiver = 7,
    Torso = 8,
    UpperLegFront = 9,
    LowerLegFront = 10,
    FootFront = 11,
    Head = 12,
    Gear = 13,
    Bow = 14,
    UpperArmFront = 15,
    ForearmFront = 16,
    HandFront = 17,
}
