namespace Vexhollow.Devevez;

public sealed class RevivingListener : Component, IEventListener, IRevivingListener
{
    private const float PopSeconds = 0.25f;

    public string reviveEffect = "Effects/Common_Effect/Reviving";

    internal string _bundleEffectName = "effect_common";

    public void Add(Entity entity) => ((GameEntity)entity).AddRevivingListener(this);

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.RevivingListener);

    public void OnReviving(GameEntity entity, float value)
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(Vector3.One, PopSeconds);
    }
}
