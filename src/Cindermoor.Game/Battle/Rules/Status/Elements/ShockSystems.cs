namespace Vexhollow.Devevez;

public sealed class ShockEffectActiveSystem(Contexts contexts) : EffectChangeSystem(contexts, GameComponentsLookup.ShockEffect)
{
    protected override bool Filter(GameEntity entity) => entity.hasEffectBitMaskCompoment;

    protected override void OnPresent(GameEntity unit) => unit.effectBitMaskCompoment.SetEffect(EffectStatus.Shock);
}

public sealed class ShockEffectUpdateSystem(Contexts contexts) : FrameTickSystem(contexts, GameComponentsLookup.ShockEffect)
{
    protected override void Tick(GameEntity unit)
    {
        var shock = unit.shockEffect;
        shock.onUpdate.Execute(unit);
        if (shock.currentTime > shock.totalTime)
            shock.onCompleted.Execute(unit);
    }
}

/// <summary>Hurts the unit each time it has moved far enough from where it was last hurt.</summary>
public sealed class ShockEffectUpdate : IEntityActionCommand
{
    public void Execute(GameEntity owner)
    {
        var shock = owner.shockEffect;
        var position = owner.position.value;
        shock.currentTime += Time.DeltaTime;
        if (MathHelper.SmallerDistanceWithoutYAxis(shock.lastPos, position, shock.distance))
            return;

        // Noted at once: waiting for the flash to load would hurt the unit again in every frame until then.
        shock.lastPos = position;
        owner.processTakedDamage.Attacked(owner, null, shock.damage);
        Flash(owner, shock.effectAssetName, position + StatusEffectArt.BodyOffset);
    }

    private static void Flash(GameEntity unit, string path, Vector3 position) =>
        ObjectPool.Spawn(StatusEffectArt.Bundle, path, position, isODB: true, onCompleted: flash =>
        {
            // A unit without a view (or a template that failed to load) has nothing to parent under: it would throw.
            if (flash is not null && EntityHelper.CheckEntityActive(unit) && unit.hasView)
                flash.Transform.SetParent(unit.view.value.Transform, true);
        });
}

public sealed class ShockEffectComplete : IEntityActionCommand
{
    public void Execute(GameEntity owner)
    {
        owner.RemoveShockEffect();
        if (owner.hasEffectBitMaskCompoment)
            owner.effectBitMaskCompoment.RemoveStatus(EffectStatus.Shock);
    }
}
