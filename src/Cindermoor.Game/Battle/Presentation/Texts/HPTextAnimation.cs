namespace Vexhollow.Devevez;

public interface ITextAnimation
{
    Label TextAsset { get; }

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

    /// <summary>The room left between two numbers afloat side by side or one above the other, in heights of their figures.</summary>
    private const float Gap = 0.4f;

    /// <summary>The numbers afloat, which a new one keeps clear of.</summary>
    private static readonly List<HPTextAnimation> Afloat = [];

    /// <summary>How fast a number that was held down rises back to its own place, on a battle's field, in units a second.</summary>
    private const float ReturnSpeed = 3;

    private static readonly List<HPTextAnimation> Order = [];

    /// <summary>From the highest in the last frame down, then those new; where they stood level, in the order they came.</summary>
    private static readonly Comparison<HPTextAnimation> StandingOrder = (one, other) =>
        one.isNew != other.isNew ? one.isNew.CompareTo(other.isNew)
        : !one.isNew && one.placedY != other.placedY ? other.placedY.CompareTo(one.placedY)
        : one.arrival.CompareTo(other.arrival);

    private static long arrivals;
    private static readonly List<(float X, float HalfWidth, float Top, float Bottom)> Placed = [];
    private static int placedInFrame = -1;

    // How far it was lowered in the last frame, and where its middle then stood on the screen; a number just shown has
    // not been placed yet.
    private float lowered;
    private float placedY;
    private bool isNew;
    private long arrival;

    // Whether the number has been kept within the picture's sides since it was shown.
    private bool keptIn;

    internal Label textChild = null!;

    // The frame count starts again with the frame loop.
    static HPTextAnimation() => FrameLoop.OnReset(() => placedInFrame = -1);

    // How much larger than on a battle's field the number is drawn where it rises.
    private float fieldSize = 1;

    public Label TextAsset => textChild;

    /// <summary>Numbers are driven by the show methods and have no animation of their own.</summary>
    public void Play(Action<SceneObject>? onComplete)
    {
    }

    public void ShowNormal(string text, GameEntity entity, Color color, Vector3 offset = default, float duration = 1)
    {
        Begin(text, entity, color, NormalSize, 1, offset, Depth);
        var seconds = entity.hasHero ? duration * 2 : duration;
        Rise(1.5f, seconds).SetEase(Ease.OutCirc);
        FadeAlpha(0, seconds, AutoRecycle);
    }

    public void ShowNormalGreater(string text, GameEntity entity, Color color, Vector3 offset = default, float duration = 1)
    {
        Begin(text, entity, color, NormalSize, 1, offset, Depth);
        Rise(2.5f, duration);
        Transform.TweenScale(new Vector3(1.5f * fieldSize), duration).SetEase(Ease.OutCirc);
        FadeAlpha(0.5f, 1, AutoRecycle);
    }

    public void ShowNormalLess(string text, GameEntity entity, Color color, float scale)
    {
        Begin(text, entity, color, NormalSize, scale, Vector3.Zero, 1);
        var start = Transform.LocalPosition;
        Rise(1, 0.5f).OnComplete(() => Rise(-2, 0.5f));
        Transform.TweenLocalMoveX(start.X + (Scatter.Range(-1f, 1f) * fieldSize), 1);
        Transform.TweenLocalMoveZ(start.Z + (Scatter.Range(-1f, 1f) * fieldSize), 1);
        Transform.TweenScale(new Vector3(fieldSize), 1);
        FadeAlpha(0.5f, 1, AutoRecycle);
    }

    public void ShowCritical(string text, GameEntity entity, Color color)
    {
        const float seconds = 0.75f;
        ServiceLocator.Find<BattleCameraController>().OrNull()?.AddShake(0.5f);
        Begin(text, entity, color, CriticalSize, 1.3f, Vector3.Zero, Depth);
        Rise(2.5f, seconds).SetEase(Ease.OutBack);
        Transform.TweenScale(new Vector3(fieldSize), seconds);
        FadeAlpha(0.5f, seconds, AutoRecycle);
    }

    /// <summary>Most of the fade comes late, so that the number can be read.</summary>
    public void FadeAlpha(float alpha, float duration, Action onComplete) =>
        textChild.TweenFade(alpha, duration).SetEase(Ease.InQuart).OnComplete(onComplete);

    public void SetAlphaText(float alpha) => textChild.Color = textChild.Color.WithAlpha(alpha);

    public void AutoRecycle()
    {
        Afloat.Remove(this);
        Transform.KillTweens();
        GameTextDisplay.Recycle(Object);
    }

    protected override void OnDisable() => Afloat.Remove(this);

    /// <summary>
    /// Keeps a long number over a back row from being cut off by the edge of the picture, and the numbers from slipping
    /// under the controls along the field's top or onto one another. The first number to come late in a frame places them
    /// all, as each one's place hangs on the others'.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (placedInFrame == Time.FrameCount || Camera.Main is not { } camera)
            return;

        placedInFrame = Time.FrameCount;
        foreach (var number in Afloat)
        {
            if (camera.Orthographic && number.Object.ActiveInHierarchy)
                number.KeepInPicture(camera);
        }

        KeepApart(FieldCeiling.Lowest, camera);
    }

    /// <summary>
    /// Measured across the picture as it is drawn: a skill's shake moves and turns the camera's view alone, and a number
    /// kept within the edge of the camera's object would stand past the shaken picture's as far as the shake moves it.
    /// The outline round the figures is drawn past their own width, and is kept in the picture with them. A number once
    /// kept in stays in for the rest of its way, as one that drifts aside would otherwise pass beyond reach and out.
    /// </summary>
    private void KeepInPicture(Camera camera)
    {
        var halfText = HalfWidth + (textChild.OutlineWidth * textChild.FontSize * WorldUnitsPerCanvasUnit * Transform.LocalScale.X);
        var room = Math.Max(0, camera.OrthographicSize * camera.Aspect - halfText);
        var view = camera.WorldToCameraMatrix;
        var side = Vector3.Transform(Transform.Position, view).X;
        if ((keptIn || Math.Abs(side) < room + 2 * halfText) && Matrix4x4.Invert(view, out var toWorld))
        {
            keptIn = true;
            Transform.Position += Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, toWorld)) * (Math.Clamp(side, -room, room) - side);
        }
    }

    /// <summary>
    /// Lowers numbers straight down, a frame at a time, so that each rises only as far as there is room: up to the foot of
    /// the controls along the field's top, and up to the foot of a number above it that it would meet across, as a second
    /// blow's number rising fast at its start would catch the first from below. Those above are placed first, in the order
    /// in which they stood in the frame before; a number new in this frame comes last, below any that its place would
    /// overlap, so that where two meet the one there first keeps its place. One that is let go rises back smoothly. Under
    /// a camera in perspective, as the village's, each is measured on the screen where it stands, and the ceiling is the
    /// foot of what stands along the top there, as the warning of a raid on the base.
    /// </summary>
    private static void KeepApart(float? ceiling, Camera camera)
    {
        var upOnScreen = Vector3.Dot(Vector3.UnitY, camera.Transform.Up);
        if (upOnScreen < 0.1f)
            return;

        var foot = ceiling ?? float.PositiveInfinity;
        Order.Clear();
        foreach (var number in Afloat)
        {
            if (number.Object.ActiveInHierarchy)
                Order.Add(number);
        }

        Order.Sort(StandingOrder);
        Placed.Clear();
        foreach (var number in Order)
        {
            var at = camera.WorldToScreenPoint(number.Transform.Position);
            var pixelsPerUnit = PixelsPerUnit(camera, number.Transform.Position, at);
            var rise = pixelsPerUnit * upOnScreen;
            var (halfWidth, height) = (number.HalfWidth * pixelsPerUnit, number.Height * pixelsPerUnit);
            var (gap, top) = (Gap * height, at.Y + (height / 2));
            var limit = foot;
            if (!number.isNew)
            {
                foreach (var other in Placed)
                {
                    if (Math.Abs(at.X - other.X) < halfWidth + other.HalfWidth + gap)
                        limit = Math.Min(limit, other.Bottom - gap);
                }
            }
            // A number raised clear of the others as it came stands apart in the world, which a camera in perspective
            // shows nearer ones of larger: it is not sent below them for that.
            else if (camera.Orthographic)
            {
                for (var moved = true; moved;)
                {
                    moved = false;
                    foreach (var other in Placed)
                    {
                        var standsAt = Math.Min(top, limit);
                        if (Math.Abs(at.X - other.X) >= halfWidth + other.HalfWidth + gap || standsAt - height >= other.Top + gap
                            || standsAt <= other.Bottom - gap)
                            continue;

                        // Only ever downwards, so that it passes each number once.
                        limit = other.Bottom - gap - (0.01f * height);
                        moved = true;
                    }
                }
            }

            var needed = Math.Max(0, top - limit) / rise;
            var lowered = number.isNew ? needed : Math.Max(needed, number.lowered - (ReturnSpeed * number.fieldSize * Time.DeltaTime));
            number.Transform.Position -= Vector3.UnitY * lowered;
            (number.lowered, number.isNew) = (lowered, false);
            number.placedY = at.Y - (lowered * rise);
            Placed.Add(new(at.X, halfWidth, number.placedY + (height / 2), number.placedY - (height / 2)));
        }

        // Held to the next frame, the last numbers placed would outlive a battle that goes meanwhile.
        Order.Clear();
    }

    /// <summary>How many pixels of the screen a unit of the world across the picture takes where a point stands.</summary>
    private static float PixelsPerUnit(Camera camera, Vector3 point, Vector3 onScreen)
    {
        if (camera.Orthographic)
            return camera.PixelRect.Height / (2 * camera.OrthographicSize);

        var above = camera.WorldToScreenPoint(point + camera.Transform.Up);
        return new Vector2(above.X - onScreen.X, above.Y - onScreen.Y).Length();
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
        textChild.OutlineColor = color.G < 0.1f ? Color.White : Palette.Ink;
        textChild.FontSize = size * Oversampling * (entity.hasHero ? HeroShare : 1);

        // Numbers that reach one unit together start apart, so that each can be read. The village that a first defence is
        // fought in is drawn larger than a battle's field, its raiders too, and so are its numbers and the room between them.
        fieldSize = PlayerBaseBattlefield.IsOpen ? BaseVillage.UnitSize : 1;
        var start = new Vector3(Scatter.Range(-1f, 1f), Scatter.Range(1f, 2f), Scatter.Range(-depth, depth)) * fieldSize;
        Transform.LocalScale = new Vector3(scale * fieldSize);
        Transform.Rotation = Camera.Main?.Transform.Rotation ?? Quaternion.Identity;
        Transform.LocalPosition = entity.view.value.Transform.Position + offset + start;
        Transform.Position = ClearOfOthers(Transform.Position);
        (lowered, isNew, arrival, keptIn) = (0, true, arrivals++, false);
        Afloat.Add(this);
    }

    private float HalfWidth => textChild.PreferredWidth * WorldUnitsPerCanvasUnit * Transform.LocalScale.X / 2;

    private float Height => textChild.FontSize * WorldUnitsPerCanvasUnit * Transform.LocalScale.X;

    /// <summary>
    /// Raises a number that would start beside or over another still afloat, as when two raiders strike one building at
    /// once, until it stands clear above it: side by side, "221" and "301" read as one long number.
    /// </summary>
    private Vector3 ClearOfOthers(Vector3 at)
    {
        var (across, up) = (Vector3.Transform(Vector3.UnitX, Transform.Rotation), Vector3.Transform(Vector3.UnitY, Transform.Rotation));
        var (halfWidth, height) = (HalfWidth, Height);
        for (var raised = true; raised;)
        {
            raised = false;
            foreach (var other in Afloat)
            {
                if (other == this || !other.Object.ActiveInHierarchy)
                    continue;

                var apart = at - other.Transform.Position;
                var (beside, above) = (Vector3.Dot(apart, across), Vector3.Dot(apart, up));
                var (wide, tall) = (halfWidth + other.HalfWidth + Gap * height, (height + other.Height) / 2 + Gap * height);
                if (Math.Abs(beside) >= wide || Math.Abs(above) >= tall)
                    continue;

                // Only ever upwards, so that it passes each number once.
                at += up * (tall - above + 0.01f * height);
                raised = true;
            }
        }

        return at;
    }

    private Tween Rise(float height, float seconds) =>
        Transform.TweenLocalMoveY(Transform.LocalPosition.Y + (height * fieldSize), seconds);
}
