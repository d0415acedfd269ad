/*
 * Pins down the arithmetic behind battles, power figures, prices, ranks and the base map with
 * worked numbers. Most tests call a static helper directly, while those on power first load the
 * sample player and the rank test loads content and sets its own milestones. The stat and boost
 * tests instead follow one object through a series of changes, where each expected value rests on
 * the steps before it.
 */
namespace Cindermoor.Game.Tests;

public sealed class FormulaTests : GameTest
{
    /// <summary>
    /// The rows fit 100 / (1 + 3 × defence / 1000) times the critical factor: a defence of 1000
    /// leaves 100 / 4 = 25, and 100 leaves 76.9, which times 1.5 is 115 as a whole number.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(1000, 1, 25)]
    [InlineData(100, 1.5f, 115)]
    public void Defence_takes_a_diminishing_share(float defense, float critical, int expected) =>
        Assert.Equal(expected, MathHelper.DamageDealt(100, defense, critical));

    [Fact]
    public void The_fast_trigonometry_stays_close_all_round_the_circle()
    {
        // The range stops short of π on both sides, because there the angle would wrap and the
        // arctangent could return it with the other sign.
        for (var angle = -3.1f; angle < 3.1f; angle += 0.1f)
        {
            Assert.Equal(angle, MathHelper.Atan2Approximation(MathF.Sin(angle), MathF.Cos(angle)), 0.0001);
            Assert.Equal(MathF.Cos(angle), MathFast.Cos(angle), 0.003);
        }
    }

    /// <summary>
    /// A full turn has 4096 slots, so 1024 of them make a right angle.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1024, 0, 1)]
    [InlineData(2048, -1, 0)]
    [InlineData(3072, 0, -1)]
    public void The_fast_trigonometry_is_exact_at_right_angles(int slot, float cos, float sin)
    {
        // The quarter slot keeps the angle clear of a slot's edge, where rounding could pick the
        // neighbour. The result must still be exactly 0 or 1, though the true cosine at slot
        // 1024.25 is about -0.0004.
        var angle = (slot + 0.25f) * MathFast.PI_2 / 4096;
        Assert.Equal((cos, sin), (MathFast.Cos(angle), MathFast.Sin(angle)));
    }

    [Fact]
    public void A_missing_skill_is_reported_by_both_skill_powers()
    {
        SamplePlayer.Load();
        var hero = Character.LockedPreview(103);
        var skillIds = hero.StaticData.skillIds;
        skillIds.Add(99999);
        // The unknown id was appended to the hero's static data, so it is taken off the end again
        // even if the calculation throws.
        try
        {
            PowerHelper.GetHeroPower(hero);
        }
        finally
        {
            skillIds.RemoveAt(skillIds.Count - 1);
        }

        // A single GetHeroPower call must log the line twice, once for each of the skill powers.
        Assert.Equal(2, Logged.Count(line => line == $"Character {hero.StaticData.DisplayName} don't have skill 99999 in data"));
    }

    /// <summary>
    /// Encoding takes the corner last and decoding returns it first. A step north takes one row of
    /// 37 off the index, 100 to 63, and 56 × 37 = 2072 is the first index past the map. The number
    /// 123456 splits into two, three and one digits.
    /// </summary>
    [Fact]
    public void Cells_of_the_base_map_convert_both_ways()
    {
        Assert.Equal((1, 2, 5), MathHelper.DecodeIndexToConnerRowCol(MathHelper.EnCodeMatrixPositionToIndex(2, 5, 1)));
        Assert.Equal(new Vector3(-36, 0, 55), MathHelper.GetTiledPositionByIndex(0));
        Assert.Equal(63, MathHelper.GetIndexOfNextTileBaseDirection(100, Direction.N));
        Assert.False(MathHelper.CheckIndexIsOnMap(56 * 37));
        Assert.Equal(new Vector3Int(12, 345, 6), MathHelper.ConvertFromIntToVec3MatrixConfig(123456));
    }

    /// <summary>
    /// With nothing left to wait the price is still 5, not zero. A duration and interval of zero
    /// give 50, so they must not end in a division by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 10, 20)]
    [InlineData(100, 0, 10, 5)]
    [InlineData(0, 0, 0, 50)]
    public void Skipping_gets_cheaper_in_steps(int duration, int remaining, int interval, int expected) =>
        Assert.Equal(expected, MathHelper.GemValueForSkipTime(duration, remaining, 50, 5, interval, 10));

    [Theory]
    [InlineData(0, DungeonRank.D)]
    [InlineData(90, DungeonRank.A)]
    [InlineData(150, DungeonRank.SS)]
    public void A_score_earns_the_rank_of_its_band(int score, DungeonRank expected)
    {
        TestContent.Load();
        // The milestones are set after loading so that these bands apply. A score of 90 lies
        // between A at 85 and S at 95, and 150 lies beyond the last band and stays at SS.
        MiscParams.Instance[MiscParams.DUNGEON_RANK_MILE_STONE] = "D:0,C:50,B:70,A:85,S:95,SS:100";

        Assert.Equal(expected, MathHelper.ConvertScoreToRank(score, 100));
    }

    /// <summary>
    /// The percentage works on the base alone: 100 + 20 + 10 = 130, where including the flat part
    /// would give 132. Removing by source leaves the 20 percent, and a new base of 200 recalculates
    /// to 240.
    /// </summary>
    [Fact]
    public void A_stat_follows_its_modifiers_and_its_base()
    {
        var (stat, rune) = (new EntityStat(100), new object());
        stat.AddModifier(new StatModifier(20, StatModType.Percent));
        stat.AddModifier(new StatModifier(10, StatModType.Flat, rune));
        Assert.Equal(130, stat.Value, 0.001);

        Assert.True(stat.RemoveAllModifiersFromSource(rune));
        Assert.Equal(120, stat.Value, 0.001);

        stat.BaseValue = 200;
        Assert.Equal(240, stat.Value, 0.001);
    }

    /// <summary>
    /// The cap limits what is shown, not what is remembered: 30 + 30 reads as 50, yet taking 30
    /// away leaves 30 and not 20. A negative cap works as a lower bound. Boosts that stack by
    /// duration keep their value until the last one is taken off.
    /// </summary>
    [Theory]
    [InlineData(StackType.Value, 50, 30, 50)]
    [InlineData(StackType.Value, -40, -30, -40)]
    [InlineData(StackType.Duration, 50, 30, 30)]
    public void Boosts_merge_up_to_their_cap_and_come_apart_again(StackType stacking, float cap, float value, float merged)
    {
        var boost = new IdleBoost(new BoostEffectData { StackType = stacking, MaxValue = cap }, value);

        boost.Add(value);
        Assert.Equal(merged, boost.BoostValue);
        boost.Minus(value);
        Assert.Equal(value, boost.BoostValue);
        boost.Minus(value);
        Assert.Equal(0, boost.BoostValue);
    }

    // The collection's figure is what the heroes' cards add up to, whatever fractions their powers carry.
    [Fact]
    public void A_collections_power_is_the_sum_of_its_heroes_powers_as_shown()
    {
        SamplePlayer.Load();
        // The last hero is locked by its final argument of 0. Its level of 40 is the highest, so
        // counting it by mistake would show in the sum.
        Character[] heroes = [.. Enumerable.Range(1, 30).Select(level => new Character(101, level, 1)), new(101, 40, 0)];

        var power = PowerHelper.CaculateAttackPower(heroes);

        Assert.Equal(heroes.Where(hero => hero.Unlocked).Sum(PowerHelper.GetHeroPower), power);
    }

    [Fact]
    public void The_strongest_team_passes_over_locked_heroes()
    {
        SamplePlayer.Load();
        // The locked hero has the highest level, so a choice by power alone would take it. The
        // expected team is the level 20 hero, then the level 5 one.
        Character[] heroes = [new(101, 5, 1), new(101, 30, 0), new(101, 20, 1), new(101, 1, 1)];

        var team = PowerHelper.GetStrongestTeamByPower([.. heroes], out var power, squadAmount: 2);

        Assert.Equal([heroes[2], heroes[0]], team);
        // The reported power covers the whole team, so with a stronger first member it must exceed
        // twice that of the weaker one.
        Assert.True(power > 2 * PowerHelper.GetHeroPower(heroes[0]));
    }

    /// <summary>
    /// The base class does the merging under test, so the effect itself can stay empty.
    /// </summary>
    private sealed class IdleBoost(BoostEffectData effect, float value) : BaseBoostAction(effect, value)
    {
        public override void Boost(object? data)
        {
        }
    }
}
