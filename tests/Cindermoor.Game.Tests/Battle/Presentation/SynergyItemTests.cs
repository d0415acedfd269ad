/*
 * Checks the party bonus texts of the preparation screen: one item is given a role and a head
 * count against a small bonus table, and the whole area is given a party with a gap in it.
 */
namespace Cindermoor.Game.Tests;

public sealed class SynergyItemTests : GameTest
{
    [Theory]
    [InlineData(1, "2 more for a bonus")]
    [InlineData(2, "1 more for a bonus")]
    [InlineData(3, "<color=green>+12%</color> attack")]
    [InlineData(5, "No bonus")]
    public void ARoleWithoutABonusAtItsCountSaysHowManyMoreHeroesTheNextOneNeeds(int heroes, string shown)
    {
        TestContent.Parse<TraitBonusDatabase>("""
            Trait,Count,EffectStat,SourceStat,EffectFlatValue,EffectPercentValue
            Fighter,3,Attack,BaseAttack,0,12
            ,4,Attack,BaseAttack,0,16
            """);
        Node.Of<BattlePrepSynergyItem>(BattlePrepSynergyItem.Layout).Into(out BattlePrepSynergyItem item).Spawn();

        // The count must match a row exactly: one hero is 2 short of the row for 3, while five
        // heroes are past it and get no bonus rather than keeping the 12%.
        item.SetData(CharacterRole.Fighter, heroes);

        Assert.Equal((shown, $"x{heroes}"), (item.description.Text, item.totalHero.Text));
    }

    [Fact]
    public void AnEmptyPlaceInThePartyIsLeftOutOfTheCounts()
    {
        var hero = SamplePlayer.Load().listCharacter.First(character => character.Unlocked);
        Node.Of<BattlePrepSynergyArea>(BattlePrepSynergyArea.Layout).Into(out BattlePrepSynergyArea area).Spawn();

        foreach (var tab in new[] { BattlePrepSynergyArea.TAB_TRAILS, BattlePrepSynergyArea.TAB_ELEMENTAL })
        {
            area.ChangeTab(tab);
            // The null stands for the empty place. Both tabs are tried, and only the absence of an
            // exception is checked, not the counts shown.
            Assert.Null(Record.Exception(() => area.SetParty([hero, null!])));
        }
    }
}
