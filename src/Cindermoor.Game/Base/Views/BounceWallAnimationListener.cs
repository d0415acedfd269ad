/*
 * Plays the wall's attack clip on its entity's animation events, which reach OnAnimation between
 * Add and Remove.
 */
namespace Vexhollow.Devevez;

/// <summary>A wall's model plays its attack whenever its live entity attacks.</summary>
public sealed class BounceWallAnimationListener : Component, IEventListener, IAnimationListener
{
    internal ClipPlayer? animatorWall;

    public void Add(Entity entity) => ((GameEntity)entity).AddAnimationListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveAnimationListener(this);

    public void OnAnimation(GameEntity entity, string animationName, float speed, float timePlay)
    {
        // Any name containing "Attack" counts, case included, so "Attack2" plays the same clip.
        if (EntityHelper.CheckEntityActive(entity) && animationName.Contains("Attack", StringComparison.Ordinal))
            animatorWall.OrNull()?.Play("Attack");
    }
}
