/*
 * Checks the bonuses that a squad gives to one of its hits, for kindred heroes in the squad data
 * and for heroes already fallen. The squad comes from an attacker data master put into
 * ServiceLocator, while the fallen are entities with the destroyed component, so a test has to set
 * up both before damage is calculated.
 */
namespace Cindermoor.Game.Tests;

public sealed class SquadBonusTests : BattleTest
{
    private const int FireKnight = 101;

    [Theory]
    [InlineData(2, 0, ElementType.Earth, 160)]
    [InlineData(2, 0, ElementType.Water, 75)]
    [InlineData(4, 1, ElementType.Fire, 125)]
    [InlineData(4, 3, ElementType.Fire, 150)]
    public void KindredHeroesAndFallenOnesStrengthenAHit(int squadSize, int fallen, ElementType victim, float damage)
    {
        MiscParams.Instance[MiscParams.BONUS_DAMAGE_BASE_ON_DEAD_HERO] = "1,1.25,1.5";
        Register<CurrencyChangeSignal>();
        var knight = new Character { StaticData = ServiceLocator.Get<CharacterStatDatabase>()[FireKnight] };
        var squad = Enumerable.Repeat(knight, squadSize).ToList();
        ServiceLocator.Replace<IAttackerDataMaster>(new FTUEDefenseStepAttackerDataMaster(squad, 0));
        var party = squad.ConvertAll(_ => Hero());
        // The fallen are taken from the end, so the attacker, party[0], stays alive. Against Fire
        // the bonus list alone works: one fallen takes its second entry, 100 x 1.25 = 125, and
        // three take the last, 1.5.
        foreach (var hero in party.TakeLast(fallen))
            hero.AddDestroyed(DestroyType.Die);
        var hit = new TakenDamageData { damage = 100, attacker = party[0] };

        new DamageCalculateFeatures(Contexts).CalculateDamage(Enemy(element: victim), hit);

        Assert.Equal(damage, hit.damage);
    }

    /// <summary>A planned hit takes the fallen heroes' bonus whatever its target; a delivered one only on a victim standing.</summary>
    [Theory]
    [InlineData(false, 125, 125)]
    [InlineData(true, 125, 100)]
    public void TheFallenAddToAForecastOnAnyTargetAndToADeliveredHitOnTheLiving(bool victimFallen, float planned, float delivered)
    {
        MiscParams.Instance[MiscParams.BONUS_DAMAGE_BASE_ON_DEAD_HERO] = "1,1.25,1.5";
        var knight = new Character { StaticData = ServiceLocator.Get<CharacterStatDatabase>()[FireKnight] };
        ServiceLocator.Replace<IAttackerDataMaster>(new FTUEDefenseStepAttackerDataMaster([knight, knight], 0));
        var (hero, foe) = (Hero(), Enemy());
        Hero().AddDestroyed(DestroyType.Die);
        if (victimFallen)
            foe.AddDestroyed(DestroyType.Die);
        var step = new BonusDamageBaseOnDeadHeroSystem(Contexts);
        // Two objects are needed because damage is changed in place: the forecast goes straight to
        // CalculateDamage, while the hit waits in takenDamage until Cleanup.
        var (forecast, hit) = (new TakenDamageData { damage = 100, attacker = hero }, new TakenDamageData { damage = 100, attacker = hero });

        step.CalculateDamage(foe, forecast);
        foe.takenDamage.values.Add(hit);
        foe.isAttacked = true;
        step.Cleanup();

        Assert.Equal((planned, delivered), (forecast.damage, hit.damage));
    }
}
