namespace Vexhollow.Devevez;

/// <summary>Makes every slot of the kingdom table an entity, bound to its object on the map, buildable or locked.</summary>
public sealed class InitializeKingdomSlotSystem : IInitializeSystem
{
    public void Initialize()
    {
        foreach (var slot in ServiceLocator.Get<KingdomBuildingStatDatabase>().Keys)
            ServiceLocator.Get<EntityServices>().CreateKingdomSlotEntity(slot, isShowStatus: true);
    }
}
