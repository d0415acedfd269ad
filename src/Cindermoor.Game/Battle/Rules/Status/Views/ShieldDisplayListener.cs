/*
 * Registers itself on an entity and shows each reported shield amount as blue floating text.
 */
namespace Vexhollow.Devevez;

/// <summary>Floats the damage that a shield has swallowed over its bearer.</summary>
public sealed class ShieldDisplayListener : Component, IEventListener, IShieldDisplayListener
{
    public void Add(Entity entity) => ((GameEntity)entity).AddShieldDisplayListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveShieldDisplayListener(this);

    public void OnShieldDisplay(GameEntity entity, int value)
    {
        // A unit that is inactive or has no view gets no text, and the amount is dropped.
        if (EntityHelper.CheckEntityActive(entity) && entity.hasView)
            GameTextDisplay.ShowNormal(entity, value, new Color(0, 0, 1, 1));
    }
}
