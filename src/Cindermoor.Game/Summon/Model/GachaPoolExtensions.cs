namespace Vexhollow.Devevez;

public static class GachaPoolExtensions
{
    /// <summary>A featured pool is as precious as a legendary one.</summary>
    public static RarityType ToRarity(this GachaPoolType poolType) =>
        poolType == GachaPoolType.Featured ? RarityType.Legendary : (RarityType)(int)poolType;
}
