namespace Vexhollow.Devevez;

/// <summary>Keeps the links between scene objects and entities, so that a battle can undo them all when it ends.</summary>
public static class GameEntityService
{
    public static List<EntityLink> LinkEntityCollection { get; } = [];

    public static void LinkEntityAndManagement(SceneObject gameObject, Entity entity, Context context) =>
        LinkEntityCollection.Add(gameObject.Link(entity, context));

    public static void Unlink()
    {
        foreach (var link in LinkEntityCollection.Where(link => link.Exists()))
            link.Unlink();
    }
}
