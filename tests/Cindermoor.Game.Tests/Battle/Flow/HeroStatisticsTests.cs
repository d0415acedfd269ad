/*
 * Checks how HeroBehaviour turns a hero's deeds into rank points, how it keeps its damage and kill
 * totals, and how records sort. The update methods only gather numbers; CalculateHeroRankPoint
 * must run before RankPoint is read or records are sorted.
 */
using System.Globalization;

namespace Cindermoor.Game.Tests;

public sealed class HeroStatisticsTests : GameTest
{
    /// <summary>An empty table, so that every weight keeps its usual value unless a case sets it.</summary>
    private readonly MiscParams tuning;

    public HeroStatisticsTests() => tuning = [];

    /// <summary>
    /// The last case shows the separate cuts: damage 3 * 1.5 = 4.5 gives 4 and taken 1 * 2.5 = 2.5
    /// gives 2, so 6, where cutting the sum would give 7.
    /// </summary>
    [Theory]
    [InlineData("1", "damage 1000, kills 2", 1200)]
    [InlineData("1", "taken 1000", 2500)]
    [InlineData("1", "heal 10, shield 10, revive 1, minion 5, takenMinion 2", 10 + 30 + 400 + 5 + 5)]
    [InlineData("1.5", "damage 3, taken 1", 4 + 2)]
    public void RankPointsWeighEachDeedAndCutEachPartOnItsOwn(string damageWeight, string deeds, int rankPoints)
    {
        tuning[MiscParams.DAMAGE_MULTIPLIER] = damageWeight;
        var record = new HeroBehaviour(1101);
        foreach (var deed in deeds.Split(", "))
        {
            var (name, value) = (deed.Split(' ')[0], int.Parse(deed.Split(' ')[1], CultureInfo.InvariantCulture));
            // Names without an arm of their own, such as "kills", count as hero kills, so a new
            // deed needs its own arm.
            Action<int> update = name switch
            {
                "damage" => record.UpdateDamage,
                "minion" => record.UpdateMinionDamage,
                "heal" => record.UpdateHeal,
                "shield" => record.UpdateShieldPoint,
                "revive" => record.UpdateRevivePoint,
                "taken" => record.UpdateDamageTaken,
                "takenMinion" => record.UpdateDamageTakenMinion,
                _ => count => record.UpdateKills(count, EntityType.Hero),
            };
            update(value);
        }

        record.CalculateHeroRankPoint();

        Assert.Equal(rankPoints, record.RankPoint);
    }

    [Fact]
    public void MinionDamageCountsInBothTotalsAndAnUnknownKillOnlyInAllKills()
    {
        var record = new HeroBehaviour(1101);
        record.UpdateDamage(100);
        record.UpdateMinionDamage(300);
        // A kind without a counter of its own: these two kills reach Kills, giving 2 + 1 = 3, and
        // no other count.
        record.UpdateKills(2, (EntityType)7);
        record.UpdateKills(1, EntityType.Building);

        // HighestDamage is the larger single update, 300, and not the sum of 400.
        Assert.Equal((400, 300, 300), (record.TotalDamage, record.TotalMinionDamage, record.HighestDamage));
        Assert.Equal((3, 0, 0, 1), (record.Kills, record.KillHero, record.KillMinion, record.KillBuilding));
    }

    [Fact]
    public void RecordsSortByRankPointsHighestFirst()
    {
        var (low, high) = (new HeroBehaviour(1101), new HeroBehaviour(1402));
        high.UpdateDamage(500);
        low.UpdateDamage(50);
        // Listed lowest first, so the sort has to swap them to pass.
        var records = new List<HeroBehaviour> { low, high };
        records.ForEach(record => record.CalculateHeroRankPoint());

        records.Sort();

        Assert.Equal([high, low], records);
        Assert.Equal(2, high.CompareTo(null));
    }
}
