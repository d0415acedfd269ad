namespace Vexhollow.Devevez;

/// <summary>The scene's walkable-ground surfaces, which the map's collider sets hide while they rebuild.</summary>
public sealed class NavMeshsRef : Component
{
    public MapNavMeshSurface[] navMeshs = [];

    public void Show() => Array.ForEach(navMeshs, surface => surface.Object.SetActive(true));

    public void Hide() => Array.ForEach(navMeshs, surface => surface.Object.SetActive(false));

    protected override void OnStart() => ServiceLocator.Set(this);

    protected override void OnDestroy()
    {
        if (ServiceLocator.Find<NavMeshsRef>() == this)
            ServiceLocator.Unset<NavMeshsRef>();
    }
}
