using Vexhollow.Devevez.Model.Proto;
using LevelResourceProto = Vexhollow.Platform.Model.Proto.LevelResourceProto;

namespace Vexhollow.Devevez;

public sealed class GachaResourceItem(int gachaId, int amount, ResourceItemDatabase gachaItems)
    : ContainerResourceItem(ResourceItemType.gacha, gachaItems)
{
    public int gachaId = gachaId;
    public int amount = amount;

    public GachaResourceItem(GachaResourceProto gachaData) : this(gachaData.Id, gachaData.Amount, new(gachaData.Items))
    {
    }

    public ResourceItemDatabase gachaItems => Contents;

    public override string GetName() => $"Gacha_{gachaId}";

    public override int GetValue() => amount;

    public override void AddValue(int value) => amount += value;
}

public sealed class LeagueResourceItem(int league, ResourceItemDatabase rewardItems)
    : ContainerResourceItem(ResourceItemType.league, rewardItems)
{
    public int league = league;

    public LeagueResourceItem(LeagueResourceProto leagueData) : this(leagueData.League, new(leagueData.Items))
    {
    }

    public ResourceItemDatabase rewardItems => Contents;

    public override string GetName() => $"League_{league}";
}

public sealed class LevelResourceItem(int level, ResourceItemDatabase rewardItems)
    : ContainerResourceItem(ResourceItemType.level, rewardItems)
{
    public int level = level;

    /// <summary>The first of the levels that this item stands for; the level itself unless several came at once.</summary>
    public int fromLevel = level;

    public LevelResourceItem(LevelResourceProto levelData) : this(levelData.Level, new(levelData.Rewards))
    {
    }

    public ResourceItemDatabase rewardItems => Contents;

    /// <summary>
    /// Two level-ups in one: the later level, from the earlier's first, with the rewards of both; amounts of one currency
    /// are added together. Neither item is changed.
    /// </summary>
    public static LevelResourceItem Across(LevelResourceItem earlier, LevelResourceItem later)
    {
        var rewards = new ResourceItemDatabase();
        foreach (var reward in earlier.rewardItems.Concat(later.rewardItems))
        {
            if (reward is CurrencyResourceItem currency
                && rewards.OfType<CurrencyResourceItem>().FirstOrDefault(each => each.currencyName == currency.currencyName) is { } same)
                rewards[rewards.IndexOf(same)] = new CurrencyResourceItem(same.currencyName, same.amount + currency.amount);
            else
                rewards.Add(reward is CurrencyResourceItem plain ? new CurrencyResourceItem(plain.currencyName, plain.amount) : reward);
        }

        return new LevelResourceItem(later.level, rewards) { fromLevel = earlier.fromLevel };
    }

    public override string GetName() => "";
}
