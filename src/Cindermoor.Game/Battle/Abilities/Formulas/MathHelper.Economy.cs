/*
 * Works out prices, refunds, stored resources and dungeon ranks from arguments, tuning parameters
 * and databases looked up at call time. Both skip-cost methods pass their own parameter keys to
 * SkipCost, and CaculateValueResource asks ProductionPercent what each boost adds. Nothing is
 * stored or spent here: the caller has to apply the result.
 */
namespace Vexhollow.Devevez;

public static partial class MathHelper
{
    public static Cost CaculateSkipLostBoostCost(int number) => SkipCost(
        number, MiscParams.NEXT_TARGET_LOSE_BOOSTS_MULTIPLIER, MiscParams.NEXT_TARGET_LOSE_BOOSTS_COST,
        MiscParams.NEXT_TARGET_LOSE_BOOSTS_CURRENCY);

    public static Cost CaculateSkipKeepBoostCost(int number) => SkipCost(
        number, MiscParams.NEXT_TARGET_KEEP_BOOSTS_MULTIPLIER, MiscParams.NEXT_TARGET_KEEP_BOOSTS_COST,
        MiscParams.NEXT_TARGET_KEEP_BOOSTS_CURRENCY);

    /// <summary>The price of finishing at once, which falls in steps as the time runs out.</summary>
    public static int GemValueForSkipTime(
        int removeDuration, int remainDuration, int instantRemoveCost, int minRemoveCost,
        int obstacleRemoveCostInterval, int obstacleRemoveCostReduction)
    {
        // Whole-number division makes the steps. With 600 in total, 330 left, an interval of 10
        // and a reduction of 5, 45 percent has passed, which is 4 steps, so a cost of 50 falls to
        // 40.
        var elapsedPercent = Divide((removeDuration - remainDuration) * 100, removeDuration);
        var steps = Divide(elapsedPercent, obstacleRemoveCostInterval);
        return Math.Max((100 - steps * obstacleRemoveCostReduction) * instantRemoveCost / 100, minRemoveCost);

        // A zero duration or interval counts as no steps, which leaves the full price instead of
        // throwing.
        static int Divide(int dividend, int divisor) => divisor == 0 ? 0 : dividend / divisor;
    }

    /// <summary>What selling the building on a cell of the player's base gives back; null for an empty cell.</summary>
    public static List<Cost>? GetSellValue(int index)
    {
        var currencies = ServiceLocator.Get<CurrenciesDatabase>();
        // An empty cell ends the whole chain with null. Currencies missing from the database are
        // dropped first, because their selling percentage is read next.
        return ServiceLocator.Get<PlayerBattleData>().GetBuildingData(index)?.currencyUseToBuildOrLevelUp
            .Where(spent => currencies.ContainsKey(spent.Key))
            .Select(spent => new Cost(Refund(spent.Value, currencies[spent.Key].sellingBuildingPercent), spent.Key))
            .ToList();

        // Rounds up for each currency: 15 at 50 percent gives back 8.
        static int Refund(long amount, int percent) => (int)Math.Ceiling(amount * percent / 100.0);
    }

    /// <summary>The amount that a resource building holds now. Times are in seconds.</summary>
    public static float CaculateValueResource(
        float amountPerSecond, float lastValue, long currtime, long lastUpdateTime, float maxCapacity, string currencyName)
    {
        var held = (currtime - lastUpdateTime) * amountPerSecond + lastValue;
        if (ServiceLocator.Find<BoostManager>() is { } boosts)
        {
            foreach (var (boostId, history) in boosts.AllBoosts)
            {
                var seconds = boosts.GetBoostDuration(lastUpdateTime, currtime, history);
                // Boosts are taken of the plain rate, so they add up and do not compound: at 2 per
                // second, 40 boosted seconds at 50 percent add 40.
                held += amountPerSecond * seconds * ProductionPercent(boostId, currencyName) / 100;
            }
        }

        return MathF.Min(held, maxCapacity);
    }

    public static DungeonRank ConvertScoreToRank(int score, int expectedScore)
    {
        var thresholds = MiscParams.Instance.GetDungeonRankList();
        if (score == 0 || thresholds.Count == 0)
            return DungeonRank.D;

        var percent = (float)score / expectedScore * 100;
        var rank = 0;
        // A band includes its lower bound and excludes its upper one: with thresholds 0, 50 and
        // 80, 60 percent stops at position 1. The cast below needs the list in the order of
        // DungeonRank.
        while (rank < thresholds.Count - 1 && !(thresholds[rank] <= percent && percent < thresholds[rank + 1]))
            rank++;

        return (DungeonRank)rank;
    }

    /// <summary>The percentage by which a boost raises the production of a currency. A flat effect raises nothing.</summary>
    private static float ProductionPercent(int boostId, string currencyName)
    {
        if (ServiceLocator.Get<BoostDataBase>().GetDataById(boostId) is not { } boost)
            return 0;

        foreach (var (effectId, value) in boost.BoostEffectId.Zip(boost.BoostEffectValue))
        {
            var effect = ServiceLocator.Get<BoostEffectDataBase>().GetDataById(effectId);
            // The first effect that matches the currency decides, even a flat one.
            if (effect?.EffectName == BoostEffect.IncreaseGenerateResource && effect.Target == currencyName)
                return effect.BoostType == ValueType.Flat ? 0 : value;
        }

        return 0;
    }

    private static Cost SkipCost(int number, string multiplierKey, string costKey, string currencyKey)
    {
        // The number is an exponent: with a multiplier of 150 and a cost of 100, 0 gives 100 and 2
        // gives 225.
        var amount = MathF.Pow(MiscParams.GetInt(multiplierKey) / 100f, number) * MiscParams.GetInt(costKey);
        return new Cost(Maths.RoundToInt(amount), MiscParams.Get(currencyKey));
    }
}
