namespace Cindermoor.Game.Tests;

/// <summary>In the real-time battle, charges age three times as fast as the clock, unless they are permanent.</summary>
public sealed class ChargeExpiryTests : BattleTest
{
    [Theory]
    [InlineData(0.9, 5)]
    [InlineData(1.1, 3)]
    [InlineData(30, 3)]
    public void ChargesRunOutAtAThirdOfTheirSeconds(double seconds, int left)
    {
        var hero = Hero();
        Act(hero, BehaviourName.ChargeUp, "2,3", hero);
        Act(hero, BehaviourName.ChargeUp, "3,-1", hero);
        Run(new ChargeSystem(Contexts));

        Step(seconds);

        Assert.Equal(left, hero.charges._chargeList.Sum(charge => charge.value));
    }
}
