/*
 * Checks how rule sets are read from JSON and how their score entries turn a battle into a number.
 * Entry creates a score entry from one JSON object, and Battle builds the battle data that
 * UpdateScore takes. UpdateScore returns the total and leaves a score and an Excluded flag per
 * hero in DetailedScore. The last tests build whole RuleSet objects, whose items hold an action,
 * rules and lists of such entries.
 */
using System.Text.Json;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class RuleSetScoreTests : GameTest
{
    /// <summary>
    /// The start of the amount picks the type and the rest becomes its value: damage_hero_12 gives
    /// DAMAGE_HERO_ID_VALUE with 12. Case matters, so Damage gives NONE, as does an object without
    /// an amount.
    /// </summary>
    [Theory]
    [InlineData("""{"amount":"damage"}""", RuleSetScoreType.DAMAGE, "")]
    [InlineData("""{"amount":"damage_hero_12"}""", RuleSetScoreType.DAMAGE_HERO_ID_VALUE, "12")]
    [InlineData("""{"amount":"kill_role_assassin"}""", RuleSetScoreType.KILL_ROLE_ROLE_VALUE, "assassin")]
    [InlineData("""{"amount":"Damage"}""", RuleSetScoreType.NONE, "")]
    [InlineData("""{"rate":2}""", RuleSetScoreType.NONE, "")]
    [InlineData("""{"amount":"currency"}""", RuleSetScoreType.CURRENCY, "")]
    public void AnAmountNamesItsTypeAndCarriesItsValues(string json, RuleSetScoreType type, string values)
    {
        var entry = Entry(json);
        Assert.Equal(type, entry.Type);
        Assert.Equal(values, string.Join(",", entry.Value));
    }

    [Fact]
    public void AnEntrysNameFollowsTheLanguageThatThePlayerSwitchesTo()
    {
        var entry = Entry("""{"amount":"kill_total"}""");
        Assert.Equal("Enemies defeated", entry.Description);

        // The text column is headed EN even though the language is VI. The key is the amount in
        // capitals after !!SCORE_RULE_.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!SCORE_RULE_KILL_TOTAL,Kẻ địch bị hạ",
        });
        Step();

        // The same entry object gives the new text, so its description must not be fixed when it
        // is created.
        Assert.Equal("Kẻ địch bị hạ", entry.Description);
    }

    [Fact]
    public void ARateScalesEveryHeroAndTheSquad()
    {
        var battle = Battle((101, 10, 0), (102, 30, 0));
        battle.star = 3;
        // Damage is summed over the heroes, (10 + 30) * 0.5 = 20. Stars belong to the whole squad,
        // 3 * 0.5 = 1.5, so the result can be a fraction.
        Assert.Equal(20, Entry("""{"amount":"damage","rate":0.5}""").UpdateScore(battle));
        Assert.Equal(1.5f, Entry("""{"amount":"star","rate":0.5}""").UpdateScore(battle));
    }

    [Fact]
    public void TheMostKillsKeepTheFirstHeroThatHadThemAndStrikeTheOthers()
    {
        var entry = Entry("""{"amount":"kill_max"}""");
        Assert.Equal(9, entry.UpdateScore(Battle((1, 0, 5), (2, 0, 9), (3, 0, 9))));
        // There are four details for three heroes: one more key sorts before hero 1 and is
        // excluded. Heroes 2 and 3 both have 9 kills, and only hero 2, who came first, counts.
        Assert.Equal([true, true, false, true], entry.DetailedScore.OrderBy(detail =>
            detail.Key).Select(detail => detail.Value.Excluded));

        // The entry is used again on purpose: hero 3 was struck out before and now leads with 12,
        // so the old flag must be cleared.
        entry.UpdateScore(Battle((1, 0, 5), (2, 0, 9), (3, 0, 12)));
        Assert.False(entry.DetailedScore[3].Excluded);
    }

    [Fact]
    public void AFilteredTypeGivesAHeroOutsideItNothingAndAValueThatDoesNotParseCountsNoHero()
    {
        var battle = Battle((101, 10, 0), (102, 30, 0));
        battle.heroesData[101].element = ElementType.Fire;
        battle.heroesData[102].element = ElementType.Water;

        // Only hero 101 is Fire, so the 30 damage of hero 102 is left out.
        Assert.Equal(10, Entry("""{"amount":"damage_element_fire"}""").UpdateScore(battle));
        Assert.Equal(30, Entry("""{"amount":"damage_hero_102"}""").UpdateScore(battle));
        var odd = Entry("""{"amount":"damage_element_steam"}""");
        Assert.Equal(0, odd.UpdateScore(battle));
        // With a value that does not parse, hero 101 gets 0 but is not marked as excluded.
        Assert.Equal((0f, false), odd.DetailedScore[101]);
    }

    /// <summary>
    /// The kill type adds up the kills of matching heroes, 3 + 4 = 7, and the hero type counts the
    /// heroes themselves, 2.
    /// </summary>
    [Theory]
    [InlineData("""{"amount":"kill_role_assassin"}""", 7)]
    [InlineData("""{"amount":"hero_role_assassin"}""", 2)]
    [InlineData("""{"amount":"kill_role_steam"}""", 0)]
    [InlineData("""{"amount":"hero_role_steam"}""", 0)]
    public void ARoleCountsTheHeroesThatPlayItAndARoleThatDoesNotParseCountsNone(string json, float score)
    {
        var battle = Battle((101, 0, 3), (102, 0, 4), (103, 0, 5));
        battle.heroesData[101].role = [CharacterRole.Assassin];
        // Assassin stands second in this list, so the whole list must be searched. The None roles
        // would also match if an unreadable role such as steam were taken as None.
        battle.heroesData[102].role = [CharacterRole.None, CharacterRole.Assassin];
        battle.heroesData[103].role = [CharacterRole.None];

        Assert.Equal(score, Entry(json).UpdateScore(battle));
    }

    [Fact]
    public void ARuleSetReadsItsItemsAndRefusesOneWithoutAScore()
    {
        var rules = new RuleSet("""[{"action":"battle","rules":{"MODE":"PVP","Nope":1},"score":[{"amount":"damage"}],"bonus":[{"amount":"star"}]}]""");
        var item = Assert.Single(rules.Rules);
        Assert.Equal(RuleSetActions.BATTLE, item.Action);
        // The unknown name Nope is not dropped: it becomes CURRENCY_IN, the member 0, and keeps
        // its value as the text "1".
        Assert.Equal([(RuleSetRules.MODE, "PVP"), (RuleSetRules.CURRENCY_IN, "1")], item.Rules.Select(rule =>
            (rule.Rule, rule.Value)));
        Assert.Single(item.Bonus);
        // A missing extra list is empty, and so is the rule set of an empty text, but a missing
        // score throws.
        Assert.Empty(item.Extra);
        Assert.Empty(new RuleSet("").Rules);
        Assert.ThrowsAny<Exception>(() => new RuleSet("""[{"action":"BATTLE"}]"""));
    }

    // An action or rule that names nothing is read as the member 0 and logged as the enumeration reader logs it.
    [Theory]
    [InlineData("""[{"action":"dance","score":[]}]""", "dance", "Vexhollow.Devevez.RuleSetActions")]
    [InlineData("""[{"score":[]}]""", "", "Vexhollow.Devevez.RuleSetActions")]
    [InlineData("""[{"action":"battle","rules":{"Nope":1},"score":[]}]""", "Nope", "Vexhollow.Devevez.RuleSetRules")]
    public void AnUnknownNameIsLoggedAsTheEnumerationReaderLogsIt(string json, string name, string type)
    {
        // Building the rule set is enough to cause the warning. In the second case there is no
        // action at all, so the logged name is empty.
        _ = new RuleSet(json);
        Assert.Contains($"[WARNING] Failed to part string \"{name}\" to enum {type}", Logged);
    }

    private static IRuleSetScore Entry(string json) => RuleSetScore.Create(JsonDocument.Parse(json).RootElement);

    private static BattleAchievementData Battle(params (int Id, int Damage, int Kills)[] heroes)
    {
        var battle = new BattleAchievementData();
        // Heroes are keyed by id, and only damage and kills are set. Tests that need an element or
        // a role add it afterwards.
        foreach (var (id, damage, kills) in heroes)
            battle.heroesData[id] = new HeroAchievementData { id = id, damage = damage, heroKill = kills };
        return battle;
    }
}
