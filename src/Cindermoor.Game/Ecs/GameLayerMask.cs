namespace Vexhollow.Devevez;

/// <summary>The names of the physics layers that taps and drags cast rays against.</summary>
public static class GameLayerMask
{
    public static readonly string BaseBuildingGround = "BaseBuildingGround";
    public static readonly string BaseBuilding = "BaseBuilding";
    public static readonly string Building = "Building";
    public static readonly string KingdomBuilding = "KingdomBuilding";
    public static readonly string Hero = "Hero";
}
