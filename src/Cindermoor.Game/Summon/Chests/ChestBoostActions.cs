namespace Vexhollow.Devevez;

/// <summary>Moves the start of a chest's unlock: a negative value shortens the wait.</summary>
public sealed class ReduceChestCoolDownBoostAction(BoostEffectData effectData, float value) : BaseBoostAction(effectData, value)
{
    /// <param name="data">The position of the slot.</param>
    public override void Boost(object? data)
    {
        if (ServiceLocator.Get<PlayerGameDataMaster>().listChest.ElementAtOrDefault((int)data!) is { } slot)
            slot.openAt += (long)MathF.Floor(BoostValueType == ValueType.Flat ? BoostValue : BoostValue * slot.UnlockTime / 100);
    }
}

/// <summary>The server grants the bonus; the chest opening only shows it.</summary>
public sealed class RewardBonusBoostAction(BoostEffectData effectData, float value) : BaseBoostAction(effectData, value)
{
    public override void Boost(object? data)
    {
    }
}
