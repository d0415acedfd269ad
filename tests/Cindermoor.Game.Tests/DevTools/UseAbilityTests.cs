/*
 * Checks that GameDebugTool.UseAbility casts the first skill of the hero at a given place at once,
 * and does nothing when there is no hero or no skill there. Both tests set up heroes with the
 * battle helpers, call the tool directly and read the result from the entities without stepping
 * time.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The panel's cast of a hero's first skill, outside the board's turn and mana.</summary>
public sealed class UseAbilityTests : BattleTest
{
    private readonly GameDebugTool tool;

    public UseAbilityTests() => tool = new SceneObject("Tool").AddComponent<GameDebugTool>();

    [Fact]
    public void TheHeroAtThePlaceCastsHisFirstSkillAtOnceTurnedToHisTargetAndStartsItsCooldown()
    {
        // This hero takes place 0, so the one under test stands at place 1, the number passed
        // below.
        Hero();
        var hero = Hero();
        hero.listSkill.data.Add(new NormalSkillData { Owner = hero, PointerName = "Circle", RunTime = 1, CastRange = 5 });
        var ability = Give(hero, SkillType.Active, "1,StartAbility,,,OnAbilityStart,,Self,");
        ability.cooldown = 4;
        hero.ReplacePosition(new Vector3(2, 0, 0));
        hero.ReplaceDestination(Vector3.One);
        hero.isForming = true;
        var target = Enemy();
        target.ReplacePosition(new Vector3(2, 0, 5));
        hero.ReplaceTarget(target);
        hero.ReplaceRotation(Quaternion.Euler(0, 90, 0));
        var attacks = Listen(hero, TriggerName.OnFinishedAttack);

        tool.UseAbility(1);

        var skill = hero.skillEntity.value;
        Assert.True(skill.isOnStart);
        Assert.Equal(hero.position.value, skill.onDrag.value);
        Assert.Equal((1, false, false), (attacks.Count, hero.hasDestination, hero.isForming));
        Assert.Equal(4, ability.cooldownTime);
        // The target is straight ahead along z, so the yaw of 90 must become none. The absolute
        // value is needed because a quaternion and its negative are the same rotation.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(Quaternion.Identity, hero.rotation.value)), 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void APlaceWithNoHeroOrAHeroWithoutASkillCastsNothing(int place)
    {
        var bare = Hero();

        tool.UseAbility(place);

        Assert.False(bare.hasSkillEntity);
    }
}
