/*
 * Shows a cloud over a unit while its uncontrolled movement has time left. The first call of
 * OnUncontrolledMovement with a positive time spawns the cloud, and Attach receives it later and
 * puts it under this view. From then on the calls only switch it on or off, until Remove destroys
 * it.
 */
namespace Vexhollow.Devevez;

/// <summary>Hangs a cloud over a frightened unit.</summary>
public sealed class UncontrolledMovementListener : Component, IEventListener, IUncontrolledMovementListener
{
    public const string bundlePath = "Effects/E_Trap/E_CurseTrap";
    public const string bundleName = "E_CurseTrap";

    public Vector3 localPosition = new(0, 2, 0);

    private SceneObject? obj;
    private bool loadingObject;

    public void Add(Entity entity) => ((GameEntity)entity).AddUncontrolledMovementListener(this);

    public void Remove(Entity entity)
    {
        ((GameEntity)entity).RemoveUncontrolledMovementListener(this);
        if (obj.Exists())
        {
            // The cloud was spawned through the pool, so it is taken out of there before it is
            // destroyed.
            ObjectPool.RemoveFromPool(obj);
            Destroy(obj);
        }

        obj = null;
        loadingObject = false;
    }

    public void OnUncontrolledMovement(GameEntity entity, float time, float radius, Vector3 trapPosition, float totalTime)
    {
        // A time of zero or less with no cloud yet also ends here, so nothing is loaded just to be
        // hidden.
        if (obj.Exists() || time <= 0)
        {
            obj.OrNull()?.SetActive(time > 0);
        }
        else if (loadingObject)
        {
            Log.Error("object effect is loading");
        }
        else
        {
            loadingObject = true;
            ObjectPool.Spawn(bundleName, bundlePath, Attach, autoUnload: true, isODB: true);
        }
    }

    private void Attach(SceneObject? cloud)
    {
        if (cloud is null)
        {
            Log.Error($"Can not load object from path {bundlePath}{bundleName}");
            return;
        }

        // Parented under a destroyed view, the cloud would land at the scene's root and hang there for the rest of the battle.
        if (!this.Exists())
        {
            ObjectPool.Recycle(cloud);
            return;
        }

        obj = cloud;
        cloud.Transform.SetParent(Transform, false);
        // Set after parenting, so both values are relative to the unit's view.
        cloud.Transform.LocalScale = Vector3.One;
        cloud.Transform.LocalPosition = localPosition;
    }
}
