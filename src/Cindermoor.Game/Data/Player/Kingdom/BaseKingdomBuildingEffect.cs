/*
 * Gives building effects a shared base whose hooks do nothing until overridden, so an effect
 * implements just the ones it needs. The effect object can outlive a level: UpdateEffect swaps in
 * the data of the next one.
 */
namespace Vexhollow.Devevez;

/// <summary>The effect of a kingdom building at its current level.</summary>
public interface IKingdomBuildingEffect
{
    void UnApply();

    void Apply();

    void UpdateEffect(IBuildingEffectTypeData effectData);

    void InitEffectForEntity(GameEntity entity);

    void UpdateEffectForEntity(GameEntity entity);

    IBuildingEffectTypeData GetEffectData();
}

public abstract class BaseKingdomBuildingEffect<T> : IKingdomBuildingEffect where T : IBuildingEffectTypeData
{
    protected BaseKingdomBuildingEffect(IBuildingEffectTypeData effectData, object[] paramData) => EffectData = (T)effectData;

    public T EffectData { get; private set; }

    public IBuildingEffectTypeData GetEffectData() => EffectData;

    /// <summary>
    /// The cast throws when the data is of another class than T, so callers compare effect types
    /// first.
    /// </summary>
    public virtual void UpdateEffect(IBuildingEffectTypeData effectData) => EffectData = (T)effectData;

    public virtual void UnApply()
    {
    }

    public virtual void Apply()
    {
    }

    public virtual void InitEffectForEntity(GameEntity entity)
    {
    }

    public virtual void UpdateEffectForEntity(GameEntity entity)
    {
    }
}
