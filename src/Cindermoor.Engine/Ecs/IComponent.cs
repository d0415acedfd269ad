namespace Cindermoor.Engine.Ecs;

/// <summary>Marks a class whose instances sit in the slots of an entity.</summary>
public interface IComponent;

/// <summary>The listeners that an entity holds for one event, in the order of registration.</summary>
public abstract class ListenerComponent<TListener> : IComponent
{
    public List<TListener> value = null!;
}
