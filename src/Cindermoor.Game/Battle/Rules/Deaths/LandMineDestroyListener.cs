namespace Vexhollow.Devevez;

/// <summary>Hides a spent mine, and destroys it once its blast has played out.</summary>
public class LandMineDestroyListener : Component, IEventListener, IDestroyedListener
{
    private const float hideDuration = 0.15f;
    private const float TimeDuration = 2.5f;

    private Routine? delayOnDestroy;

    public virtual void OnDestroyed(GameEntity entity, DestroyType value)
    {
        Object.Unlink();

        // The runner's, as a routine of this component would stop when the mine is hidden.
        var runner = ServiceLocator.Get<IRoutineRunner>();
        if (delayOnDestroy is not null)
            runner.StopCoroutine(delayOnDestroy);
        delayOnDestroy = runner.StartCoroutine(HideAndDestroy());
    }

    public virtual void Add(Entity entity) => ((GameEntity)entity).AddDestroyedListener(this);

    public virtual void Remove(Entity entity) => ((GameEntity)entity).RemoveDestroyedListener(this);

    protected override void OnDestroy() => Object.Unlink();

    private IEnumerator HideAndDestroy()
    {
        Transform.SetParent(null);
        yield return Wait.Seconds(hideDuration);
        if (!this.Exists())
            yield break;

        Object.SetActive(false);
        yield return Wait.Seconds(TimeDuration);
        if (this.Exists())
            Destroy(Object);
    }
}
