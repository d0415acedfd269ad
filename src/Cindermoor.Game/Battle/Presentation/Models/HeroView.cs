namespace Vexhollow.Devevez;

/// <summary>A hero's view that takes its set-up from an entity-data record.</summary>
public interface IHeroView
{
    void InitData(IEntityData data);
}

/// <summary>A view that an entity and its listeners are linked to.</summary>
public interface IEntityView
{
    void Link(object view, Entity entity, Context context);

    void LinkEvents(IEventListener[] listeners, Entity entity);
}

/// <summary>The hero's view object; the hero's model and listeners do the showing, so it takes nothing itself.</summary>
public sealed class HeroView : Component, IHeroView, IEntityView
{
    public void InitData(IEntityData data)
    {
    }

    public void Link(object view, Entity entity, Context context)
    {
    }

    public void LinkEvents(IEventListener[] listeners, Entity entity)
    {
    }
}
