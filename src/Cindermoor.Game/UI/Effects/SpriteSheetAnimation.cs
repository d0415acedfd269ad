/*
 * Counts down the current picture's duration in each update and then moves to the next one,
 * wrapping to the first. StopAnimation sets both indexes to -1, which makes updates leave the
 * renderer alone.
 */
namespace Vexhollow.Devevez;

/// <summary>Loops the pictures of a sprite in the scene.</summary>
public sealed class SpriteSheetAnimation : Component
{
    internal List<SpriteSheets> animations = [];
    internal SpriteRenderer spriteRenderer = null!;

    private int currentAnimation = -1;
    private int currentSprite = -1;
    private float currentTime;

    /// <summary>
    /// The first duration is read before anything is assigned, so an index out of range or an empty
    /// sheet list throws and leaves the running animation as it was.
    /// </summary>
    public void PlayAnimation(int animationIndex) =>
        (currentAnimation, currentSprite, currentTime) = (animationIndex, 0, animations[animationIndex].sheets[0].duration);

    /// <summary>The last picture stays.</summary>
    public void StopAnimation() => (currentAnimation, currentSprite, currentTime) = (-1, -1, 0);

    protected override void OnUpdate()
    {
        if (animations.ElementAtOrDefault(currentAnimation)?.sheets is not { } sheets || currentSprite < 0 || currentSprite >= sheets.Count)
            return;

        spriteRenderer.Sprite = sheets[currentSprite].sprite;
        currentTime -= Time.DeltaTime;
        if (currentTime >= 0)
            return;

        currentSprite = (currentSprite + 1) % sheets.Count;
        currentTime = sheets[currentSprite].duration;
    }

    public sealed record SpriteSheets(List<SpriteSheet> sheets);

    public sealed record SpriteSheet(Sprite sprite, float duration);
}
