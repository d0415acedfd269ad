/*
 * Checks how awakenings, rune effects and dungeon requirements act on a hero. The awakening is
 * parsed in its test and applied to a fresh entity, the rune effect comes from the loaded content,
 * and the requirements are JSON judged by two different methods.
 */
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class HeroRuleTests : GameTest
{
    public HeroRuleTests()
    {
        TestContent.Load();
        Register<CurrencyChangeSignal>();
    }

    [Fact]
    public void AwakeningRaisesStatsByShareAndRatesByAmount()
    {
        var awakening = TestContent.Parse<AwakeningDatabase>("""
            Id,AwakeningStar,Requirement,RequirementValue,AttributeModifier,AttributeModifierValue
            1,1,Crystal,2.5,"HP,CriticalRate,UnlockCosmetic","Percent:20,Percent:5,1"
            """)[1];
        var entity = new Contexts().game.CreateEntity();
        entity.AddMaxHp(1000);
        entity.AddCriticalRate(10);

        awakening.AddComponentForEntity(entity);

        var modifiers = awakening.levelsData[0].attributeModifier.Values.OfType<StatModifier>();
        // HP grows by a share, 1000 to 1200, but the rate gains 5 points, 10 to 15, not 10.5.
        // UnlockCosmetic is no StatModifier, so two are counted.
        Assert.Equal((2, 1200, 15), (modifiers.Count(), MathF.Round(entity.maxHp.value), entity.criticalRate.value));
    }

    [Fact]
    public void ARuneEffectUsesOnlyTheLastLevelReached()
    {
        var effect = ServiceLocator.Get<RuneEffectDatabase>()[1];

        // Single shows that level 9 yields the value of the second level row alone, without the
        // first row added to it.
        Assert.Equal(
            effect.levelDatas[1].behaviours[0].behaviourValue, Assert.Single(effect.GetTotalEffectByLevel(9)).Value.Data);
        Assert.Empty(effect.GetTotalEffectByLevel(-1));
        Assert.Throws<InvalidOperationException>(() => effect.GetTotalEffectByLevel(16));
    }

    /// <summary>
    /// Entering ignores the level once an id is named, and needs both element and trait. Joining
    /// does check the level of a named hero, accepts element or trait alone, and refuses a rule
    /// that gives only a level.
    /// </summary>
    [Theory]
    [InlineData("""{"id":[101],"level":30}""", true, false)]
    [InlineData("""{"id":[102]}""", false, false)]
    [InlineData("""{"element":["Fire"],"level":5,"star":2}""", true, true)]
    [InlineData("""{"element":["Fire"],"star":3}""", false, false)]
    [InlineData("""{"element":["Fire"],"trait":["Healer"]}""", false, true)]
    [InlineData("""{"level":5}""", true, false)]
    public void EnteringADungeonAndJoiningItsSquadJudgeAHeroDifferently(string json, bool enters, bool joins)
    {
        var requirement = HeroRequirementProto.Parser.ParseJson(json);
        var fireKnight = new Character(101, 5, 2);

        Assert.Equal((enters, joins), (requirement.CheckHeroRequirement(fireKnight), requirement.CheckAcceptHero(fireKnight)));
    }
}
