using static Vexhollow.Devevez.HeroStatusEffectComponent;

namespace Cindermoor.Game.Tests;

public sealed class AbilityInfoPanelTests : BattleTest
{
    private readonly AbilityInfoPanelView panel;

    public AbilityInfoPanelTests()
    {
        Kit.Canvas("Hud", 0, Node.Of<UISkillPanelHub>(UISkillPanelHub.Layout), Node.Of<AbilityInfoPanelView>(AbilityInfoPanelView.Layout))
            .Spawn();
        panel = ServiceLocator.Get<AbilityInfoPanelView>();
        Step();
    }

    // The skill reads as at the level that the hero fights with, and a hero of one role shows one role's icon.
    [Fact]
    public void TheHeldHeroShowsItsSkillAtTheLevelItFightsWith()
    {
        var hero = HeroOf(101, skillLevels: [3]);
        var skill = ServiceLocator.Get<HeroAbilityDatabase>()
            .GetValueOrDefault(ServiceLocator.Get<CharacterStatDatabase>().GetDataById(101)!.skillIds[0])!;

        panel.ShowInfo(hero);
        Step();

        Assert.Equal(skill.BehaviourDescriptionByLevel(3).Replace("\\n", "\n"), panel.activeSkill.textAbilityDescription.Text);
        Assert.False(panel.imageRole2.Object.ActiveSelf);
    }

    // The effects on the hero part into buffs and debuffs; one that is neither is in neither list.
    [Theory]
    [InlineData(ATTACK_UP, false, true)]
    [InlineData(BURN, true, false)]
    [InlineData("Marked", true, true)]
    public void TheEffectsOnTheHeroArePartedIntoBuffsAndDebuffs(string effect, bool noBuffs, bool noDebuffs)
    {
        var hero = HeroOf(101);
        hero.AddHeroStatusEffect([new(effect, 5, null)]);

        panel.ShowInfo(hero);

        Assert.Equal((noBuffs, noDebuffs),
            (panel.positiveEffects.emptyEffectNoti.ActiveSelf, panel.negativeEffects.emptyEffectNoti.ActiveSelf));
    }
}
