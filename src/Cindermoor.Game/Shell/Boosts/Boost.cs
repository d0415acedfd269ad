namespace Vexhollow.Devevez;

/// <summary>A bonus that the player owns for a while, or for as long as a winning streak lasts.</summary>
/// <param name="streak">The winning streak that it needs; -1 for none.</param>
/// <param name="expriedTime">Its end in server seconds; below 1 for never.</param>
public sealed class Boost(int boostId, int streak, long expriedTime)
{
    public int BoostId { get; } = boostId;

    public int Streak { get; } = streak;

    public long ExpriedTime { get; set; } = expriedTime;

    public int Duration => BoostStaticData?.Duration ?? 0;

    public BoostData? BoostStaticData => field ??= ServiceLocator.Get<BoostDataBase>().GetDataById(BoostId);

    public long SecondsLeft => Math.Max(ExpriedTime - TimerManager.CurrentStamp, 0);

    internal IEnumerable<(BoostEffectData Effect, float Value)> Effects => BoostStaticData is { } row
        ? row.BoostEffectId.Select(id => ServiceLocator.Get<BoostEffectDataBase>()[id]).Zip(row.BoostEffectValue)
        : [];

    /// <summary>How far ahead of now further copies can push the end; -1 when copies add their values instead.</summary>
    internal long MaxStack =>
        Effects.FirstOrDefault().Effect is { StackType: StackType.Duration } first ? (long)first.MaxValue : -1;
}
