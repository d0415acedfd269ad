/*
 * Reacts to a heal amount on a unit by floating the rounded number, removing the amount from the
 * entity and, for a gain, playing a sound and spawning an effect. The effect arrives through a
 * callback, where Wear attaches it to this object; its ReturnToPool timer later sends it back.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows a heal. Amounts below one point stay on the entity.</summary>
public sealed class HealingDisplayListener : Component, IEventListener, IHealingDisplayListener
{
    private const string bundleName = "effect_common";
    private const string heroStatusPath = "Effects/Common_Effect/HeroStatus_HPAutoRecycle";
    private const float EffectSeconds = 1.5f;

    public void Add(Entity entity) => ((GameEntity)entity).AddHealingDisplayListener(this);

    public void Remove(Entity entity)
    {
        if (entity is GameEntity { hasHealingDisplayListener: true } unit)
            unit.RemoveHealingDisplayListener(this);
    }

    public void OnHealingDisplay(GameEntity entity, float value)
    {
        // Only amounts from 0 up to 1 are held back: 0.6 shows nothing, while -3 goes on and
        // appears in white without sound or effect.
        if (!EntityHelper.CheckEntityActive(entity) || value is >= 0 and < 1)
            return;

        var color = value < 0 ? Color.White : Config.hexToRgb(HpListener.HexColorGreen);
        GameTextDisplay.ShowNormal(entity, Maths.RoundToInt(value), color);
        entity.RemoveHealingDisplay();
        if (value < 0)
            return;

        ServiceLocator.Find<IGameAudioManager>()?.PlaySFX("sfx_drvk_battle_heal");
        ObjectPool.Spawn(bundleName, heroStatusPath, Transform.Position, effect => Wear(entity, effect), isODB: true);
    }

    [Template(heroStatusPath, bundleName)]
    private static Node HealEffect() =>
        new Node("Heal", Fx.Rise(Palette.TextGood, FxSprites.Plus).Position(0, 0.5f), Fx.Glow(Palette.TextGood).Position(0, 0.9f))
            .With<ReturnToPool>(timer => timer.seconds = EffectSeconds);

    private void Wear(GameEntity entity, SceneObject? effect)
    {
        // The unit or this listener may be gone by the time the effect arrives, and then it goes
        // straight back to the pool.
        if (effect is null || !this.Exists() || !EntityHelper.CheckEntityActive(entity))
        {
            ObjectPool.Recycle(effect);
            return;
        }

        effect.Transform.SetParent(Transform);
        effect.Transform.LocalPosition = Vector3.Zero;
        // Starts with no width and opens sideways.
        effect.Transform.LocalScale = new Vector3(0, 1, 1);
        effect.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
    }

    private sealed class ReturnToPool : Component
    {
        internal float seconds;

        /// <summary>
        /// Starts on enabling, so a pooled copy gets a new timer on each use.
        /// </summary>
        protected override void OnEnable() => StartRoutine(ObjectPool.Recycle(Object, seconds));
    }
}
