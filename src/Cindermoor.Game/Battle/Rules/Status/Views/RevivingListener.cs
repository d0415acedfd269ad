/*
 * Registers itself on an entity as its reviving listener and, when told of a revival, pops its own
 * object up from nothing. It also supplies the template of the ring effect, under the path and
 * bundle that its fields take as defaults.
 */
namespace Vexhollow.Devevez;

public sealed class RevivingListener : Component, IEventListener, IRevivingListener
{
    private const float PopSeconds = 0.25f;
    private const string EffectPath = "Effects/Common_Effect/Reviving";
    private const string EffectBundle = "effect_common";

    private static readonly Color Life = Color.Hex("#7dff9a");

    public string reviveEffect = EffectPath;

    internal string _bundleEffectName = EffectBundle;

    public void Add(Entity entity) => ((GameEntity)entity).AddRevivingListener(this);

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.RevivingListener);

    public void OnReviving(GameEntity entity, float value)
    {
        // Scale must start at zero, or the quarter-second tween would have nothing to grow from.
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(Vector3.One, PopSeconds);
    }

    /// <summary>A ring of life rising round a unit brought back.</summary>
    [Template(EffectPath, EffectBundle)]
    internal static Node Effect() =>
        new Node("Reviving", Fx.Ring(Life, 2), Fx.Sparkle(Life, 2)).With<RecycleMeWithTime>(recycler => recycler.time = 2);
}
