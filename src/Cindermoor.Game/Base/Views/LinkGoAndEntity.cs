namespace Vexhollow.Devevez;

/// <summary>
/// Gives a UI object of the base an entity of its own in the UI context, hands it the object's listeners, and leaves the
/// object shown or hidden as its template says.
/// </summary>
public class LinkGoAndEntity : Component
{
    /// <summary>Whether the object stays active once linked.</summary>
    internal bool isActive;

    protected override void OnStart()
    {
        var context = Contexts.sharedInstance.uI;
        var entity = context.CreateEntity();
        GameEntityService.LinkEntityAndManagement(Object, entity, context);
        EntityServices.LinkEvents(GetComponents<IEventListener>(), entity);
        MarkFor(entity);
        Object.SetActive(isActive);
    }

    /// <summary>Marks the entity for the groups that the tap dispatch switches.</summary>
    protected virtual void MarkFor(UIEntity entity)
    {
    }

    /// <summary>Whether the object lets go of its entity when it is destroyed.</summary>
    protected virtual bool UnlinksWhenDestroyed => false;

    protected override void OnDestroy()
    {
        if (UnlinksWhenDestroyed && Object.GetLinkedEntity<Entity>() is not null)
            Object.Unlink();
    }
}

/// <summary>A control shown while a tower is being placed.</summary>
public sealed class LinkBuildTowerAndEntity : LinkGoAndEntity
{
    protected override bool UnlinksWhenDestroyed => true;

    protected override void MarkFor(UIEntity entity) => (entity.isBuildTower, entity.isDynamicUI) = (true, true);
}

/// <summary>A control that rises and goes once a tower is placed.</summary>
public sealed class LinkDestroyTowerAndEntity : LinkGoAndEntity
{
    protected override bool UnlinksWhenDestroyed => true;

    protected override void MarkFor(UIEntity entity) => (entity.isDynamicUI, entity.isUpAndDestroy) = (true, true);
}

/// <summary>Shows its objects while it is enabled and hides them while it is not.</summary>
public sealed class LinkGameObjectActive : Component
{
    internal SceneObject[] listGameObject = [];

    protected override void OnEnable() => SetAll(true);

    protected override void OnDisable() => SetAll(false);

    private void SetAll(bool active)
    {
        foreach (var item in listGameObject)
            item.OrNull()?.SetActive(active);
    }
}
