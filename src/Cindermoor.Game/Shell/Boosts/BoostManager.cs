using BoostProto = Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.BoostProto;

namespace Vexhollow.Devevez;

/// <summary>The player's boosts, and what they add to loot, production and timers.</summary>
public sealed partial class BoostManager
{
    private const int NoStreak = -1;

    private readonly Dictionary<BoostTrigger, BoostActionFlatOrPercent> boostTrigerAndAction = [];

    /// <summary>Every boost as it was granted, by id.</summary>
    public Dictionary<int, List<Boost>> AllBoosts { get; } = [];

    /// <summary>The running boosts by id. One that stacks by duration has a single entry, whose end moves.</summary>
    public Dictionary<int, List<Boost>> CurrentBoosts { get; } = [];

    private static int WinningStreak => ServiceLocator.Get<WinningStreakManager>().winningStreak.Value;

    /// <summary>The seconds between two times during which a chain of duration-stacking boosts was running.</summary>
    public long GetBoostDuration(long start, long current, List<Boost> boosts) =>
        Stretches(boosts).Sum(stretch => Math.Max(Math.Min(stretch.End, current) - Math.Max(stretch.Start, start), 0));

    /// <summary>Boosts that add their values are registered in the order given; the chains of timed ones follow.</summary>
    public void LoadBoost(IEnumerable<BoostProto> boosts)
    {
        List<int> chained = [];
        foreach (var boost in boosts.Select(saved => new Boost(saved.Id, NoStreak, saved.End)))
        {
            if (boost.MaxStack < 0)
            {
                AddBoostData(boost);
                continue;
            }

            if (!AllBoosts.ContainsKey(boost.BoostId))
                chained.Add(boost.BoostId);
            ListOf(AllBoosts, boost.BoostId).Add(boost);
        }

        foreach (var id in chained)
        {
            // The chain's own end stays out of the history, which would otherwise count it as one more purchase.
            var end = Stretches(AllBoosts[id]).Last().End;
            if (TimerManager.CurrentStamp < end)
                Register(new Boost(id, NoStreak, end));
        }
    }

    public void AddBoostData(Boost boost)
    {
        // The history keeps a copy, because the running boost's end moves.
        ListOf(AllBoosts, boost.BoostId).Add(new Boost(boost.BoostId, boost.Streak, boost.ExpriedTime));
        Register(boost);
    }

    private void Register(Boost boost)
    {
        if (boost.MaxStack < 0 || GetFirst(boost.BoostId) is not { } running)
            Activate(boost);
        else if (running.SecondsLeft == 0)
            running.ExpriedTime = boost.ExpriedTime;
        else
            running.ExpriedTime = Math.Min(running.ExpriedTime + boost.Duration, TimerManager.CurrentStamp + boost.MaxStack);
    }

    /// <summary>Drops the boosts that have run out or whose streak was lost.</summary>
    public void CheckBoostExpriedBeforeAction()
    {
        // Asked every second from home, where a boost seldom ends.
        if (!AnyHasEnded())
            return;

        foreach (var boost in CurrentBoosts.Values.SelectMany(boosts => boosts).Where(HasEnded).ToList())
        {
            CurrentBoosts[boost.BoostId].Remove(boost);
            foreach (var (effect, value) in boost.Effects)
                ActionsAt(effect.boostTrigger, effect.BoostType).GetValueOrDefault(effect.Id)?.Minus(value);
        }
    }

    private bool AnyHasEnded()
    {
        foreach (var boosts in CurrentBoosts.Values)
        {
            foreach (var boost in boosts)
            {
                if (HasEnded(boost))
                    return true;
            }
        }

        return false;
    }

    private static bool HasEnded(Boost boost) =>
        (boost.Streak > 0 && WinningStreak < boost.Streak)
            || (boost.ExpriedTime >= 1 && boost.ExpriedTime < TimerManager.CurrentStamp);

    /// <summary>
    /// The time that each purchase adds to the chain, which never reaches further than the maximum past its start.
    /// </summary>
    private static IEnumerable<(long Start, long End)> Stretches(List<Boost> boosts)
    {
        long chainEnd = 0;
        foreach (var boost in boosts)
        {
            var bought = boost.ExpriedTime - boost.Duration;
            var start = Math.Max(bought, chainEnd);
            chainEnd = bought >= chainEnd ? boost.ExpriedTime : Math.Min(chainEnd + boost.Duration, bought + boost.MaxStack);
            yield return (start, chainEnd);
        }
    }

    private static List<Boost> ListOf(Dictionary<int, List<Boost>> boosts, int id) =>
        boosts.TryGetValue(id, out var list) ? list : boosts[id] = [];

    private Boost? GetFirst(int boostId) => CurrentBoosts.GetValueOrDefault(boostId)?.FirstOrDefault();

    private OrderedDictionary<int, IBoostAction> ActionsAt(BoostTrigger trigger, ValueType type) =>
        (boostTrigerAndAction.TryGetValue(trigger, out var actions) ? actions : boostTrigerAndAction[trigger] = new()).Of(type);

    private void Activate(Boost boost)
    {
        ListOf(CurrentBoosts, boost.BoostId).Add(boost);
        foreach (var (effect, value) in boost.Effects)
        {
            var actions = ActionsAt(effect.boostTrigger, effect.BoostType);
            if (BoostActionFactory.CreateBoostAction(effect, value) is { } action && !actions.TryAdd(effect.Id, action))
                actions[effect.Id].Add(action);
        }
    }
}
