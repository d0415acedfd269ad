/*
 * Checks what burns, ice, knock-backs and shocks do to a unit as turns and seconds pass. Tests lay
 * an effect on through Apply, which runs written actions, or through Strike, which sends an
 * elemental hit from Foe to Unit. They then let time run, with PassTurns for burns and Step for
 * effects timed in seconds, and read hp, flags and records. The expected numbers rest on units
 * that start with 1000 hp and 100 attack.
 */
namespace Cindermoor.Game.Tests;

public sealed class ElementEffectTests : StatusTest
{
    public ElementEffectTests() => Unit.ReplaceView(new SceneObject("View"));

    /// <summary>
    /// Lost hp is damage per tick times ticks: 3 x 40 = 120, and a duration of 0 still ticks once.
    /// Two ticks of 60% would take 1200, but hp stops at 0. A weaker second burn is refused, an
    /// equal one renews the ticks (3 x 50), and a final 1 adds the damages: 2 x (50 + 30) = 160.
    /// </summary>
    [Theory]
    [InlineData("BurnEffect HP,40,Target,Flat,3", 120)]
    [InlineData("BurnEffect HP,40,Target,Flat,0", 40)]
    [InlineData("BurnEffect Attack,30,Caster,Percent,2", 60)]
    [InlineData("BurnEffect MaxHP,60,Target,Percent,2", 1000)]
    [InlineData("BurnEffect HP,50,Target,Flat,1; BurnEffect HP,30,Target,Flat,3", 50)]
    [InlineData("BurnEffect HP,50,Target,Flat,1; BurnEffect HP,50,Target,Flat,3", 150)]
    [InlineData("BurnEffect HP,50,Target,Flat,1; BurnEffect HP,30,Target,Flat,2,1", 160)]
    [InlineData("BurnEffect HP,50,Target,Flat,1; BurnEffect HP,30,,Target,Flat,2,1", 160)]
    public void ABurnTicksEachOpponentTurnAndEnds(string actions, float lost)
    {
        Apply(actions);
        Assert.Equal("Burn", NamesOn(Unit));

        PassTurns(5);
        Assert.Equal(1000 - lost, Unit.hp.value);
        Assert.Empty(Unit.Records());
    }

    [Fact]
    public void ABurnWhoseFlamesNeverComeOutlastsItsTicks()
    {
        // The burn goes on Foe because the constructor replaces the view of Unit alone. One tick
        // of 40 lands, yet component and record remain.
        Apply("BurnEffect HP,40,Target,Flat,1", target: Foe, caster: Unit);
        PassTurns(3);

        Assert.Equal((960, true, "Burn"), (Foe.hp.value, Foe.hasBurnEffect, NamesOn(Foe)));
    }

    [Fact]
    public void AShieldKeepsANewBurnOffButNotTheTicksOfAnOldOne()
    {
        Apply("BurnEffect HP,40,Target,Flat,1; ShieldModifier 100,Flat,0,1,HP,Caster,0,0,0,0");
        PassTurns();
        Apply("BurnEffect HP,40,Target,Flat,3");

        Assert.Equal((960, 100, "Shield_Up"), (Unit.hp.value, Unit.shield.value, NamesOn(Unit)));
    }

    [Fact]
    public void ASecondFireHitRenewsTheTicksButNotTheDamage()
    {
        // One tick before the second hit and three after it make 4 x 10 = 40; the 99 is ignored.
        Strike(AttackElement.Fire, 10, 2);
        PassTurns();
        Strike(AttackElement.Fire, 99, 3);
        PassTurns(5);

        Assert.Equal(960, Unit.hp.value);
    }

    [Theory]
    [InlineData(AttackElement.IceFreeze)]
    [InlineData(AttackElement.IceSlow)]
    public void AFrozenHeroIsHeldAndThenAimsAtTheSelectedEnemy(AttackElement ice)
    {
        // Foe stands on the field too, so finding this enemy again after the thaw shows that the
        // selection decides.
        var selected = Enemy();
        selected.AddSelectTarget(false);
        Unit.ReplaceTarget(selected);
        var thaws = Listen(Foe, TriggerName.OnEnemyRemoveFreeze);

        Strike(ice, 0, 3);
        Step(2.5);
        Strike(ice, 0, 2);
        // Four seconds have now passed: the first freeze would have ended at 3, the second lasts
        // until 2.5 + 2 = 4.5.
        Step(1.5);
        Assert.True(Unit is { isStunMove: true, isStunAttack: true, isStunAnimation: true, isStatic: true, hasTarget: false });

        Step(0.6);
        Assert.True(Unit is { isStunMove: false, isStunAttack: false, isStunAnimation: false, isStatic: false });
        Assert.Same(selected, Unit.target.value);
        Assert.Single(thaws);
    }

    [Theory]
    [InlineData("StunBehaviour 1,1,1,2,1")]
    [InlineData("Confuse 1")]
    public void AHeroAimsAgainWhenItRecovers(string action)
    {
        Unit.ReplaceTarget(Foe);
        Apply(action);
        Assert.False(Unit.hasTarget);

        Step(1.1);
        Assert.Same(Foe, Unit.target.value);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(3)]
    public void TheLaterOfTwoKnockBacksSetsTheDistanceFromTheAttacker(float distance)
    {
        // Both later distances are below 20, so the test fails if the first or the larger push
        // wins.
        Strike(AttackElement.EarthKnockBack, 20, 0);
        Strike(AttackElement.EarthKnockBack, distance, 0);
        Assert.True(Unit.isStunMove);

        Step(5);
        Assert.Equal(distance, Vector3.Distance(Unit.position.value, Foe.position.value), 0.33f);
        Assert.False(Unit.hasKnockBackEffect || Unit.isStunMove);
    }

    [Fact]
    public void AShockHurtsOncePerFiveUnitsMoved()
    {
        Strike(AttackElement.LightningShock, 25, 2);
        foreach (var x in new[] { 4, 6, 10, 12 })
        {
            Unit.ReplacePosition(new Vector3(x, 0, 0));
            Host.Step(3);
        }

        // Four moves up to x = 12 cost only two shocks: 1000 - 2 x 25.
        Assert.Equal(950, Unit.hp.value);
        Step(2);
        Assert.False(Unit.effectBitMaskCompoment.HasEffect(EffectStatus.Shock));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShockHitLeavesItsFlashAboveTheUnitWithOrWithoutAView(bool withView)
    {
        if (!withView)
            Unit.RemoveView();
        Strike(AttackElement.LightningShock, 25, 9);
        Unit.ReplacePosition(new Vector3(6, 0, 0));
        Host.Step(3);
        Step(3);

        // Without a view the flash hangs under the pool's default parent, at the same position.
        var parent = withView ? Unit.view.value.Transform : ObjectPool.instance.DefaultParent!;
        var flash = Assert.Single(parent.Children, child => child.Object.Name == "T_Lightning_Explosion(Clone)");
        Assert.Equal((new Vector3(6, 0.75f, 0), true), (flash.Position, flash.Object.ActiveInHierarchy));
    }
}
