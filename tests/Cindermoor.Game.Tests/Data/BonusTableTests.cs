/*
 * Parses small CSV tables written into each test and checks the answers of their lookups: trait
 * bonuses by unit count, power weights by stat and element multipliers by pair. A row whose key
 * cell is empty continues the key above it, which is how the samples give one key several entries.
 */
namespace Cindermoor.Game.Tests;

public sealed class BonusTableTests : GameTest
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 2)]
    public void ATraitBonusIsFoundByTheExactCountOfItsUnits(int fighters, int bonuses)
    {
        // The last row leaves trait and count empty, so it adds a second bonus to count 4. Four
        // fighters therefore get 2, while three match no row and the null answer counts as 0.
        var table = TestContent.Parse<TraitBonusDatabase>("""
            Trait,Count,EffectFlatValue,EffectPercentValue,EffectStat,SourceStat
            Fighter,2,5,0,Attack,Attack
            ,4,5,0,Attack,Attack
            ,,0,10,HP,HP
            """);

        Assert.Equal(bonuses, table.GetDataById(CharacterRole.Fighter)!.GetBonusOnCount(fighters)?.bonus.Count ?? 0);
    }

    [Fact]
    public void APowerRowKeepsOnlyTheWeightsThatItsCellsGive()
    {
        var table = TestContent.Parse<PowerMultiplierDatabase>("""
            Stat,StatType,Hero,Rune,Building
            HP,Flat,0.5,,2
            ,Percent,0.25,,x
            """);

        var hp = table.GetDataById(StatID.HP)!;
        // The lists may differ in length: Rune has no cell filled, and the x under Building is not
        // a number and adds no entry.
        Assert.Equal([0.5f, 0.25f], hp.Hero);
        Assert.Empty(hp.Rune);
        Assert.Equal([2f], hp.Building);
        Assert.Equal([StatType.Flat, StatType.Percent], hp.StatType);
        Assert.Null(table.GetDataById(StatID.ATTACK));
    }

    [Fact]
    public void AnElementPairThatTheWheelLeavesOutAddsNothing()
    {
        var table = TestContent.Parse<ElementWheelDatabase>("""
            AttackerElement,TargetElement,MultiplierAttack
            Fire,Water,20
            ,Earth,-10
            """);

        Assert.Equal((20f, -10f, 0f, 0f), (table.GetMultiplierAttack(ElementType.Fire, ElementType.Water),
            table.GetMultiplierAttack(ElementType.Fire, ElementType.Earth), table.GetMultiplierAttack(ElementType.Fire, ElementType.Dark),
            table.GetMultiplierAttack(ElementType.Dark, ElementType.Fire)));
    }
}
