namespace Cindermoor.Game.Tests;

public sealed class OpponentSkillChoiceTests : BattleTest
{
    // An enemy of the common kind casts as soon as its bar is full, whatever skills it holds, and never while it is held back.
    [Theory]
    [InlineData(10, false, true)]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    public void ACommonEnemyCastsWhenItsBarIsFullAndNothingHoldsItBack(int mana, bool attacking, bool casts)
    {
        var enemy = Enemy();
        enemy.ReplaceBaseManaPoint(10);
        enemy.ReplaceManaPoint(mana);
        enemy.isInAttackProgress = attacking;
        if (enemy.hasListSkill)
            enemy.RemoveListSkill();

        Assert.Equal(casts, AutoAttackAndSkillSevice.CanUseSkill(enemy, [enemy]));
    }
}
