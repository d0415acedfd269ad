/*
 * Wraps gacha, league and level rewards around the items they hold. Each message constructor
 * converts the nested entries into a ResourceItemDatabase, and the base class takes cost and
 * resource lists from those contents, so the wrapper itself does not appear in them.
 */
using Vexhollow.Devevez.Model.Proto;
using LevelResourceProto = Vexhollow.Platform.Model.Proto.LevelResourceProto;

namespace Vexhollow.Devevez;

public sealed class GachaResourceItem(int gachaId, int amount, ResourceItemDatabase gachaItems)
    : ContainerResourceItem(ResourceItemType.gacha, gachaItems)
{
    public int gachaId = gachaId;
    /// <summary>
    /// The initializer reads the constructor parameter, but the methods below read this field, so a
    /// change by AddValue shows in GetValue.
    /// </summary>
    public int amount = amount;

    public GachaResourceItem(GachaResourceProto gachaData) : this(gachaData.Id, gachaData.Amount, new(gachaData.Items))
    {
    }

    public ResourceItemDatabase gachaItems => Contents;

    public override string GetName() => $"Gacha_{gachaId}";

    public override int GetValue() => amount;

    /// <summary>
    /// Raises the count only; the contents stay as they are and are listed once, whatever the
    /// amount.
    /// </summary>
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

/// <summary>
/// Keeps the base class's value of 1 and its AddValue that does nothing.
/// </summary>
public sealed class LevelResourceItem(int level, ResourceItemDatabase rewardItems)
    : ContainerResourceItem(ResourceItemType.level, rewardItems)
{
    public int level = level;

    public LevelResourceItem(LevelResourceProto levelData) : this(levelData.Level, new(levelData.Rewards))
    {
    }

    public ResourceItemDatabase rewardItems => Contents;

    public override string GetName() => "";
}
