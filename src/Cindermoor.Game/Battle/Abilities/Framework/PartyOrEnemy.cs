namespace Vexhollow.Devevez;

/// <summary>A side as one unit sees it: its own, or the other.</summary>
public enum PartyOrEnemy
{
    Party = 0,
    Enemy = 1,
}
