namespace Vexhollow.Devevez;

public static class ViewBindingServices
{
    /// <summary>Links a view to its entity, on record, so that the battle can unlink it when it closes.</summary>
    public static void Link(SceneObject view, Entity entity, GameContext context) =>
        GameEntityService.LinkEntityAndManagement(view, entity, context);

    public static void LinkEvents(IEventListener[]? listeners, Entity entity)
    {
        foreach (var listener in listeners ?? [])
            listener.Add(entity);
    }

    public static void UnlinkEvents(SceneObject view, Entity entity)
    {
        // A disabled entity's row may already serve a new unit, whose listeners these removals would strip.
        if (!view.Exists() || !entity.IsEnabled)
            return;

        foreach (var listener in view.GetComponents<IEventListener>())
            listener.Remove(entity);
    }

    public static void UnlinkIfLinked(this SceneObject view)
    {
        if (view.GetLinkedEntity<GameEntity>() != null)
            view.Unlink();
    }
}
