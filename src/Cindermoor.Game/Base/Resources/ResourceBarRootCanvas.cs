namespace Vexhollow.Devevez;

/// <summary>The canvas in the base's world that the elements following its buildings belong to.</summary>
public sealed class ResourceBarRootCanvas : SceneService<ResourceBarRootCanvas>
{
    public Canvas? Canvas => GetComponent<Canvas>();

    internal static Node Layout() => Kit.Rect(nameof(ResourceBarRootCanvas))
        .With(new Canvas { RenderMode = RenderMode.World, ReceivesInput = false })
        .With<ResourceBarRootCanvas>();
}
