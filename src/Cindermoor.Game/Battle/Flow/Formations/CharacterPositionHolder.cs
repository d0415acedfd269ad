/*
 * Holds a unit's model under heroHolder and switches two looping rings, one for a unit that may be
 * chosen and one for the party's target. Assigning GameEntity sets the target ring from that
 * entity's current state; afterwards the listener methods keep it in step as the selection or the
 * taunt changes. Layout fills the four node fields, so it has to run before the other methods.
 */
namespace Vexhollow.Devevez;

/// <summary>One place in a formation, with the rings that mark its unit as choosable or as the party's target.</summary>
public sealed class CharacterPositionHolder : Component,
    ISelectTargetListener, ISelectTargetRemovedListener, ITauntAndBlindEffectListener, ITauntAndBlindEffectRemovedListener
{
    private static readonly Color TauntedColor = new(1, 57 / 255f, 57 / 255f, 1);

    internal Transform selectEffect = null!;
    internal SceneObject targetedEffect = null!;
    internal Transform heroHolder = null!;
    internal ParticleSystem targetedEffectParticle = null!;

    /// <summary>
    /// Assigning null hides the target ring, as does a unit that is not selected.
    /// </summary>
    public GameEntity? GameEntity
    {
        get;
        set
        {
            field = value;
            HideShowtargetedEffect(value is { hasSelectTarget: true });
        }
    }

    private static TauntTipTextRef TauntTip => ServiceLocator.Get<TauntTipTextRef>();

    public Transform GetHolder() => heroHolder;

    public void ShowSelectEffect() => selectEffect.Object.SetActive(true);

    public void HideSelectEffect() => selectEffect.Object.SetActive(false);

    // The marker follows its unit's model, and so may have been destroyed with it.
    public void HideShowtargetedEffect(bool on) => targetedEffect.OrNull()?.SetActive(on);

    public void OnSelectTarget(GameEntity entity, bool force)
    {
        // Moves the ring under the model itself, at its local origin, so that it travels with the
        // unit when the model leaves the slot.
        if (heroHolder.ChildCount > 0 && targetedEffect.Exists())
        {
            targetedEffect.Transform.SetParent(heroHolder.GetChild(0), false);
            targetedEffect.Transform.LocalPosition = Vector3.Zero;
        }

        HideShowtargetedEffect(true);
        // The tip is one service shared by the slots, so text left by an earlier target is cleared
        // unless this unit is taunted too.
        if (!entity.hasTauntAndBlindEffect)
            TauntTip.HideText();
    }

    public void OnSelectTargetRemoved(GameEntity entity) => HideShowtargetedEffect(false);

    public void OnTauntAndBlindEffect(
        GameEntity entity, float currentTime, IEntityActionCommand? onCompleted, IEntityActionCommand? onUpdate, float totalTime)
    {
        targetedEffectParticle.StartColor = TauntedColor;
        // Shows the time left in whole seconds: 1.2 gone of 5 leaves 3.8, shown as 4.
        TauntTip.ShowText(Maths.RoundToInt(totalTime - currentTime));
    }

    public void OnTauntAndBlindEffectRemoved(GameEntity entity)
    {
        targetedEffectParticle.StartColor = Color.White;
        TauntTip.HideText();
    }

    internal static Node Layout(CharacterPositionHolder slot) =>
        new Node("Slot",
            new Node("Holder").Into(out slot.heroHolder),
            new Node("Choosable", Pulse(Palette.TextGood)).Inactive().Into(out slot.selectEffect),
            new Node("Targeted", Pulse(Color.White).Into(out slot.targetedEffectParticle), Disc())
                .Inactive().Into(out slot.targetedEffect));

    private static Node Pulse(Color color) => Fx.Ring(color, 2.4f, onGround: true).Looping(1.5f).Position(0, 0.06f);

    /// <summary>
    /// The Fire disc lies 0.006 above the Ink one and is smaller, 1.95 against 2.1, so Ink shows as
    /// a rim.
    /// </summary>
    private static Node Disc() => new Sculpt()
        .Disc(Palette.Ink, 0, 0.022f, 0, 2.1f, 2.1f)
        .Disc(Palette.Fire, 0, 0.028f, 0, 1.95f, 1.95f)
        .Ring(4, 1, (sights, x, z) => sights.Ball(Palette.Light, x, 0.08f, z, 0.26f))
        .ToNode("Disc");
}
