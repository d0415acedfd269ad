/*
 * Carries out tower attacks as commands that receive the tower as owner. Lightning shows its bolt
 * at once, waits, then picks a hero and hands the damage to ChainLightning;
 * LightningTowerOnFinished later returns the stretched beam to its resting size. Flame hits all
 * heroes in range immediately, using the range test and damage record of
 * FlameTowerAttackActiveBehaviour. The cannon command only touches the muzzle object.
 */
namespace Vexhollow.Devevez;

public sealed class LightningTowerOnAttackActive : IEntityActionCommand
{
    private const string _lightEffectSource = "Effects/LightningBolt";
    private const string HitEffect = "Effects/T_Lightning_Explosion";
    private const float WindUp = 0.5f;
    private const float BeamScalePerUnit = 0.25f;

    /// <summary>The beam under the tower's first fire point, and the beam's glow.</summary>
    internal static Transform[] BeamOf(GameEntity tower) =>
        MuzzleOf(tower).GetChild(2).Find("Lightning") is { } beam ? [beam, beam.GetChild(0)] : [];

    /// <summary>
    /// Needs a roof top with at least one fire point; BeamOf also expects that point to have three
    /// children.
    /// </summary>
    internal static Transform MuzzleOf(GameEntity tower) => tower.towerRoofTop.roofTop.firePoint[0];

    public void Execute(GameEntity owner)
    {
        // The bolt hides itself after 1.2 s, so about 0.7 s of it remain once the wind-up of 0.5 s
        // is over.
        owner.lightningTowerElement.value.SetEffectActiveAndAutoDisable();
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Discharge(owner));
    }

    private static IEnumerator Discharge(GameEntity tower)
    {
        yield return Wait.Seconds(WindUp);
        // Read after the wait, so the target is whoever is nearest when the bolt strikes, not when
        // the attack began.
        var heroes = Sides.OfFaction(GameConstant.PartyFaction);
        if (!tower.hasAttackRange || EntityHelper.GetTheNearestEntity(tower, heroes, tower.attackRange.value) is not { } target)
            yield break;

        tower.lightningTowerElement.value.SetDestination(target);
        var stretch = BeamScalePerUnit * Vector3.Distance(MuzzleOf(tower).Position, target.position.value);
        // Multiplies the present scale, so it relies on LightningTowerOnFinished between shots. At
        // distance 8 the stretch is 2 and a resting x of 1.4 becomes 2.8; a second such shot
        // without the reset would give 5.6.
        foreach (var beam in BeamOf(tower))
            beam.LocalScale *= new Vector3(stretch, 1, 1);

        // With an attack of 100, the target takes 100 and up to four further heroes take 50 each.
        yield return new ChainLightning(tower, shockDuration: 5, multiply: 0.5f, maxChainTarget: 4)
        {
            Deliver = (victim, hit) => victim.takenDamage.AddDamage(hit),
            ShowFirstHit = point => ObjectPool.Spawn(HitEffect, point),
            ShowHop = ShowHop,
        }.ApplyDamage(target);
    }

    private static void ShowHop(Vector3 from, Vector3 to)
    {
        ObjectPool.Spawn(_lightEffectSource, from)?.GetComponent<LightningBolt>()?.Span(from, to);
        ObjectPool.Spawn(HitEffect, to);
    }
}

public sealed class LightningTowerOnFinished : FlameTowerOnAttackFinish
{
    /// <summary>
    /// Set outright rather than divided back, so running the command twice does no harm.
    /// </summary>
    private static readonly Vector3 RestingScale = new(1.4f, 1, 1);

    public override void Execute(GameEntity owner)
    {
        base.Execute(owner);
        foreach (var beam in LightningTowerOnAttackActive.BeamOf(owner))
            beam.LocalScale = RestingScale;
    }
}

public sealed class FlameTowerOnAttackActive : IEntityActionCommand
{
    private const float BurnSeconds = 5;

    public void Execute(GameEntity owner)
    {
        owner.ReplaceAnimation("Attack", owner.hasAttackSpeed ? owner.attackSpeed.value : 1, 0);
        // FlameOf is called anew for each hero, so no two share a damage record. An attack of 100
        // passes 10 as the burn's strength.
        foreach (var hero in FlameTowerAttackActiveBehaviour.InRange(owner, GameMatcher.Hero))
            hero.takenDamage.AddDamage(FlameTowerAttackActiveBehaviour.FlameOf(owner, BurnSeconds));
    }
}

public class FlameTowerOnAttackFinish : IEntityActionCommand
{
    public virtual void Execute(GameEntity owner) =>
        owner.ReplaceAnimation("Idle", owner.hasAttackSpeed ? owner.attackSpeed.value : 1, 0);
}

/// <summary>Restarts the muzzle flash.</summary>
public sealed class CanonOnAttackStart : IEntityActionCommand
{
    public void Execute(GameEntity owner)
    {
        var muzzle = LightningTowerOnAttackActive.MuzzleOf(owner);
        muzzle.Object.SetActive(true);
        // Switching on an object that is already on changes nothing, so it goes off first to play
        // again.
        muzzle.GetChild(0).Object.SetActive(false);
        muzzle.GetChild(0).Object.SetActive(true);
    }
}
