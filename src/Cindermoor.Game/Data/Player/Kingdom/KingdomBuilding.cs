/*
 * Ties a kingdom slot to its level, its static data and the running effect of that level. A
 * building from the player's own data gets its effect on construction, though not applied; one
 * from a battle response gets none, and the entity methods then set only level and names.
 * UpgradeBuilding moves the effect on to the next level, after which UpdateComponentForEntity
 * brings the entity in line.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>A building in one of the kingdom slots of the player or of an opponent.</summary>
public sealed class KingdomBuilding(string slotName, int level = 0)
{
    /// <summary>
    /// Level 0 becomes 1, since level data starts at 1 and level 0 would find no effect.
    /// </summary>
    public KingdomBuilding(CommonInitResponseProto.Types.BaseProto.Types.ZoneBuildingProto building)
        : this(building.Slot, building.Level == 0 ? 1 : building.Level) => InitEffect(Level, building.Resource, building.Update);

    public KingdomBuilding(BattleStartResponseProto.Types.ZoneBuildingProto building) : this(building.Slot, building.Level)
    {
    }

    public string SlotName { get; } = slotName;

    public int Level { get; set; } = level;

    public KingdomBuildingStatData StaticData { get; } = ServiceLocator.Get<KingdomBuildingStatDatabase>()[slotName];

    public IKingdomBuildingEffect? CurBuildingEffect { get; private set; }

    public bool IsMaxLevel => StaticData.CheckMaxLevel(Level);

    public string BundleName => field ??= $"Env_Empty_Map_{SlotName}";

    /// <summary>Makes the effect of a level without applying it.</summary>
    public void InitEffect(int level, int resourceAmount = 0, long lastUpdateTime = 0)
    {
        if (StaticData.GetLevelData(level)?.EffectData is not { } data)
        {
            Log.Error($"{SlotName} don't have effect at level {level}");
            return;
        }

        // Without a valid time, production counts from now.
        var since = lastUpdateTime < 1 ? TimerManager.CurrentStamp : lastUpdateTime;
        CurBuildingEffect = data.EffectType switch
        {
            KingdomBuildingEffectType.Produce => new BuildingProduceEffect(data, [resourceAmount, since]),
            KingdomBuildingEffectType.Storage => new BuildingChangeStorageEffect(data, []),
            KingdomBuildingEffectType.Boost => new BuildingBoostEffect(data, []),
            _ => CurBuildingEffect,
        };
    }

    public void UpgradeBuilding()
    {
        // Must come before the level rises, while the effect still holds the old level's value to
        // take back.
        CurBuildingEffect?.UnApply();
        UpdateEffect(++Level);
    }

    /// <summary>
    /// Applies without undoing anything, so an effect already applied has to be undone first.
    /// </summary>
    public void UpdateEffect(int level)
    {
        if (StaticData.GetLevelData(level)?.EffectData is { } data
            && CurBuildingEffect?.GetEffectData()?.EffectType == data.EffectType)
        {
            // Reusing the object keeps state outside the level data, such as a produce effect's
            // last amount and time.
            CurBuildingEffect.UpdateEffect(data);
        }
        else
        {
            InitEffect(level);
        }

        CurBuildingEffect?.Apply();
    }

    public void InitComponentForEntity(GameEntity entity)
    {
        entity.AddLevel(Level);
        entity.AddKingdomBuildingName(BundleName);
        entity.AddKingdomBuildingSlotPosition(SlotName);
        CurBuildingEffect?.InitEffectForEntity(entity);
    }

    public void UpdateComponentForEntity(GameEntity entity)
    {
        entity.ReplaceLevel(Level);
        CurBuildingEffect?.UpdateEffectForEntity(entity);
    }
}
