namespace Vexhollow.Devevez;

/// <summary>The names of the physics layers that taps and drags cast rays against.</summary>
public static class GameLayerMask
{
    public const string BaseBuildingGround = "BaseBuildingGround";
    public const string BaseBuilding = "BaseBuilding";
    public const string Building = "Building";
    public const string KingdomBuilding = "KingdomBuilding";
    public const string Hero = "Hero";
}
