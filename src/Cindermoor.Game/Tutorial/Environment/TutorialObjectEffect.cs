namespace Vexhollow.TutorialSystem;

/// <summary>
/// What the tutorial puts on one control: a glow, a badge or a pointing hand, a sign board beside it, and grey or
/// blocked controls. It is drawn on the tutorial's canvas over its control, which it follows, and hides while the control
/// is hidden or something covers it.
/// </summary>
public sealed partial class TutorialObjectEffect : UIComponent
{
    // How much longer than wide a control is framed rather than ringed, and how far the ring or frame stands off it.
    private const float LongShape = 1.5f;
    private const float RingMargin = 24;

    // The ring picture's inner edge, as a share of its half side, and the room that words keep from it.
    internal const float RingInner = 49.5f / 64;
    private const float WordRoom = 4;

    // The hand's picture, how far its fingertip reaches onto the control at rest, and how far it bobs from there.
    internal const float HandSize = 72;
    private const float HandTip = 6;
    private const float HandBob = 4;
    private const float HandLift = 24;

    // How many hands wide and high a control is for the hand to stand on it rather than at its edge.
    private const float LargeCard = 4;

    // How often, in frames, the hand looks again at the words around its control.
    private const int NeighbourFrames = 10;

    // A glow's particle scale is a tenth of the side it lights, in canvas units.
    private const float ParticleUnit = 10;

    internal Vector2 sizeOffset = new(50, 50);
    internal Vector2 posSignBoardOffset = new(20, 20);
    internal float sizeRingGlowS = 11;
    internal float sizeRingGlowM = 23;
    internal float sizeRingGlowL = 30;
    internal float sizeZadiQuestBadgeS = 20;
    internal float sizeZadiQuestBadgeM = 40;
    internal float sizeZadiQuestBadgeL = 80;

    internal Image ringGlow = null!;
    internal Image aroundGlow = null!;
    internal Image ovalGlow = null!;
    internal Image imgZadiQuest = null!;
    internal Image pointer = null!;
    internal SceneObject SignBoard = null!;
    internal Label txtTextSign = null!;
    internal SceneObject ArrowTop = null!;
    internal SceneObject ArrowBottom = null!;

    private readonly List<Rect> neighbours = [];

    // The small pictures that stand on their own near the control, which the hand may cover where it has to cover something.
    private readonly List<Rect> pictures = [];

    // What the lesson marks to be read beside its control, as the requirement of a level over its battle button, which the
    // hand, as the trainer's words, leaves in sight wherever a side of the control allows.
    private readonly List<Rect> subjects = [];

    // The words on their own at the foot of the screen, such as "Tap to continue", for a control that fills the screen,
    // with their label, which may fade out between two looks at the neighbours, as a chest's does at each tap.
    private readonly List<(Rect Words, Label Label)> hints = [];

    // What a tap anywhere acts on before such words come, as a shut chest.
    private RectTransform? tapSpot;
    private int framesToNeighbours;
    private TutorialObjectData.SignBoardInfo? signBoard;
    private Routine? signBoardRoutine;
    private TutorialEffectAnchor anchor;

    public TutorialObjectState curStartState { get; private set; }

    /// <summary>On the screen, the words beside a tap anywhere that the hand points at, such as "Tap to continue"; none else.</summary>
    public Rect? PointedWords { get; private set; }

    /// <summary>
    /// Whether the hand of a tap anywhere waits unseen for the words that say so, or for the spot that it acts on: it
    /// stands nowhere that the trainer's words need leave in sight.
    /// </summary>
    public bool HandWaits { get; private set; }

    public TutorialEffect curStartValue { get; private set; }

    public SceneObject? Target { get; private set; }

    /// <summary>
    /// Where the effect shows on the screen, in pixels: over its control, and wherever a glow, a ring, a badge or a sign
    /// board that is on show stands out past it.
    /// </summary>
    public IEnumerable<Rect> ShownRects => ((SceneObject[])[aroundGlow.Object, ovalGlow.Object, ringGlow.Object, imgZadiQuest.Object, SignBoard])
        .Where(part => part.ActiveInHierarchy && part.Transform.LocalScale.X > 0)
        .Select(part => part.RectTransform.ScreenRect)
        .Prepend(RectTransform.ScreenRect);

    public void Init(SceneObject target, TutorialObjectData data)
    {
        if (Target.Exists())
            UnsetEffect(Target, false);
        Target = target;
        (curStartState, curStartValue, anchor) = (data.StartState, data.StartValue, data.Anchor);
        signBoard = data.SignBoardData;
        framesToNeighbours = 0;
        neighbours.Clear();
        pictures.Clear();
        hints.Clear();
        tapSpot = null;

        // A block shows nothing of its own over its control: only a highlight lights a glow, a badge or the hand.
        foreach (var part in (SceneObject[])[ringGlow.Object, aroundGlow.Object, ovalGlow.Object, imgZadiQuest.Object, pointer.Object])
            part.SetActive(false);
        UnsetSignBoard();
        if (signBoard != null)
            SetUpSignBoard(signBoard);
        Object.SetActive(true);
    }

    /// <summary>
    /// Shows the sign board with its words beside the control, on the side of the screen's middle, and inside the screen,
    /// over this frame and the next; with no camera to see the control by, it shows nothing.
    /// </summary>
    public void SetUpSignBoard(TutorialObjectData.SignBoardInfo data)
    {
        signBoardRoutine?.Stop();
        signBoardRoutine = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(SignBoardRoutine(data));
    }

    /// <summary>Hides the sign board, back at its place under the effect.</summary>
    public void UnsetSignBoard()
    {
        signBoardRoutine?.Stop();
        signBoardRoutine = null;
        SignBoard.SetActive(false);
        if (SignBoard.Transform.Parent != Object.Transform)
            SignBoard.Transform.SetParent(Object.Transform, false);
        ((RectTransform)SignBoard.Transform).AnchoredPosition = Vector2.Zero;
    }

    private IEnumerator SignBoardRoutine(TutorialObjectData.SignBoardInfo data)
    {
        if (Quietly(() => ShowSignBoard(data)) is not ({ } canvas, { } camera))
            yield break;

        yield return null;
        Quietly(() => PlaceSignBoard(data, canvas, camera));
    }

    // The canvas and camera the control is seen by, with the board's words set and on show; none with no camera.
    private (Canvas, Camera)? ShowSignBoard(TutorialObjectData.SignBoardInfo data)
    {
        if (Target!.Transform is not RectTransform { Canvas.Root: { } canvas } || GetCurrentCamera(canvas) is not { } camera)
            return null;

        txtTextSign.Text = UIText.Get(data.text);
        SignBoard.SetActive(true);
        return (canvas, camera);
    }

    private static T? Quietly<T>(Func<T?> step)
    {
        try
        {
            return step();
        }
        catch (Exception error)
        {
            Log.Info(error.Message);
            return default;
        }
    }

    /// <summary>Takes the effect off its control and gives it back to the pool.</summary>
    public void SetNormalEffect(SceneObject target) => UnsetEffect(target, true);

    public void SetHighlightEffect(SceneObject target, TutorialObjectData data)
    {
        Init(target, data);
        ringGlow.Object.SetActive(data.StartValue is TutorialEffect.RingGlowS or TutorialEffect.RingGlowM or TutorialEffect.RingGlowL);
        aroundGlow.Object.SetActive(data.StartValue == TutorialEffect.AroundGlow);
        ovalGlow.Object.SetActive(data.StartValue == TutorialEffect.OvalGlow);
        imgZadiQuest.Object.SetActive(IsBadge(data.StartValue));
        pointer.Object.SetActive(data.StartValue == TutorialEffect.ArrowPointing);
        if (data.StartValue == TutorialEffect.Greyscale)
            SetGrayScaleObject(target);
        if (!Enum.IsDefined(data.Anchor))
            Log.Error($"ERROR HERE {data.Anchor}");
        if (data.ActiveState == TutorialObjectState.Normal)
            SetActiveEffect(() => UnsetEffect(target, true));
        Follow();
    }

    public void SetBlockEffect(SceneObject target, TutorialObjectData data)
    {
        Init(target, data);
        SetBlockObject(target, true);
        if (data.StartValue == TutorialEffect.Greyscale)
            SetGrayScaleObject(target);
        if (data.ActiveState == TutorialObjectState.ShowMessage)
            target.GetOrAddComponent<TutorialTapCatcher>().Tapped = () =>
                ServiceLocator.Find<ToastMessage>()?.ShowMessage(data.ActiveValue);
        Follow();
    }

    /// <summary>Turns the target's controls off or on again.</summary>
    public void SetBlockObject(SceneObject target, bool value)
    {
        foreach (var control in target.GetComponentsInChildren<Selectable>(includeInactive: true))
        {
            control.Interactable = !value;
        }
    }

    public void SetGrayScaleObject(SceneObject target)
    {
        foreach (var image in target.GetComponentsInChildren<Image>(includeInactive: true))
            image.Object.GetOrAddComponent<ImageChangeGrayScale2>().EnableGrayScale();
        foreach (var text in target.GetComponentsInChildren<Label>(includeInactive: true))
            text.Object.GetOrAddComponent<TextChangeGrayScale>().EnableGrayScale();
    }

    /// <summary>Runs the callback on a tap of the target, whatever control it is.</summary>
    public void SetActiveEffect(Action callback)
    {
        if (Target.Exists())
            Target!.GetOrAddComponent<TutorialTapCatcher>().Tapped = callback;
    }

    /// <summary>Takes everything away; with <paramref name="isDestroy"/> the effect goes back to its controller's pool.</summary>
    public void UnsetEffect(SceneObject? target, bool isDestroy)
    {
        if (!target.Exists())
        {
            Log.Error("Object NULL");
        }
        else
        {
            if (curStartState == TutorialObjectState.Block)
                SetBlockObject(target!, false);
            if (curStartValue == TutorialEffect.Greyscale)
            {
                foreach (var grey in target!.GetComponentsInChildren<ChangeGrayScaleBase>(includeInactive: true))
                    grey.DisableGrayScale();
            }

            if (target!.GetComponent<TutorialTapCatcher>() is { } catcher)
                EngineObject.Destroy(catcher);
        }

        foreach (var part in (SceneObject[])[ringGlow.Object, aroundGlow.Object, ovalGlow.Object, pointer.Object])
            part.SetActive(false);
        UnsetSignBoard();
        if (IsBadge(curStartValue))
        {
            imgZadiQuest.Object.SetActive(false);
            imgZadiQuest.RectTransform.AnchoredPosition = Vector2.Zero;
        }

        (curStartState, curStartValue, signBoard) = (TutorialObjectState.None, TutorialEffect.None, null);
        (Target, PointedWords, HandWaits) = (null, null, false);
        if (isDestroy)
            Object.SetActive(false);
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (!Target.Exists() || Target!.Transform is not RectTransform rect)
        {
            return;
        }

        var shown = Target.ActiveInHierarchy && TutorialEnvController.IsUncovered(Target);
        foreach (var part in Object.Transform.Children)
        {
            part.Object.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
        }

        var parent = (RectTransform)Object.Transform.Parent!;
        var box = rect.ScreenRect;
        var (min, max) = (parent.ScreenToLocal(box.Min), parent.ScreenToLocal(box.Max));
        var size = Vector2.Abs(max - min);
        RectTransform.SizeDelta = size;
        RectTransform.AnchoredPosition = (min + max) / 2;
        PlaceRing(size, FarthestWord(parent, (min + max) / 2));
        aroundGlow.RectTransform.SizeDelta = new Vector2(Math.Max(size.X, size.Y) + sizeOffset.X);
        ovalGlow.RectTransform.SizeDelta = size + new Vector2(30, 10);
        imgZadiQuest.RectTransform.SizeDelta = new Vector2(BadgeSize(curStartValue));
        imgZadiQuest.RectTransform.AnchoredPosition = Corner(size) / 2;
        // The hand comes with the trainer's words, once the screen under them stands still, and looks afresh each frame
        // until then at what it would cover.
        var waiting = ServiceLocator.Find<TutorialDialogView>() is { IsShown: true, IsInSight: false };
        if (pointer.Color.A != (waiting ? 0 : 1))
            pointer.Color = pointer.Color.WithAlpha(waiting ? 0 : 1);
        if (pointer.Object.ActiveSelf && (framesToNeighbours-- <= 0 || waiting))
        {
            framesToNeighbours = NeighbourFrames;
            FindNeighbours(parent, (min + max) / 2);
        }

        var centre = (min + max) / 2;

        // Words that have faded out since the last look are pointed at no longer: the hand waits for them to come back.
        hints.RemoveAll(hint => !Shows(hint.Label));

        // A tap anywhere with no words yet to say so points at what it acts on, as the shut chest that it opens; with
        // nothing such, as while a chest's reward flies out, the hand waits for the words rather than stand on the empty
        // floor. It is one while its popup still grows to the screen's size too, as a new hero's presentation does, whose
        // words come once it has.
        var anywhere = IsScreenWide(size, parent.Rect.Size) || IsScreenWide(rect.Rect.Size, parent.Rect.Size);
        var spot = anywhere && hints.Count == 0 && tapSpot is { Object.ActiveInHierarchy: true } at ? Local(parent, at.ScreenRect) : (Rect?)null;
        HandWaits = shown && anywhere && hints.Count == 0 && spot is null;
        if (HandWaits)
            pointer.RectTransform.LocalScale = Vector3.Zero;

        var hint = TapAnywhere(anywhere);
        PointedWords = hint is { } pointed && shown
            ? Rect.MinMax(Vector2.Min(parent.LocalToScreen(pointed.Min), parent.LocalToScreen(pointed.Max)),
                Vector2.Max(parent.LocalToScreen(pointed.Min), parent.LocalToScreen(pointed.Max)))
            : null;
        var (hand, turn) = hint is { } words
            ? BesideWords(words, centre, MathF.Sin(Time.Now * 6))
            : spot is { } on
            ? OnSpot(on, centre, parent.Rect.Size, MathF.Sin(Time.Now * 6), neighbours, pictures)
            : HandPlace(size, centre, parent.Rect.Size, MathF.Sin(Time.Now * 6), neighbours, pictures, OwnWords(parent), subjects);
        pointer.RectTransform.AnchoredPosition = hand;
        pointer.RectTransform.LocalRotation = Quaternion.Euler(0, 0, turn);
    }

    /// <summary>
    /// A control that fills the screen is tapped anywhere, as to go on from a chest's opening or a new hero's presentation:
    /// the hand points at the words at the foot of the screen that say so, such as "Tap to continue", rather than at the
    /// floor. Those words, in the parent's units; none for a smaller control or where no such words show.
    /// </summary>
    private Rect? TapAnywhere(bool anywhere) => anywhere && hints.Count > 0 ? hints.MinBy(hint => hint.Words.Y).Words : null;

    private static bool Shows(Label label) =>
        label.Exists() && label.Object.ActiveInHierarchy && label.Color.A > 0 && !CanvasGroup.HidesAll(label.Transform);

    // The control's own words, in the parent's units.
    private List<Rect> OwnWords(RectTransform parent)
    {
        var words = new List<Rect>();
        if (RectTransform.SizeDelta.X < LargeCard * HandSize || RectTransform.SizeDelta.Y < LargeCard * HandSize)
            return words;

        foreach (var box in TutorialEnvController.ShownWords(Target!))
        {
            var (min, max) = (parent.ScreenToLocal(box.Min), parent.ScreenToLocal(box.Max));
            words.Add(Rect.MinMax(Vector2.Min(min, max), Vector2.Max(min, max)));
        }

        return words;
    }

    /// <summary>Where the hand stands, from the control's centre, to point at the spot that a tap anywhere acts on, as at a control of the spot's size.</summary>
    private static (Vector2 Place, float Turn) OnSpot(Rect spot, Vector2 centre, Vector2 screen, float bob,
        IReadOnlyList<Rect> neighbours, IReadOnlyList<Rect> pictures)
    {
        var (place, turn) = HandPlace(spot.Size, spot.Center, screen, bob, neighbours, pictures);
        return (place + spot.Center - centre, turn);
    }

    /// <summary>A box on the screen in the parent's units.</summary>
    private static Rect Local(RectTransform parent, Rect box)
    {
        var (min, max) = (parent.ScreenToLocal(box.Min), parent.ScreenToLocal(box.Max));
        return Rect.MinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private static bool IsScreenWide(Vector2 size, Vector2 screen) => size.X >= screen.X - 1 && size.Y >= screen.Y - 1;

    /// <summary>From the left of the words, pointing right at them; the fingertip bobs up to their edge.</summary>
    private static (Vector2 Place, float Turn) BesideWords(Rect words, Vector2 centre, float bob) =>
        (words.Center - centre - new Vector2((words.Width / 2) + (HandSize / 2) + 1 + (HandBob * (1 - bob)), 0), -90);

    /// <summary>
    /// Where the hand stands, from the control's centre, and how far it is turned from pointing up: hanging below the
    /// control with only its fingertip on the control's lower edge, so that what the control says, such as a chest's time
    /// or a price, stays in sight; upside down above it where there is no room below; pointing in from the left or the right
    /// where the hand would cover the words of another control, as above a button at the foot of the screen with a card's
    /// name just over it; where every side covers something, on the side that covers only a picture rather than words or
    /// another control, as beside a rune's equip with the rune's picture at its left and its power-up at its right; low on
    /// the control itself where there is room on no side, as on a tap anywhere that fills the
    /// screen, whose words and pictures stand above, or, where words such as "Tap to continue" stand there, beside those
    /// words and pointing at them. The fingertip bobs towards the control by <see cref="HandBob"/>.
    /// </summary>
    /// <param name="neighbours">
    /// What the hand would rather not cover, from the centre of the screen: other controls and their words, and the words
    /// that stand on their own.
    /// </param>
    /// <param name="pictures">The small pictures that stand on their own, which it covers sooner than those.</param>
    /// <param name="own">The control's own words, from the centre of the screen, which the hand on a large card leaves in sight.</param>
    /// <param name="subjects">
    /// What the lesson marks to be read, from the centre of the screen, such as a level's requirement or the steps of a
    /// winning streak beside the battle button: the hand takes a side clear of them as well where there is one, before it
    /// would stand on them, though clear of everything else.
    /// </param>
    internal static (Vector2 Place, float Turn) HandPlace(Vector2 size, Vector2 centre, Vector2 screen, float bob,
        IReadOnlyList<Rect> neighbours, IReadOnlyList<Rect>? pictures = null, IReadOnlyList<Rect>? own = null,
        IReadOnlyList<Rect>? subjects = null)
    {
        pictures ??= [];
        subjects ??= [];
        var half = HandSize / 2;

        // A side is judged by all that the hand sweeps over as it bobs, so that it keeps the side it took through the bob,
        // rather than leave it for another each time it comes nearest to something beside it.
        var (places, near, far) = (Places(bob), Places(1), Places(-1));

        // A card many hands wide and high, such as a chapter's island over its name, may show nothing but sky near its
        // edges: the hand stands on the card, its fingertip on the card's middle, where that leaves every word in sight.
        if (size.X >= LargeCard * HandSize && size.Y >= LargeCard * HandSize)
        {
            Vector2 Middle(float at) => new(0, -half + HandTip - (at * HandBob));
            var sweep = Hand(Middle(1)).Union(Hand(Middle(-1)));
            if (OnScreen(Middle(1)) && OnScreen(Middle(-1)) && !neighbours.Concat(pictures).Concat(own ?? []).Any(shown => shown.Overlaps(sweep)))
                return (Middle(bob), 0);
        }

        for (var side = 0; side < places.Length; side++)
        {
            if (Fits(side) && !neighbours.Concat(pictures).Concat(subjects).Any(shown => shown.Overlaps(Swept(side))))
                return places[side];
        }

        for (var side = 0; side < places.Length; side++)
        {
            if (Fits(side) && !neighbours.Concat(pictures).Any(shown => shown.Overlaps(Swept(side))))
                return places[side];
        }

        for (var side = 0; side < places.Length; side++)
        {
            if (Fits(side) && !neighbours.Any(words => words.Overlaps(Swept(side))))
                return places[side];
        }

        for (var side = 0; side < 2; side++)
        {
            if (Fits(side))
                return places[side];
        }

        var low = new Vector2(size.X / 4, (-size.Y / 2) + half + HandLift + (bob * HandBob));
        if (neighbours.Concat(pictures).FirstOrDefault(words => words.Overlaps(Hand(low))) is { Width: > 0 } covered)
        {
            // From the left of the words, pointing right at them, or else from their right; the fingertip bobs up to their
            // edge and stops short of the first letter.
            var side = (covered.Width / 2) + half + 1 + (HandBob * (1 - bob));
            foreach (var (x, turn) in new[] { (-side, -90f), (side, 90f) })
            {
                var place = covered.Center - centre + new Vector2(x, 0);
                if (OnScreen(place) && !neighbours.Concat(pictures).Any(words => words.Overlaps(Hand(place))))
                    return (place, turn);
            }
        }

        return (low, 0);

        Rect Hand(Vector2 place) => new(centre + place - new Vector2(half), new Vector2(HandSize));

        Rect Swept(int side) => Hand(near[side].Place).Union(Hand(far[side].Place));

        bool Fits(int side) => OnScreen(near[side].Place) && OnScreen(far[side].Place);

        // Below the control, above it, at its left and at its right, at that point of the bob.
        (Vector2 Place, float Turn)[] Places(float at)
        {
            var reach = (size.Y / 2) + half - HandTip - (at * HandBob);
            var beside = (size.X / 2) + half - HandTip - (at * HandBob);
            return
            [
                (new Vector2(size.X / 4, -reach), 0),
                (new Vector2(size.X / 4, reach), 180),
                (new Vector2(-beside, 0), -90),
                (new Vector2(beside, 0), 90),
            ];
        }

        bool OnScreen(Vector2 place) => Hand(place) is var hand && hand.XMin >= -screen.X / 2 && hand.XMax <= screen.X / 2
            && hand.YMin >= -screen.Y / 2 && hand.YMax <= screen.Y / 2;
    }

    /// <summary>
    /// What shows near this control that the hand would rather leave in sight, from the centre of the screen: the labels and
    /// icons of other buttons that a tap at their middle reaches, and the words and small pictures that no control holds, such
    /// as the steps of a winning streak or the "Tap to continue" beside a tap anywhere, where nothing in front hides them.
    /// Neither the control's own words and pictures count, nor those under a popup in front, nor those of a hidden panel.
    /// </summary>
    private void FindNeighbours(RectTransform parent, Vector2 centre)
    {
        neighbours.Clear();
        pictures.Clear();
        hints.Clear();
        FindSubjects(parent);
        tapSpot = Target!.Transform.Parent?.Object.GetComponentInChildren<TutorialTapSpot>(includeInactive: true)?.Object.Transform as RectTransform;
        var near = (HandSize * 2) + Math.Max(RectTransform.SizeDelta.X, RectTransform.SizeDelta.Y);
        foreach (var shown in Scenes.FindComponents<Graphic>())
        {
            if (shown is not (Label { ShownText.Length: > 0 } or Image { Sprite: not null }) || shown.Color.A <= 0
                || shown.Transform.IsChildOf(Target!.Transform)
                || shown.GetComponentInParent<TutorialEnvController>(includeInactive: true) != null
                || shown.GetComponentInParent<TutorialDialogView>(includeInactive: true) != null)
                continue;

            var control = shown.GetComponentInParent<Selectable>();
            if (control is not null && Target.Transform.IsChildOf(control.Transform))
                continue;

            var box = shown.RectTransform.ScreenRect;
            var (min, max) = (parent.ScreenToLocal(box.Min), parent.ScreenToLocal(box.Max));
            var words = Rect.MinMax(Vector2.Min(min, max), Vector2.Max(min, max));
            if (shown is Label label)
                words = Inked(label, words);
            if (words.Width <= 0 || words.Height <= 0 || Vector2.Distance(words.Center, centre) > near + (words.Size.Length() / 2))
                continue;

            // A picture larger than the hand is a panel or a backdrop, which the hand may stand on.
            if (shown is Image && (words.Width > 2 * HandSize || words.Height > 2 * HandSize))
                continue;

            if (control is null)
            {
                if (!CanvasGroup.HidesAll(shown.Transform) && TutorialEnvController.IsInSight(shown.Object))
                {
                    (shown is Image ? pictures : neighbours).Add(words);

                    // Words on their own at the foot of the screen tell what a tap anywhere does; those higher up, such as
                    // a new hero's skill, are what it shows.
                    var screen = parent.Rect.Size / 2;
                    if (shown is Label hint && words.YMax < -screen.Y / 3 && words.Y < -screen.Y * 3 / 4 && words.Y > -screen.Y
                        && words.X > -screen.X && words.XMax < screen.X)
                        hints.Add((words, hint));
                }

                continue;
            }

            var hit = EventSystem.RaycastAll(box.Center)
                .FirstOrDefault(found => found.GetComponentInParent<TutorialEnvController>(includeInactive: true) == null);
            if (hit != null && hit.Transform.IsChildOf(control.Transform))
                neighbours.Add(words);
        }
    }

    /// <summary>
    /// What the lesson marks to be read on the screen, in the parent's units, but for what holds the control or lies on
    /// it, as a panel that the control is part of, which the hand cannot but stand on, and the ground of a battle, which
    /// the player plays on rather than reads.
    /// </summary>
    private void FindSubjects(RectTransform parent)
    {
        subjects.Clear();
        var own = Local(parent, RectTransform.ScreenRect);
        foreach (var subject in ServiceLocator.Find<TutorialEnvController>()?.Subjects ?? [])
        {
            if (subject.Transform is not RectTransform rect || subject.GetComponent<TutorialGround>() != null
                || Target!.Transform.IsChildOf(subject.Transform) || subject.Transform.IsChildOf(Target.Transform))
                continue;

            var area = Local(parent, TutorialEnvController.SettledScreenRect(rect));
            if (!area.Overlaps(own))
                subjects.Add(area);
        }
    }

    /// <summary>
    /// The part of a label's box that its line of words takes up: a label laid out to a panel's width, as the "Tap to
    /// continue" beneath a new hero's details is, holds a short line in a long box, and the hand points at the words, not
    /// at the empty end of the box.
    /// </summary>
    private static Rect Inked(Label label, Rect box)
    {
        var own = label.RectTransform.Size.X;
        var inked = label.PreferredWidth * label.ShownFontSize / label.FontSize;
        if (own <= 0 || inked <= 0 || inked >= own)
            return box;

        var width = box.Width * inked / own;
        var x = box.X + ((box.Width - width) * label.Alignment.Along(Axis.Horizontal));
        return new Rect(new Vector2(x, box.Y), new Vector2(width, box.Height));
    }

    /// <summary>
    /// A round ring around a long control, such as a card of a list, would reach far past it over its neighbours and the
    /// screen's title: a long control gets a frame of its own shape instead.
    /// </summary>
    // How far from the control's centre, in the parent's units, the farthest corner of the words it shows stands.
    private float FarthestWord(RectTransform parent, Vector2 centre)
    {
        var farthest = 0f;
        foreach (var words in TutorialEnvController.ShownWords(Target!))
        {
            var (low, high) = (parent.ScreenToLocal(words.Min) - centre, parent.ScreenToLocal(words.Max) - centre);
            var corner = Vector2.Max(Vector2.Abs(low), Vector2.Abs(high));
            farthest = Math.Max(farthest, corner.Length());
        }

        return farthest;
    }

    // A ring stands clear of the words its control shows, so that a label hanging below a round button is read whole
    // inside it; the words are left a little room before the ring's inner edge.
    private void PlaceRing(Vector2 size, float farthestWord)
    {
        var isLong = Math.Max(size.X, size.Y) > LongShape * Math.Min(size.X, size.Y);
        var sprite = isLong ? Skins.Outline : Skins.Ring;
        if (ringGlow.Sprite != sprite)
            ringGlow.Sprite = sprite;

        var ring = ParticleUnit * curStartValue switch
        {
            TutorialEffect.RingGlowS => sizeRingGlowS,
            TutorialEffect.RingGlowM => sizeRingGlowM,
            TutorialEffect.RingGlowL => sizeRingGlowL,
            _ => 0,
        };
        ringGlow.RectTransform.SizeDelta = isLong
            ? size + new Vector2(RingMargin)
            : new Vector2(Math.Max(Math.Max(ring, Math.Max(size.X, size.Y) + RingMargin),
                2 * (farthestWord + WordRoom) / RingInner));
    }

    private static bool IsBadge(TutorialEffect effect) =>
        effect is TutorialEffect.ZadiQuestBadgeS or TutorialEffect.ZadiQuestBadgeM or TutorialEffect.ZadiQuestBadgeL;

    private float BadgeSize(TutorialEffect effect) => effect switch
    {
        TutorialEffect.ZadiQuestBadgeS => sizeZadiQuestBadgeS,
        TutorialEffect.ZadiQuestBadgeL => sizeZadiQuestBadgeL,
        _ => sizeZadiQuestBadgeM,
    };

    /// <summary>The camera that draws a canvas: its own, else the main one.</summary>
    public static Camera? GetCurrentCamera(Canvas canvas) => canvas.WorldCamera ?? Camera.Main;

    /// <summary>A point of the world in the canvas's units, as its scaler sizes the canvas to the screen.</summary>
    public static Vector2 WordToScenePoint(Canvas canvas, Camera camera, Vector3 worldPosition)
    {
        // An overlay canvas stands in screen pixels: through the main camera, the base's 3D one, its point would fall far off.
        var screen = canvas.RenderMode == RenderMode.Overlay ? worldPosition : camera.WorldToScreenPoint(worldPosition);
        var scaler = canvas.GetComponent<CanvasScaler>();
        var (match, reference) = (scaler?.MatchWidthOrHeight ?? 0, scaler?.ReferenceSize ?? new Vector2(1280, 720));
        var scale = ((1 - match) * (Display.Width / reference.X)) + (match * (Display.Height / reference.Y));
        return new Vector2(screen.X, screen.Y) / scale;
    }

    /// <summary>Where the anchor puts the badge, from the centre, in halves of the size.</summary>
    private Vector2 Corner(Vector2 size) => anchor switch
    {
        TutorialEffectAnchor.MiddleLeft => new(-size.X, 0),
        TutorialEffectAnchor.MiddleRight => new(size.X, 0),
        TutorialEffectAnchor.TopRight => size,
        TutorialEffectAnchor.TopLeft => new(-size.X, size.Y),
        TutorialEffectAnchor.BottomRight => new(size.X, -size.Y),
        TutorialEffectAnchor.BottomLeft => -size,
        _ => Vector2.Zero,
    };

    /// <summary>Below a target in the upper half of the screen, else above it, and kept inside the screen.</summary>
    private bool PlaceSignBoard(TutorialObjectData.SignBoardInfo data, Canvas canvas, Camera camera)
    {
        var target = (RectTransform)Target!.Transform;
        var point = WordToScenePoint(canvas, camera, target.Position);
        var screen = canvas.RectTransform.Rect.Size;
        var board = (RectTransform)SignBoard.Transform;
        var (boardWidth, boardHeight) = (board.Rect.Width, (txtTextSign.Transform.Parent as RectTransform)?.Rect.Height ?? board.Rect.Height);
        var y = (point.Y > screen.Y / 2 ? -1 : 1) * (posSignBoardOffset.Y + ((boardHeight + target.Rect.Height) / 2));
        var x = 0f;
        if (point.X > screen.X / 2 && point.X + (boardWidth / 2) - screen.X is > 0 and var overRight)
            x = -(overRight + posSignBoardOffset.X);
        else if (point.X < screen.X / 2 && (boardWidth / 2) - point.X is > 0 and var overLeft)
            x = overLeft + posSignBoardOffset.X;

        board.AnchoredPosition = new Vector2(x, y);
        ArrowTop.SetActive(y < 0);
        ArrowBottom.SetActive(y >= 0);
        var arrow = (RectTransform)(y < 0 ? ArrowTop : ArrowBottom).Transform;
        arrow.AnchoredPosition = arrow.AnchoredPosition with { X = -x };
        if (data.isTopLayer && ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is { } top)
        {
            board.SetParent(top.Transform, true);
            board.SetAsLastSibling();
        }

        return true;
    }
}

/// <summary>Hears taps on a control that the tutorial has marked.</summary>
public sealed class TutorialTapCatcher : UIComponent, IPointerClickHandler
{
    public Action? Tapped { get; set; }

    public void OnPointerClick(PointerEvent pointer) => Tapped?.Invoke();
}
