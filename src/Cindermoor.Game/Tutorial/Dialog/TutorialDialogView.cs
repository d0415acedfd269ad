using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>
/// The trainer, who explains each lesson in a bubble at the top or the bottom of the screen. The trainer is a portrait,
/// the king himself, moving as the lesson says, or the card of a hero; or nobody, for words alone.
/// </summary>
public sealed partial class TutorialDialogView : SceneService<TutorialDialogView>
{
    /// <summary>A trainer that names this is the king.</summary>
    public const string KingZadi = "KingZadi";

    /// <summary>A trainer that starts with this is a hero's card: "Hero:id", then "x:y" for its place, then the frame's flag.</summary>
    public const string HeroAvatar = "Hero";

    /// <summary>A count that leaves the move playing and ends the king's routine.</summary>
    public const int KeepPlaying = -1;

    private const float BubblePadding = 24;

    private const float BubblePaddingY = 16;

    // Between the words and the skip button below them.
    private const float SkipGap = 8;

    // A bubble narrower than this stands its trainer above the words, which would be too narrow beside it.
    private const float ColumnBelow = 400;

    // Between a trainer and the words beside it.
    private const float TrainerPadding = 8;

    /// <summary>The layout's padding on the trainer's side for a portrait, which stands out past the bubble's edge.</summary>
    public const float PortraitPadding = -45;

    /// <summary>The portrait that a lesson's atlas lacks.</summary>
    public const string PortraitPlaceholder = "UI_HERO_AVATAR_PLACE_HODLER";

    // How often, in frames, the bubble looks again at what it must not cover.
    private const int PlacementFrames = 10;

    // How many frames in a row new words find the same place before they show there.
    private const int SettleFrames = 4;

    // The longest that new words wait for the screen under them to come in, as one that moves all along, once it has
    // loaded what it shows.
    private const float SettleSeconds = 1f;

    // How long a figure stays away from where the words looked at it before they look at it there.
    private const float GoneSeconds = 0.5f;

    // The bubble's width across the middle of the screen; beside something it takes half the screen.
    private const float BubbleWidth = 880;

    // The narrowest that words alone keep beside the skip button: narrower, the button goes below them.
    private const float WordsBesideSkip = 320;

    private readonly List<KeptInSight> keepClear = [];

    // Where each thing of the world that the words are about was looked at, once they showed, and when it last stood there.
    private readonly Dictionary<SceneObject, (Rect? At, float Since)> worldSeen = [];

    // Where new words, waiting unseen, found their place the frame before.
    private BubblePlace? placedBefore;

    // How much the words covered where they stood as they showed.
    private float? coveredAsShown;

    // What these words were about on the screen as they showed, and what of it is there now.
    private readonly HashSet<SceneObject> subjectsAsShown = [];
    private readonly HashSet<SceneObject> subjectsNow = [];
    private bool settling;
    private int stillFrames;
    private float settleEnd;

    // The bubble's height at each width, with the trainer or without, and with the skip button in it or not: the words
    // wrap alike each time that the bubble looks again for its place.
    private readonly Dictionary<(float Width, bool Alone, bool Skip), float> heights = [];
    private bool atTop;
    private bool hasTrainer;
    private bool wordsAlone;
    private BubblePlace? placed;
    private int trainerSide = -1;

    // The message layout's left padding: 0, or the portrait's overhang.
    private float trainerPadding;
    private bool portraitTrainer;
    private (Rect Bubble, float Inward)? portraitChoice;

    // Counts the trainers shown, so that a portrait that arrives late does not show beside the trainer after it.
    private int trainersShown;
    private Anchor? rowAlignment;
    private int framesToPlacement;
    private (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 At)? skipCorner;

    internal SceneObject DarkBackground = null!;
    internal SceneObject DialogTutorial = null!;
    internal RectTransform panel = null!;
    internal CanvasGroup bubbleFade = null!;
    internal RectTransform trainerObj = null!;
    internal SceneObject KingZadiObj = null!;
    internal RawImage kingPicture = null!;
    internal Image imgTrainerPortrait = null!;
    internal BaseCharacterCardView heroCardView = null!;
    internal SceneObject heroCard = null!;
    internal Label txtMessage = null!;
    internal RectTransform words = null!;
    internal LinearLayout wordsLayout = null!;
    internal RectTransform skipRoom = null!;
    internal Animator trainerAnimator = null!;
    internal LinearLayout messageLayout = null!;
    internal Camera kingCamera = null!;
    internal SceneObject kingStage = null!;

    public bool IsShown => DialogTutorial.ActiveSelf;

    /// <summary>
    /// Whether the words show to the player: new words wait unseen while the screen under them still comes in, its title
    /// fading in or its cards laid out, and show once it has, in the place they keep.
    /// </summary>
    public bool IsInSight => IsShown && !settling;

    /// <summary>Whether the rest of the screen waits for the words, dimmed.</summary>
    public bool BlocksScreen => IsShown && DarkBackground.ActiveInHierarchy;

    public string Message => txtMessage.Text;

    /// <summary>Shows the trainer's words, or hides the dialog for no words.</summary>
    public void ShowDialog(TutorialStepTrainerData? trainerData)
    {
        if (trainerData is not { } data)
        {
            HideDialog();
            return;
        }

        Object.SetActive(true);
        DialogTutorial.SetActive(true);
        // Left as a forced highlight gave it back, the dim would take the tap on the control that these words point at.
        DarkBackground.SetActive(false);
        ShowTrainer(data.trainerAvatar, data.trainerSequenceAnim);
        AlignTrainerPos(data.TrainerPosition == PositionEnum.Right ? 1 : -1);
        txtMessage.Text = UIText.Get(data.message).Replace("\\n", "\n", StringComparison.Ordinal);
        atTop = data.TrainerPosition == PositionEnum.Top;
        placed = null;
        heights.Clear();
        ShowWordsAlone(false);
        framesToPlacement = 0;
        SetWidth(BubbleWidth);
        panel.SetAnchor(Anchor.Top);
        panel.AnchoredPosition = new Vector2(0, atTop ? -Kit.Gap : -(Object.RectTransform.Rect.Height - panel.Rect.Height - Kit.Gap));
        panel.KillTweens(complete: true);
        settling = true;
        stillFrames = 0;
        settleEnd = Time.UnscaledNow + SettleSeconds;
        placedBefore = null;
        coveredAsShown = null;
        subjectsAsShown.Clear();
        worldSeen.Clear();
        // Where the bubble stands is the layout's: it shows once its place has held, not over the screen still coming in.
        bubbleFade.Alpha = 0;

        ServiceLocator.Find<TutorialCamRef>()?.ShowCam();
        ServiceLocator.Find<ShowTutorialDialogSignal>()?.Dispatch(true);
    }

    public void HideDialog()
    {
        if (!IsShown)
            return;

        DialogTutorial.SetActive(false);
        ServiceLocator.Find<TutorialCamRef>()?.HideCam();
        ServiceLocator.Find<ShowTutorialDialogSignal>()?.Dispatch(false);
    }

    /// <summary>
    /// Stands the bubble at the edge that the lesson asks for, or elsewhere when that would cover the control it points
    /// at, what its words are about, or the title of the screen in view.
    /// </summary>
    public void Place()
    {
        var canvas = Object.RectTransform;
        var pixels = canvas.ScreenRect;
        if (pixels.Height <= 0)
            return;

        var scale = canvas.Rect.Height / pixels.Height;
        keepClear.Clear();
        subjectsNow.Clear();
        if (ServiceLocator.Find<TutorialEnvController>() is { } lessons)
        {
            if (lessons.DarkMask.Object.ActiveInHierarchy)
            {
                if (lessons.DarkMask.Holes.Count > 0)
                    KeepClear(lessons.DarkMask.Hole, InSight.Pointed);
                foreach (var shown in lessons.DarkMask.Raised(lessons.LightObj))
                {
                    if (shown.Transform is RectTransform rect)
                        KeepClear(rect.ScreenRect, InSight.Pointed);
                }
            }
            // What an effect shows, and no more: a wide margin round a long control, such as a chapter's card, would leave
            // no room for the bubble beside it.
            foreach (var effect in lessons.Effects)
            {
                foreach (var part in effect.ShownRects)
                    KeepClear(part, InSight.Pointed);
            }
            // Its lines are read, the rest of it only seen: where it fills the screen, the words stand over its pictures.
            foreach (var subject in lessons.Subjects)
            {
                subjectsNow.Add(subject);
                if ((subject.Transform is RectTransform rect ? TutorialEnvController.SettledScreenRect(rect) : SeenOfTheWorld(subject, pixels))
                    is not { } area)
                    continue;
                if (subject.GetComponent<TutorialGround>() != null)
                {
                    KeepClear(area, InSight.Ground);
                    continue;
                }

                var lines = LinesOf(subject).ToList();
                KeepClear(lines.Aggregate(area, (all, line) => all.Union(line)), InSight.Subject);
                foreach (var line in lines)
                    KeepClear(line, InSight.Line);
            }

            // What is read beside them, as the party's bonuses, words and all, gives way to everything else.
            foreach (var aside in lessons.Asides)
            {
                if (aside.Transform is RectTransform rect)
                    KeepClear(LinesOf(aside).Aggregate(TutorialEnvController.SettledScreenRect(rect), (all, line) => all.Union(line)), InSight.Aside);
            }
        }

        // What the title bar counts or offers, such as the energy or the difficulty, is read as much as what the words are
        // about, and so are the screen's name and the way back beside it; the rest of the bar only holds them, as a popup's
        // ribbon only names the popup, and a bubble with no room elsewhere may stand over its empty end.
        foreach (var title in Scenes.FindComponents<ScreenTitle>())
        {
            if (!IsInView(title))
                continue;
            KeepClear(title.RectTransform.ScreenRect, InSight.Title);
            // The player has turned from what the words were about to another page, as a window's other tab, while they
            // wait to be read: what that page reads stays in sight.
            if (subjectsAsShown.Any(subject => !subjectsNow.Contains(subject)))
            {
                foreach (var line in LinesOf(OwnerOf(title).Object))
                    KeepClear(line, InSight.Line);
            }

            var items = title.GetComponentsInChildren<Kit.TitleBarItem>();
            if (items.Length == 0)
                continue;
            foreach (var item in items)
                KeepClear(item.RectTransform.ScreenRect, InSight.Subject);
            foreach (var name in title.GetComponentsInChildren<Label>()
                         .Where(name => name.Object.ActiveInHierarchy && name.GetComponentInParent<Kit.TitleBarItem>() == null))
                KeepClear(name.RectTransform.ScreenRect, InSight.Subject);
        }

        var units = new Rect(0, 0, canvas.Rect.Width, canvas.Rect.Height);
        // A portrait stands out past the bubble on its side, into the margin and as much again, so the bubble is placed in by that.
        var overhang = portraitTrainer ? Math.Max(0, -PortraitPadding - Kit.Gap) : 0;
        var room = trainerSide < 0 ? units with { X = overhang, Width = units.Width - overhang } : units with { Width = units.Width - overhang };
        var place = TutorialDialogPlacement.Place(room, BubbleWidth, width => HeightAt(width, alone: false), atTop, Kit.Gap,
            keepClear, placed, hasTrainer ? width => HeightAt(width, alone: true) : null, coveredAsShown);
        ShowWordsAlone(place.WordsAlone);
        SetWidth(place.Rect.Width);
        LayoutSystem.Flush();
        placed = place;
        var inward = KeepPortraitOnScreen(units, place.Rect);
        panel.AnchoredPosition = new Vector2(place.Rect.Center.X + inward - units.Center.X, -place.Rect.Y);

        // Screen rects have y up; the bubble is placed from the top down.
        void KeepClear(Rect screenRect, InSight weight) => keepClear.Add(new(new Rect(
            (screenRect.X - pixels.X) * scale, (pixels.YMax - screenRect.YMax) * scale, screenRect.Width * scale,
            screenRect.Height * scale), weight));
    }

    /// <summary>
    /// Where a thing shows on the screen, in pixels with y up: a control's rectangle, or for a thing of the world, such as
    /// the castle, the box round what the camera that draws it shows of it; nothing for one that no camera has before it.
    /// A thing drawn into a picture, such as the opening chest, shows where that part of the picture stands on the screen.
    /// Within a part of the screen, only the parts of a thing of the world that show there count, and only as far as they
    /// do: the goblins of a battle's later waves, waiting beyond its right edge, are no part of those that stand on the field.
    /// </summary>
    public static Rect? ScreenRectOf(SceneObject thing, Rect? within = null)
    {
        if (thing.Transform is RectTransform area)
            return area.ScreenRect;

        var parts = thing.GetComponentsInChildren<Renderer>().Where(part => part.Object.ActiveInHierarchy)
            .Select(part => (Part: part, Bounds: AtItsPlace(part))).ToList();
        if (parts.Count == 0)
            return null;

        var bounds = parts[0].Bounds;
        foreach (var (_, part) in parts.Skip(1))
            bounds.Encapsulate(part);

        // A camera that draws into a picture on show, and has the thing before it, is the one the player sees it through.
        (Camera? camera, RawImage? picture) = Camera.All
            .Where(eye => eye is { IsActiveAndEnabled: true, TargetTexture: not null } && eye.Shows(thing.Layer)
                && eye.WorldToViewportPoint(bounds.Center) is { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 })
            .Select(eye => (eye, Scenes.FindComponents<RawImage>()
                .FirstOrDefault(image => image.Object.ActiveInHierarchy && image.Texture == eye.TargetTexture)))
            .FirstOrDefault(pair => pair.Item2 is not null);
        camera ??= Camera.Main is { } main && main.Shows(thing.Layer)
            ? main
            : Camera.All.Where(eye => eye.TargetTexture is null && eye.Shows(thing.Layer)).MaxBy(eye => eye.Depth);
        if (camera is null)
            return null;

        if (within is not { } screen)
            return Box(bounds);

        Rect? seen = null;
        foreach (var part in parts)
        {
            if (Box(part.Bounds) is { } box && box.Overlaps(screen))
                seen = seen is { } others ? others.Union(box.Intersect(screen)) : box.Intersect(screen);
        }

        return seen;

        Rect? Box(Bounds box)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var corner = 0; corner < 8; corner++)
            {
                var point = camera.WorldToScreenPoint(new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z));

                // A corner behind the camera has no place on the screen.
                if (point.Z <= 0)
                    return null;
                (min, max) = (Vector2.Min(min, point.XY), Vector2.Max(max, point.XY));
            }

            if (picture is null)
                return Rect.MinMax(min, max);

            // From the camera's pixels to the part of the picture that shows them.
            var (shot, shown, uv) = (camera.PixelRect, picture.RectTransform.ScreenRect, picture.Uv);
            Vector2 OnScreen(Vector2 pixel) => new(
                shown.X + (((pixel.X - shot.X) / shot.Width) - uv.X) / uv.Width * shown.Width,
                shown.Y + (((pixel.Y - shot.Y) / shot.Height) - uv.Y) / uv.Height * shown.Height);
            return Rect.MinMax(OnScreen(min), OnScreen(max));
        }
    }

    // A figure that moves on its spot, as a hero breathes and sways on his stand or leaps as he is presented, is looked at
    // where it stood as the words showed, and they stay where they came; one that has gone elsewhere and stays there, as
    // the opening chest aside to make room for what it gives, is looked at where it went. Until the words show, each thing
    // counts where it is.
    private Rect? SeenOfTheWorld(SceneObject thing, Rect pixels)
    {
        var now = ScreenRectOf(thing, pixels);
        if (settling || now is not { } here || !worldSeen.TryGetValue(thing, out var seen) || seen.At is not { } then)
            return (worldSeen[thing] = (now, Time.UnscaledNow)).At;

        if (!HasMoved(then, here))
            worldSeen[thing] = (then, Time.UnscaledNow);
        else if (Time.UnscaledNow - seen.Since > GoneSeconds)
            worldSeen[thing] = (here, Time.UnscaledNow);
        return worldSeen[thing].At;
    }

    // Some of its edges have moved by more than a tenth of its size.
    private static bool HasMoved(Rect then, Rect now)
    {
        var spot = 0.1f * Math.Max(then.Width, then.Height);
        return Math.Abs(now.X - then.X) > spot || Math.Abs(now.Y - then.Y) > spot || Math.Abs(now.XMax - then.XMax) > spot
            || Math.Abs(now.YMax - then.YMax) > spot;
    }

    // A figure that runs out of its place in a squad, to strike a foe or to cast, counts where its place holds it, as it
    // stands when it comes back there: the words about the party do not chase the heroes over the field.
    private static Bounds AtItsPlace(Renderer part)
    {
        if (part.GetComponentInParent<CharacterPositionHolder>() is not { } place)
            return part.Bounds;

        var holder = place.GetHolder();
        var figure = part.Transform;
        while (figure.Parent is { } parent && parent != holder)
            figure = parent;
        return figure.Parent == holder ? part.Bounds with { Center = part.Bounds.Center + holder.Position - figure.Position } : part.Bounds;
    }

    /// <summary>
    /// Where the lines of words in a control show on the screen, in pixels with y up: each as far as its letters go, within
    /// the masks above it, and not faded out; none for a thing of the world. A card's description of two lines at the top
    /// of its box leaves the rest of the box to the bubble, as its picture. They may hang out of the control's rectangle, as
    /// the power under each card of a party does, and count as part of it.
    /// </summary>
    public static IEnumerable<Rect> LinesOf(SceneObject thing)
    {
        if (thing.Transform is not RectTransform)
            yield break;

        foreach (var words in thing.GetComponentsInChildren<Label>())
        {
            if (!words.Object.ActiveInHierarchy || words.Text.Length == 0 || CanvasGroup.HidesAll(words.Transform))
                continue;
            // Within the masks above it, which may cut it off altogether, as a card scrolled out of its list.
            Rect? within = null;
            for (var above = words.Transform.Parent; above != null; above = above.Parent)
            {
                if (above is RectTransform box && above.Object.GetComponent<Mask>() is { Enabled: true })
                    within = within is { } inner ? inner.Intersect(box.ScreenRect) : box.ScreenRect;
            }

            if (within is { IsEmpty: true })
                continue;

            foreach (var line in words.LineRects)
            {
                var (from, to) = (words.RectTransform.LocalToScreen(line.Min), words.RectTransform.LocalToScreen(line.Max));
                var shown = Rect.MinMax(Vector2.Min(from, to), Vector2.Max(from, to));
                shown = within is { } mask ? shown.Intersect(mask) : shown;
                if (!shown.IsEmpty)
                    yield return shown;
            }
        }
    }

    /// <summary>
    /// The portrait stands out past the bubble on its side: at the screen's edge the bubble moves in to keep it on the
    /// screen where that covers no more, and otherwise it stays, the portrait standing out its full way.
    /// </summary>
    private float KeepPortraitOnScreen(Rect units, Rect bubble)
    {
        // From the start, as the portrait may come after the words have shown, which would then move.
        var overhang = portraitTrainer && trainerObj.Object.ActiveSelf && messageLayout.Direction == Axis.Horizontal ? -PortraitPadding : 0;
        var edge = trainerSide < 0 ? bubble.X - units.X : units.XMax - bubble.XMax;
        var inward = Math.Max(0, overhang - edge) * (trainerSide < 0 ? 1 : -1);
        var moved = bubble with { X = bubble.X + inward };

        // Shown words keep the way chosen for their place, as what they would cover comes and goes.
        if (!settling && portraitChoice is { } kept && kept.Bubble == bubble)
            return kept.Inward;

        var chosen = inward == 0 || TutorialDialogPlacement.Covers(units, keepClear, moved) <= TutorialDialogPlacement.Covers(units, keepClear, bubble)
            ? inward
            : 0;
        portraitChoice = (bubble, chosen);
        return chosen;
    }

    // The words wrap to the width, and the bubble grows or shrinks to hold them.
    private float HeightAt(float width, bool alone)
    {
        var key = (width, alone, DockedSkip() is not null);
        if (heights.TryGetValue(key, out var known))
            return known;

        ShowWordsAlone(alone);
        SetWidth(width);
        LayoutSystem.Flush();
        return heights[key] = panel.Rect.Height;
    }

    // Where the room is small the trainer would leave the words no place but over what the lesson shows, hiding what to press.
    private void ShowWordsAlone(bool alone)
    {
        wordsAlone = alone;
        if (trainerObj.Object.ActiveSelf != (hasTrainer && !alone))
            trainerObj.Object.SetActive(hasTrainer && !alone);
    }

    private void SetWidth(float width)
    {
        if (panel.SizeDelta.X != width)
            panel.SizeDelta = panel.SizeDelta with { X = width };
        Shape(width);
    }

    /// <summary>
    /// Across the screen the trainer stands beside the words, and the skip button at their end; in a narrower bubble the
    /// words keep their width and the button goes below them, and in a narrow one the trainer stands above them too.
    /// </summary>
    private void Shape(float width)
    {
        var column = width < ColumnBelow && trainerObj.Object.ActiveSelf;
        var direction = column ? Axis.Vertical : Axis.Horizontal;
        if (messageLayout.Direction != direction)
        {
            rowAlignment ??= messageLayout.Alignment;
            messageLayout.Direction = direction;
            messageLayout.Alignment = column ? Anchor.Top : rowAlignment.Value;
        }

        if (trainerSide < 0)
            words.SetAsLastSibling();
        else
            words.SetAsFirstSibling();

        // Below the words the button takes room of its own, which may lie beside the trainer's foot.
        var skip = DockedSkip();
        var under = skip is not null && IsSkipUnder(width, skip);
        skipRoom.Object.SetActive(under);
        if (under && skipRoom.SizeDelta != new Vector2(skip!.Rect.Width, skip.Rect.Height + SkipGap))
            skipRoom.SizeDelta = new Vector2(skip.Rect.Width, skip.Rect.Height + SkipGap);

        var room = skip is not null && !under ? skip.Rect.Width + BubblePadding : 0;
        var besideTrainer = trainerObj.Object.ActiveSelf && !column;
        // A trainer above the words stands in the middle of the bubble.
        var side = besideTrainer ? trainerPadding : column ? BubblePadding : 0;
        var margin = besideTrainer ? TrainerPadding : column ? 0 : BubblePadding;
        var trainerLeft = trainerSide < 0;
        var (left, right) = (
            (trainerLeft ? side : BubblePadding) + (trainerLeft ? 0 : room),
            (trainerLeft ? BubblePadding : side) + (trainerLeft ? room : 0));

        // The layout's left padding is 0, or the portrait's overhang, whichever side the trainer stands on; where the words
        // rather than the trainer stand first, they take the difference in their own margin, and a column stays centred.
        var shift = left - trainerPadding;
        var wordsFirst = column || !trainerLeft || !besideTrainer;
        var padding = new Padding(trainerPadding, right - (column ? shift : 0), BubblePaddingY, BubblePaddingY);
        if (messageLayout.Padding != padding)
            messageLayout.Padding = padding;
        var inner = new Padding(
            (trainerLeft ? margin : 0) + (wordsFirst ? shift : 0),
            (trainerLeft ? 0 : margin) + (column ? shift : 0),
            0,
            0);
        if (wordsLayout.Padding != inner)
            wordsLayout.Padding = inner;
    }

    // Words alone have the trainer's room beside them for the button, while that leaves them wide enough.
    private bool IsSkipUnder(float width, RectTransform skip) => wordsAlone
        ? width - skip.Rect.Width - (3 * BubblePadding) < WordsBesideSkip
        : width < BubbleWidth;

    // The skip button while it stands in the bubble.
    private RectTransform? DockedSkip() =>
        IsShown && ServiceLocator.Find<TutorialEnvController>()?.SkipButton is { } skip && skip.Object.ActiveSelf
            ? skip.RectTransform
            : null;

    // The popup or screen that a title bar names.
    private static Transform OwnerOf(ScreenTitle title) =>
        title.GetComponentInParent<BasePopupView>()?.Transform ?? title.GetComponentInParent<Screen>()?.Transform ?? title.Transform;

    // A title counts when a tap on it, or on one of its controls, would reach its own screen or popup, not one in front of
    // it: a bar with no picture of its own, as the battle's over the board, is reached only through its buttons.
    private static bool IsInView(ScreenTitle title)
    {
        // A title bar that its screen has faded out for the page in view, such as the event room's over its first page,
        // shows nothing.
        if (CanvasGroup.HidesAll(title.Transform))
            return false;

        var owner = OwnerOf(title);
        return title.GetComponentsInChildren<Kit.TitleBarItem>().Select(item => item.RectTransform.ScreenRect.Center)
            .Prepend(title.RectTransform.ScreenRect.Center)
            .Select(point => EventSystem.RaycastAll(point)
                .FirstOrDefault(found => found.GetComponentInParent<TutorialEnvController>(includeInactive: true) == null))
            .Any(hit => hit != null && hit.Transform.IsChildOf(owner) && !TutorialEnvController.IsDrawnOver(hit, title.Transform));
    }

    /// <summary>
    /// While the bubble shows, the skip button stands inside it at the end of the words, away from the trainer, so that
    /// it covers nothing that the bubble does not; without the bubble it goes back to the corner of the screen.
    /// </summary>
    private void DockSkip()
    {
        if (ServiceLocator.Find<TutorialEnvController>()?.SkipButton is not { } skip
            || skip.Transform.Parent is not RectTransform parent)
            return;

        var box = skip.RectTransform;
        var docked = IsShown && skip.Object.ActiveSelf;

        // It waits unseen with the words, and a tap where it will stand reaches nothing until they show.
        if (skip.Object.GetComponent<CanvasGroup>() is { } fade && fade.Interactable == (docked && settling))
            (fade.Alpha, fade.Interactable, fade.BlocksRaycasts) = docked && settling ? (0, false, false) : (1, true, true);
        skipCorner ??= (box.AnchorMin, box.AnchorMax, box.Pivot, box.AnchoredPosition);
        var width = panel.Rect.Width;
        Shape(width);
        if (!docked)
        {
            (box.AnchorMin, box.AnchorMax, box.Pivot, box.AnchoredPosition) = skipCorner.Value;
            return;
        }

        // Screen rects have y up.
        var bubble = panel.ScreenRect;
        var pixels = bubble.Width / Math.Max(width, 1);
        // At the button's own full size, as it pops in after the bubble: its middle stays where it comes.
        var half = box.Rect.Size * pixels / 2;
        var far = trainerSide < 0 ? bubble.XMax - (BubblePadding * pixels) - half.X : bubble.XMin + (BubblePadding * pixels) + half.X;
        var centre = !IsSkipUnder(width, box) ? new Vector2(far, bubble.Center.Y) : UnderTheWords(half);
        box.SetAnchor(Anchor.Center);
        box.AnchoredPosition = parent.ScreenToLocal(centre);
    }

    // In the room below the words: at their far end from the trainer, or in the middle under a trainer above them.
    private Vector2 UnderTheWords(Vector2 half)
    {
        var (below, room) = (words.ScreenRect, skipRoom.ScreenRect);
        var x = messageLayout.Direction == Axis.Vertical ? below.Center.X : trainerSide < 0 ? below.XMax - half.X : below.XMin + half.X;
        return new Vector2(x, room.Y + half.Y);
    }

    /// <summary>Puts the trainer on the left (-1), mirrored, or the right (+1) of the words.</summary>
    public void AlignTrainerPos(int dir)
    {
        trainerObj.LocalPosition = trainerObj.LocalPosition with { X = MathF.Abs(trainerObj.LocalPosition.X) * dir };
        trainerObj.LocalScale = trainerObj.LocalScale with { X = MathF.Abs(trainerObj.LocalScale.X) * dir };
        trainerSide = dir;
        Shape(panel.SizeDelta.X);
    }

    /// <summary>Shows the trainer that the lesson names, and starts the king's moves when he is the one.</summary>
    public void ShowTrainer(string trainerAvatar, IReadOnlyDictionary<string, int>? animations)
    {
        KingZadiObj.SetActive(false);
        kingStage.SetActive(false);
        imgTrainerPortrait.Object.SetActive(false);
        heroCard.SetActive(false);
        trainerPadding = 0;
        portraitTrainer = false;
        var shown = ++trainersShown;
        hasTrainer = trainerAvatar.Length > 0;
        trainerObj.Object.SetActive(hasTrainer && !wordsAlone);
        if (trainerAvatar.Length == 0)
        {
            Shape(panel.SizeDelta.X);
            return;
        }

        if (trainerAvatar.Contains(KingZadi, StringComparison.Ordinal))
        {
            KingZadiObj.SetActive(true);
            kingStage.SetActive(true);
            if (animations is { Count: > 0 })
                ServiceLocator.Get<IRoutineRunner>().StartCoroutine(PlayAnimationTrainer(animations));
        }
        else if (trainerAvatar.StartsWith(HeroAvatar, StringComparison.Ordinal))
        {
            var (heroId, place, framed) = ReadHeroAvatar(trainerAvatar);
            heroCard.SetActive(true);
            heroCardView.SetStaticId(heroId);
            heroCardView.Refresh();
            heroCardView.SetActiveRarityFrame(framed);
            heroCardView.RectTransform.AnchoredPosition = place;
        }
        else
        {
            portraitTrainer = true;
            SpriteAtlases.Load(SpriteAtlases.TUTORIAL_ATLAS, atlas =>
            {
                // Arrived after a later trainer took the dialog, the portrait would stand beside that trainer's words.
                if (shown != trainersShown || imgTrainerPortrait.OrNull() == null)
                    return;
                imgTrainerPortrait.Sprite = atlas.GetSprite(trainerAvatar) ?? atlas.GetSprite(PortraitPlaceholder);
                trainerPadding = PortraitPadding;
                imgTrainerPortrait.Object.SetActive(true);
                Shape(panel.SizeDelta.X);
            });
        }

        Shape(panel.SizeDelta.X);
    }

    /// <summary>"Hero:id", optionally then ",x:y" and ",true" for the rarity frame; what is missing is zero, or false.</summary>
    public static (int HeroId, Vector2 Place, bool Framed) ReadHeroAvatar(string trainerAvatar)
    {
        var items = trainerAvatar.Split(',');
        var id = items[0].Split(':') is [_, var number] && int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : 0;
        var place = Vector2.Zero;

        // Read in the device's format, a comma-decimal device would take "12.5" for 125.
        if (items.Length > 1 && items[1].Split(':') is [var x, var y]
            && float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var left)
            && float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var up))
        {
            place = new Vector2(left, up);
        }

        var framed = items.Length > 2 && bool.TryParse(items[2], out var flag) && flag;
        return (id, place, framed);
    }

    /// <summary>
    /// Plays the king's moves in order: each lasts the current state's length as many times as its count, a count of
    /// <see cref="KeepPlaying"/> leaves that move playing and ends here, and any other count goes on at once. A dialog
    /// that hides does not stop it.
    /// </summary>
    public IEnumerator PlayAnimationTrainer(IReadOnlyDictionary<string, int> animations)
    {
        yield return Wait.EndOfFrame;
        foreach (var (trigger, count) in animations)
        {
            trainerAnimator.SetTrigger(trigger);
            var length = trainerAnimator.CurrentState?.Length ?? 0;
            if (count > 0)
                yield return Wait.Seconds(length * count);
            else if (count == KeepPlaying)
                yield break;
        }
    }

    // The button follows the bubble to where this frame places it, so that no frame draws it where the bubble was.
    protected override void OnLateUpdate()
    {
        if (IsShown && (settling || --framesToPlacement <= 0))
        {
            framesToPlacement = PlacementFrames;
            Place();
            if (settling)
                Settle();
        }

        // The skip button shows with the bubble.
        DockSkip();
    }

    /// <summary>
    /// New words look for their place each frame, unseen, and show there once what they speak of is in sight and their
    /// place has stayed the same for a few frames, or the screen has had its time to come in: they do not show in a place
    /// that they leave a moment later, as over home's name and gold before those came in. That time begins once the
    /// screen has loaded what it shows, as the preparation its opponent, however long the search.
    /// </summary>
    private void Settle()
    {
        var awaited = ServiceLocator.Find<TutorialEnvController>() is { SubjectsInSight: false };
        if (TutorialEnvController.ScreenLoads)
            settleEnd = Time.UnscaledNow + SettleSeconds;
        stillFrames = IsNear(placed, placedBefore) && !awaited ? stillFrames + 1 : 0;
        placedBefore = placed;
        if (stillFrames < SettleFrames && Time.UnscaledNow < settleEnd)
            return;

        settling = false;
        subjectsAsShown.UnionWith(subjectsNow);
        var canvas = Object.RectTransform.Rect;
        coveredAsShown = placed is { } place ? TutorialDialogPlacement.Covers(new Rect(0, 0, canvas.Width, canvas.Height), keepClear, place.Rect) : null;
        bubbleFade.Alpha = 1;
        panel.LocalScale = new Vector3(0.9f);
        panel.TweenScale(Vector3.One, 0.2f);
    }

    // Within a unit of the screen, as a figure that breathes on its spot moves the room beside it by a hair.
    private static bool IsNear(BubblePlace? place, BubblePlace? before) =>
        place is { } now && before is { } then && now.WordsAlone == then.WordsAlone
        && MathF.Abs(now.Rect.X - then.Rect.X) < 1 && MathF.Abs(now.Rect.Y - then.Rect.Y) < 1
        && MathF.Abs(now.Rect.Width - then.Rect.Width) < 1 && MathF.Abs(now.Rect.Height - then.Rect.Height) < 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        DialogTutorial.SetActive(false);

        // The stage stands in the world, and stays across scenes as the canvas does.
        kingStage.Transform.SetParent(null, worldPositionStays: false);
        KeepAcrossScenes(kingStage);
        kingPicture.Texture = kingCamera.TargetTexture = new RenderTexture(KingPictureSize, KingPictureSize, "TrainerStage");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (kingStage.Exists())
            Destroy(kingStage);
    }
}
