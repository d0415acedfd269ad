namespace Vexhollow.Devevez;

/// <summary>The default parent of pooled objects and of the views of battle entities.</summary>
public sealed class ObjectHolderRef : Component
{
    protected override void OnCreate() => ServiceLocator.ReplaceWithoutAutoUnLoad(this);
    protected override void OnDestroy() => this.Withdraw();
}

/// <summary>Hands its object back to the pool a fixed time after each activation.</summary>
public sealed class RecycleMeWithTime : Component
{
    internal float time;

    protected override void OnEnable() => StartRoutine(ObjectPool.Recycle(Object, time));
}

public sealed class RendererCache : Component
{
    internal Renderer? render;
}
