/*
 * Makes the entities of the kingdom's slots and buildings, and ties slots to their objects in the
 * scene. Slot objects are remembered by name in listKingdomSlotObjs, so the scene is searched only
 * when no usable object is cached.
 */
namespace Vexhollow.Devevez;

public sealed partial class EntityServices
{
    private const string KingdomSlotsPath = "BaseMap/KingdomBuildingSlots/";

    private readonly Dictionary<string, SceneObject> listKingdomSlotObjs = [];

    private KingdomBuildingStatDatabase? _kingdomBuildingStatDatabase;

    /// <summary>A slot that has an entity already keeps it, unchanged.</summary>
    public GameEntity CreateKingdomSlotEntity(string slotName, bool isShowStatus)
    {
        if (GameContext.GetEntityWithKingdomSlotName(slotName) is { } existing)
            return existing;

        var slot = GameContext.CreateEntity();
        slot.AddKingdomSlotName(slotName);
        // Without an object in the scene, the entity is still made but has no view; the lookup has
        // logged the error.
        if (GetKingdomSlotObj(slotName) is { } view)
            AttachView(slot, view, view.GetComponentsInChildren<IEventListener>(), GameContext);

        if (isShowStatus)
        {
            _kingdomBuildingStatDatabase ??= ServiceLocator.Get<KingdomBuildingStatDatabase>();
            // Asks about level 1, so the status tells whether the first level can be built.
            var buildable = _kingdomBuildingStatDatabase[slotName].CheckUpgradable(1, slotName);
            slot.AddKingdomSlotStatus(buildable ? KingdomSlotStatus.Buildable : KingdomSlotStatus.Locked);
        }

        return slot;
    }

    public SceneObject? GetKingdomSlotObj(string slotName)
    {
        // A cached object is used only if OrNull still returns it. Otherwise the scene is searched
        // by path and the entry overwritten.
        if ((listKingdomSlotObjs.GetValueOrDefault(slotName).OrNull() ?? Scenes.Find(KingdomSlotsPath + slotName)) is { } view)
            return listKingdomSlotObjs[slotName] = view;

        // Drops an entry that is no longer usable, so it does not linger under this name.
        listKingdomSlotObjs.Remove(slotName);
        Log.Error($"Don't find {slotName} slot in Scene");
        return null;
    }

    public GameEntity CreateBaseKingdomBuildingEntity(KingdomBuilding buildingData)
    {
        var building = GameContext.CreateEntity();
        buildingData.InitComponentForEntity(building);
        return building;
    }
}
