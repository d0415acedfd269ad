/*
 * Covers how a battle picks the tournament it counts for and how its result becomes a score. The
 * constructor fills the task and tournament tables and sets up the event controller, which has to
 * happen before a BattleEventScore is made. Init then chooses event and rules for a battle mode,
 * and UpdateScore turns the battle's data into ScoreValue.
 */
namespace Cindermoor.Game.Tests;

public sealed class BattleEventScoreTests : EventTest
{
    /// <summary>
    /// Holds start and end in one string: its comma fills two columns of a table row.
    /// </summary>
    private const string Window = "2026-01-01 00:00:00,2027-01-01 00:00:00";

    public BattleEventScoreTests()
    {
        Tables(
            tasks: """
                DUNGEON_ONLY,!!T,!!T:1,,1,,,,,1,,"[{""action"":""BATTLE"",""rules"":{""MODE"":""DUNGEON""},""score"":[{""amount"":""damage""}]}]"
                ANY,!!T,!!T:1,,1,,,,,1,,"[{""action"":""BATTLE"",""score"":[{""amount"":""damage""}]},{""action"":""SPEND"",""rules"":{""MODE"":""PVP""},""score"":[{""amount"":""kill_total""}],""bonus"":[{""amount"":""buff_members"",""rate"":0.2}],""extra"":[{""amount"":""star"",""rate"":10}]}]"
                SECOND,!!T,!!T:1,,1,,,,,1,,"[{""action"":""BATTLE"",""score"":[{""amount"":""heal""}]}]"
                """,
            competitive: $"""
                T_HEAVY,,,,,,,90,True,,ANY,{Window},,,0,0,R,3
                T_DUNGEON,,,,,,,80,True,,DUNGEON_ONLY,{Window},,,0,0,R,
                T_BEGINNER_1,,,,,,,1,False,,"DUNGEON_ONLY,SECOND,ANY",{Window},,,0,0,R,0
                """);
        Context.CreateEventController().Init([]);
    }

    [Fact]
    public void ABeginnerTournamentComesFirstAndTheFirstTaskThatFitsTheModeScores()
    {
        // The beginner row leads in spite of its weight of 1; the others follow by weight, 90
        // before 80.
        using var score = new BattleEventScore();
        Assert.Equal(["T_BEGINNER_1", "T_HEAVY", "T_DUNGEON"], score.AvailableCompetitiveEvents.Select(live => live.Id));

        score.Init(BattleMode.PVP);
        Assert.Equal("T_BEGINNER_1", score.CompetitiveEvent!.Id);
        // DUNGEON_ONLY is passed over in PVP, and SECOND comes before ANY in the row, so healing
        // is what scores.
        Assert.Equal([RuleSetScoreType.HEAL], score.ScoreRules.Select(rule => rule.Type));
        // This row has a limit of 0, which does not count as used up at zero battles.
        Assert.False(score.HittedMaxTrigger);
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 8)]
    [InlineData(2, 9)]
    public void TheScoreIsScoreTimesOnePlusBonusPlusExtra(int buffed, int expected)
    {
        // Locking the beginner event makes T_HEAVY the choice, whose task ANY carries the bonus
        // and extra rules.
        ServiceLocator.Get<EventController>().GetEvent("T_BEGINNER_1")!.Unlocked.Value = false;
        using var score = new BattleEventScore();
        score.Init(BattleMode.PVP);
        Assert.Equal("T_HEAVY", score.CompetitiveEvent!.Id);

        var battle = new BattleAchievementData { buff_members = buffed, star = 0 };
        battle.heroesData[1] = new HeroAchievementData { id = 1, damage = 3, heroKill = 4 };
        score.UpdateScore(battle);

        // Damage 3 and kills 4 make 7, and each buffed hero adds a fifth, cut to a whole number.
        Assert.Equal(expected, score.ScoreValue.Value);
    }

    [Fact]
    public void ATournamentThatHasUsedUpItsBattlesSaysSo()
    {
        var heavy = (CompetitiveEvent)ServiceLocator.Get<EventController>().GetEvent("T_HEAVY")!;
        ServiceLocator.Get<EventController>().GetEvent("T_BEGINNER_1")!.Unlocked.Value = false;
        // The last column of T_HEAVY sets the limit to 3, and reaching it is enough.
        heavy.triggerTime.Value = 3;
        using var score = new BattleEventScore();
        score.Init(BattleMode.PVP);
        Assert.True(score.HittedMaxTrigger);
    }
}
