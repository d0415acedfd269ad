/*
 * Animates pooled battle numbers in world space. Each show method calls Begin to reset the text,
 * colour, size, scale and place that the last use left behind, then starts its own tweens. The
 * fade runs beside them and its end calls AutoRecycle, which returns the object to the pool, so
 * the fade's length sets how long a number lives.
 */
namespace Vexhollow.Devevez;

public interface ITextAnimation
{
    Label TextAsset { get; }

    /// <summary>
    /// An implementation need not call onComplete: HPTextAnimation ignores it and recycles itself,
    /// so cleanup of a number must not hang on the callback.
    /// </summary>
    void Play(Action<SceneObject>? onComplete);
}

/// <summary>A number that rises from a unit, fades and returns to the pool.</summary>
public sealed class HPTextAnimation : Component, ITextAnimation
{
    private const float NormalSize = 5;
    private const float CriticalSize = 6.5f;
    private const float HeroShare = 0.7f;

    /// <summary>How far before or behind its unit a rising number may start.</summary>
    private const float Depth = 0.85f;

    /// <summary>Glyphs are laid out this much larger than the size asked for and scaled down, which keeps them sharp.</summary>
    private const float Oversampling = 10;

    private const float WorldUnitsPerCanvasUnit = 0.012f;

    internal Label textChild = null!;

    public Label TextAsset => textChild;

    /// <summary>Numbers are driven by the show methods and have no animation of their own.</summary>
    public void Play(Action<SceneObject>? onComplete)
    {
    }

    public void ShowNormal(string text, GameEntity entity, Color color, Vector3 offset = default, float duration = 1)
    {
        Begin(text, entity, color, NormalSize, 1, offset, Depth);
        // Numbers over a hero take twice as long: a duration of 1 gives 2 seconds for both rise
        // and fade.
        var seconds = entity.hasHero ? duration * 2 : duration;
        Rise(1.5f, seconds).SetEase(Ease.OutCirc);
        FadeAlpha(0, seconds, AutoRecycle);
    }

    public void ShowNormalGreater(string text, GameEntity entity, Color color, Vector3 offset = default, float duration = 1)
    {
        Begin(text, entity, color, NormalSize, 1, offset, Depth);
        Rise(2.5f, duration);
        Transform.TweenScale(new Vector3(1.5f), duration).SetEase(Ease.OutCirc);
        // Lasts one second whatever duration says, so a longer rise and growth end early, when the
        // number is recycled.
        FadeAlpha(0.5f, 1, AutoRecycle);
    }

    public void ShowNormalLess(string text, GameEntity entity, Color color, float scale)
    {
        Begin(text, entity, color, NormalSize, scale, Vector3.Zero, 1);
        var start = Transform.LocalPosition;
        // The second Rise reads the height reached by the first, so a number starting at 2 goes up
        // to 3 and then down to 1.
        Rise(1, 0.5f).OnComplete(() => Rise(-2, 0.5f));
        Transform.TweenLocalMoveX(start.X + Scatter.Range(-1f, 1f), 1);
        Transform.TweenLocalMoveZ(start.Z + Scatter.Range(-1f, 1f), 1);
        if (scale != 1)
            Transform.TweenScale(Vector3.One, 1);
        FadeAlpha(0.5f, 1, AutoRecycle);
    }

    public void ShowCritical(string text, GameEntity entity, Color color)
    {
        const float seconds = 0.75f;
        ServiceLocator.Find<BattleCameraController>().OrNull()?.AddShake(0.5f);
        Begin(text, entity, color, CriticalSize, 1.3f, Vector3.Zero, Depth);
        Rise(2.5f, seconds).SetEase(Ease.OutBack);
        Transform.TweenScale(Vector3.One, seconds);
        FadeAlpha(0.5f, seconds, AutoRecycle);
    }

    public void FadeAlpha(float alpha, float duration, Action onComplete) =>
        textChild.TweenFade(alpha, duration).OnComplete(onComplete);

    public void SetAlphaText(float alpha) => textChild.Color = textChild.Color.WithAlpha(alpha);

    public void AutoRecycle()
    {
        // Running tweens would otherwise go on moving the object after the pool hands it out
        // again.
        Transform.KillTweens();
        GameTextDisplay.Recycle(Object);
    }

    [Template(GameTextDisplay.BATTLE_MISC_PREFIX + GameTextDisplay.HP_TEXT_NORMAL_EQUAL, GameTextDisplay.BATTLE_MISC_BUNDLE)]
    private static Node Equal(HPTextAnimation view) => Layout(view, GameTextDisplay.HP_TEXT_NORMAL_EQUAL);

    [Template(GameTextDisplay.BATTLE_MISC_PREFIX + GameTextDisplay.HP_TEXT_NORMAL_GREATER, GameTextDisplay.BATTLE_MISC_BUNDLE)]
    private static Node Greater(HPTextAnimation view) => Layout(view, GameTextDisplay.HP_TEXT_NORMAL_GREATER);

    [Template(GameTextDisplay.BATTLE_MISC_PREFIX + GameTextDisplay.HP_TEXT_NORMAL_LESS, GameTextDisplay.BATTLE_MISC_BUNDLE)]
    private static Node Less(HPTextAnimation view) => Layout(view, GameTextDisplay.HP_TEXT_NORMAL_LESS);

    [Template(GameTextDisplay.BATTLE_MISC_PREFIX + GameTextDisplay.HP_TEXT_CRITICAL, GameTextDisplay.BATTLE_MISC_BUNDLE)]
    private static Node Critical(HPTextAnimation view) =>
        Layout(view, GameTextDisplay.HP_TEXT_CRITICAL, Kit.Icon(FxSprites.Star, 150).Tinted(Palette.Fire).At(Anchor.Center));

    /// <summary>
    /// The canvas scale sits on the Sign child, so the show methods can tween the root's scale
    /// around 1.
    /// </summary>
    private static Node Layout(HPTextAnimation view, string name, Node? backing = null) => new(
        name,
        Kit.Rect("Sign", backing, Kit.Number().Into(out view.textChild).At(Anchor.Center))
            .With(new Canvas { RenderMode = RenderMode.World, SortingOrder = 200, ReceivesInput = false })
            .Scale(WorldUnitsPerCanvasUnit));

    /// <param name="depth">How far the start may lie before or behind the unit.</param>
    private void Begin(string text, GameEntity entity, Color color, float size, float scale, Vector3 offset, float depth)
    {
        textChild.Text = text;
        textChild.Color = color.WithAlpha(1);
        // Colours with almost no green, such as red and black, get a white outline; white and
        // yellow get the ink one.
        textChild.OutlineColor = color.G < 0.1f ? Color.White : Palette.Ink;
        // Gives 5 × 10 = 50 for a normal number and 35 over a hero; a critical one gets 65 or
        // 45.5.
        textChild.FontSize = size * Oversampling * (entity.hasHero ? HeroShare : 1);

        var start = new Vector3(Scatter.Range(-1f, 1f), Scatter.Range(1f, 2f), Scatter.Range(-depth, depth));
        Transform.LocalScale = new Vector3(scale);
        // Reads the unit's view, so the entity must have one; GameTextDisplay.Show checks that
        // first. A world position fits LocalPosition because Show spawns the numbers without a
        // parent.
        Transform.LocalPosition = entity.view.value.Transform.Position + offset + start;
    }

    /// <summary>
    /// Starts from the current height, so Begin must have placed the number before.
    /// </summary>
    private Tween Rise(float height, float seconds) =>
        Transform.TweenLocalMoveY(Transform.LocalPosition.Y + height, seconds);
}
