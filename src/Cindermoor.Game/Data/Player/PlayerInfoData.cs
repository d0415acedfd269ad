/*
 * Plain mutable fields for a player's profile, beside a PlayerResources object whose amounts start
 * at zero.
 */
namespace Vexhollow.Devevez;

public sealed class PlayerInfoData
{
    public PlayerResources PlayerResources = new();
    public string PlayerName = "";
    public string PlayerId = "";
    public int AvatarId;
    public int HeroSlotCount;
}

public sealed class PlayerResources
{
    public int Diamond;
    public int Food;
    public int Gold;
    public int FireCrystal;
    public int DarkCrystal;
    public int LightCrystal;
    public int EarthCrystal;
    public int IceCrystal;
}
