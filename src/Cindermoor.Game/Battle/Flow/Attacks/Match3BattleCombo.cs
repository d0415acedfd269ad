namespace Vexhollow.Devevez;

/// <summary>Four or more gems make an attack a combo, of one of three phases.</summary>
public static class Match3BattleCombo
{
    private const float RangedFrom = 3;
    private const float EffectSeconds = 1;

    public static int CalculatePhase(int gems) => gems switch
    {
        > 9 => 3,
        > 6 => 2,
        > 3 => 1,
        _ => 0,
    };

    /// <summary>A blow shows its combo on the victim, a shot on the shooter.</summary>
    public static void ShowEffect(GameEntity attacker, int gems)
    {
        var phase = CalculatePhase(gems);
        if (phase == 0 || !attacker.hasTarget)
            return;

        var (kind, host, offset) = attacker.attackRange.value < RangedFrom
            ? (ComboEffects.Melee, attacker.target.value, new Vector3(0, 1, 0))
            : (ComboEffects.Ranged, attacker, new Vector3(0, 0.8f, 1));

        // A host whose view is not loaded yet, or already gone, has no transform to hang the effect on: reading it would throw.
        if (host is not { hasView: true })
            return;

        var element = attacker.element.value;
        var path = ComboEffects.PathOf(phase, kind);
        ObjectPool.Spawn(ComboEffects.Bundle, path, offset, Show, autoUnload: false, isODB: true, host.view.value.Transform);

        void Show(SceneObject? effect)
        {
            if (!effect.Exists())
                return;

            effect.Transform.LocalPosition = offset;
            effect.GetComponent<ParticleSystemColorFollowElement>()?.SetElement(element);
            Observable.Timer(TimeSpan.FromSeconds(EffectSeconds)).Subscribe(_ => ObjectPool.Recycle(effect.OrNull()));
        }
    }
}
