/*
 * Carries out what a kingdom building does at its level. Storage and boost effects change shared
 * player data: Apply adds the level's value and UnApply takes the same value away, so the two must
 * be called in pairs around a change of data. The produce effect leaves Apply and UnApply empty
 * and works through the building's entity instead, which holds the stored amount.
 */
namespace Vexhollow.Devevez;

/// <summary>Raises the population limit or the capacity of a currency.</summary>
public sealed class BuildingChangeStorageEffect(IBuildingEffectTypeData effectData, object[] paramData)
    : BaseKingdomBuildingEffect<BuildingEffectFlatData>(effectData, paramData)
{
    public override void Apply() => Change("upgrade", isRaise: true);

    public override void UnApply() => Change("downgrade", isRaise: false);

    private void Change(string verb, bool isRaise)
    {
        // Read from the current data, so UnApply has to run before the data is replaced. Going
        // from 500 to 800 takes off 500, then adds 800, a net gain of 300.
        var amount = EffectData.Value;
        Log.Error($"{verb} {EffectData.Target} storage to {amount} ");
        if (EffectData.Target != ResourceType.Population)
        {
            ServiceLocator.Get<CurrenciesDatabase>().GetDataById(EffectData.Target.ToString())?.AddCapacity(isRaise ? amount : -amount);
        }
        else if (isRaise)
        {
            ServiceLocator.Get<PlayerBattleData>().AddPopulation(amount);
        }
        else
        {
            ServiceLocator.Get<PlayerBattleData>().MinusPopulation(amount);
        }
    }
}

/// <summary>Makes food come faster. Other targets are not affected.</summary>
public sealed class BuildingBoostEffect(IBuildingEffectTypeData effectData, object[] paramData)
    : BaseKingdomBuildingEffect<BuildingEffectPercentData>(effectData, paramData)
{
    public override void Apply() => Change("Boost", EffectData.Value);

    public override void UnApply() => Change("decrease", -EffectData.Value);

    private void Change(string verb, float percent)
    {
        Log.Error($"{verb} {EffectData.Target} to {EffectData.Value} ");
        if (EffectData.Target == ResourceType.Food)
        {
            ServiceLocator.Get<CurrenciesDatabase>().GetDataById(CurrencyData.FOOD)?.AddBoostGenerateTime(percent);
        }
    }
}

/// <summary>Fills the building's own store, which lives on its entity in the base.</summary>
public sealed class BuildingProduceEffect(IBuildingEffectTypeData effectData, object[] paramData)
    : BaseKingdomBuildingEffect<BuildingEffectProduceData>(effectData, paramData)
{
    /// <summary>
    /// The arguments arrive boxed, so they must be exactly an int and then a long; a boxed int in
    /// the second place would fail to unbox.
    /// </summary>
    public int LastResourceAmount { get; private set; } = (int)paramData[0];

    public long LastUpdateTime { get; private set; } = (long)paramData[1];

    public void RefreshData(int lastUpdateAmount, long lastUpdateTime) =>
        (LastResourceAmount, LastUpdateTime) = (lastUpdateAmount, lastUpdateTime);

    public override void InitEffectForEntity(GameEntity entity)
    {
        var data = EffectData;
        // Works out the present store from the last known amount, the time since then and the
        // rate, with the capacity passed along.
        var stored = MathHelper.CaculateValueResource(
            data.AmountPerSecond, LastResourceAmount, TimerManager.CurrentStamp, LastUpdateTime,
            data.MaxCapacity, data.Target.ToString());
        entity.AddGenerateResource(stored, data.Target, data.MaxCapacity, data.OneTimeGenerateAmount, data.GenerateTimeUnit, 0);
        entity.AddResource(data.Target, stored);
        entity.AddResourceBarAsset($"{data.Target}Bar");
    }

    public override void UpdateEffectForEntity(GameEntity entity)
    {
        // Keeps the stored amount and running time from the entity and replaces only capacity,
        // amount and unit, so an upgrade does not empty the store.
        var (now, data) = (entity.generateResource, EffectData);
        entity.ReplaceGenerateResource(
            now.resourceValue, now.type, data.MaxCapacity, data.OneTimeGenerateAmount, data.GenerateTimeUnit, now.currentTime);
    }
}
