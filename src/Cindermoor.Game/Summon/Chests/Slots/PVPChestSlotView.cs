/*
 * Draws the card of a battle chest and plays two timelines on it, one for the start of the unlock
 * and one for a chest that is ready. The state handlers set which parts show, and
 * OnChestStateChange starts animations for certain transitions. An unlock that begins or is
 * interrupted out of view is noted in two flags, which OnShow turns into a late or resumed
 * playback. PlayOpening binds the parts to the tracks by position, so its array and OpeningTracks
 * have to be changed together.
 */
namespace Vexhollow.Devevez;

/// <summary>A slot for a chest won in battle.</summary>
public sealed class PVPChestSlotView : BaseChestSlotView
{
    internal TimelinePlayer openChestTimeline = null!;
    internal TimelinePlayer chestReadyTimeline = null!;
    internal Image imageGlow = null!;
    internal Image imageKey = null!;
    internal Image imageProgress = null!;
    internal Label textKeyProgress = null!;

    private const string TimeTrack = "TextTime";
    /// <summary>
    /// A chest that has just become ready plays from 0.7, which is also handed to ReadyTracks; one
    /// found waiting when the card is shown enters at 2.5, skipping the first 1.8 of that stretch.
    /// A resumed opening enters at 2, after every track in OpeningTracks has begun, the last at
    /// 0.35.
    /// </summary>
    private const float ReadyStart = 0.7f;
    private const float ReadyWaiting = 2.5f;
    private const float OpeningResume = 2;

    private static readonly Color CountdownColor = Color.Hex(0x6B5A10);

    /// <summary>The unlock began while the bar was hidden.</summary>
    private bool justOpen;

    /// <summary>The opening animation was cut off.</summary>
    private bool resetOpenTimeline;

    /// <summary>
    /// Null while the slot has no data, which makes each comparison with a state false.
    /// </summary>
    private ChestState? State => chestSlotData?.Status.Value;
    /// <summary>
    /// Without a boost manager the call yields null, and null == true is false, so the chest counts
    /// as not boosted.
    /// </summary>
    private bool IsBoosted => ServiceLocator.Find<BoostManager>()?.IsChestBoosting(chestSlotData.BoostId) == true;

    public override void OnShow()
    {
        base.OnShow();
        // An unlock not yet seen goes first and plays whole; only one that was cut off resumes
        // part way. PlayOpening clears both flags, so neither is replayed at the next show.
        if (justOpen)
        {
            PlayOpening(from: 0);
        }
        else if (State == ChestState.ReadyToCollect)
        {
            AnnounceReady();
            if (!chestReadyTimeline.IsPlaying)
                chestReadyTimeline.Play(ReadyWaiting);
        }
        else if (State == ChestState.Opening && resetOpenTimeline)
        {
            PlayOpening(OpeningResume);
        }
    }

    internal static Node Layout(PVPChestSlotView view)
    {
        view.chestType = ChestType.Battle;
        return ChestSlotLayout.Card(view, out view.imageGlow)
            .Children(
                Kit.Icon(Icons.Key, 24).Named("Key").At(Anchor.TopLeft, 6, -6).Inactive().Into(out view.imageKey),
                Kit.Rect("KeyProgress", Kit.Number("", 16).Fill().Into(out view.textKeyProgress))
                    .With(view.imageProgress = new Image { Sprite = Skins.Pill, Color = Palette.Well })
                    .Size(64, 22).At(Anchor.TopRight, -6, -6).Inactive())
            .WithTimeline(out view.chestReadyTimeline, ChestSlotLayout.ReadyTracks(view, view.imageGlow, ReadyStart))
            .WithTimeline(out view.openChestTimeline, OpeningTracks());
    }

    /// <summary>
    /// The opening's tracks, in the order <see cref="PlayOpening"/> binds them: the chest hops, the clock and the price pop
    /// in, the glow swells and the countdown takes its colour; the other parts are bound and left as they stand.
    /// </summary>
    private static Track[] OpeningTracks() =>
    [
        new AnimationTrack("Chest").Pulse(0, 0.45f, 1.25f),
        new AnimationTrack("Clock").PopIn(0.15f),
        new AnimationTrack("ChestType"),
        new AnimationTrack("TapToUnlock"),
        new AnimationTrack("UnlockState"),
        new AnimationTrack("Glow").Pulse(0, 2.2f, 1.5f),
        new AnimationTrack(TimeTrack).Tint(0.3f, 0.9f, Palette.Earth, CountdownColor),
        new AnimationTrack("ClockObject"),
        new AnimationTrack("ChestTypeObject"),
        new AnimationTrack("Key"),
        new AnimationTrack("Progress"),
        new AnimationTrack("KeyProgress"),
        new AnimationTrack("OpenNow"),
        new AnimationTrack("Price").PopIn(0.35f),
        new AnimationTrack("ChestObject"),
        new AnimationTrack("TapToUnlockObject"),
        new AnimationTrack("UnlockStateObject"),
        new AnimationTrack("Spare1"),
        new AnimationTrack("Spare2"),
    ];

    protected override void OnCreate()
    {
        base.OnCreate();
        onChestStateChange += OnChestStateChange;
        // The opening tints the countdown, so its resting colour is set again when the timeline
        // stops, whether or not a boost is on.
        openChestTimeline.Stopped += _ => ColourCountdown();
    }

    protected override void OnDisable()
    {
        // Read ahead of base.OnDisable, so the answer does not depend on what the base does to the
        // timeline. Each disable overwrites the flag, and an opening at 0.01 or earlier does not
        // count as cut off.
        resetOpenTimeline = State == ChestState.Opening && openChestTimeline is { IsPlaying: true, Time: > 0.01 };
        base.OnDisable();
    }

    protected override void OnChestEmpty()
    {
        goHasChest.SetActive(false);
        goEmpty.SetActive(true);
        textChestEmptyType.Text = "!!CHEST_SLOT";
        SpriteAtlases.GetSprite(imgBgChestEmpty, SpriteAtlases.MAIN_ATLAS, "UI_Btn_ChestSlot_Normal_Empty");
        chestReadyTimeline.Reset();
    }

    protected override void OnChestReadyToOpen()
    {
        ShowChest("UI_Btn_ChestSlot_Normal_Full");
        textUnlockState.Text = Utils.TimeStringFromSeconds(chestData.UnlockTime);
        ColourCountdown();
    }

    protected override void OnChestReadyToCollect()
    {
        AnnounceReady();
        ShowChest("UI_Btn_ChestSlot_Normal_Open");
        textUnlockState.Text = "!!OPEN";
    }

    protected override void OnChestOpening()
    {
        // An opening that OnChestStateChange has already started is left to run on. While the card
        // is hidden nothing plays here, and OnShow catches up through justOpen.
        if (isShown && !openChestTimeline.IsPlaying)
            PlayOpening(from: 0);

        ShowChest("UI_Btn_ChestSlot_Actived");
    }

    protected override void OnChestRequireKey()
    {
    }

    /// <summary>
    /// Runs when the chest becomes ready and again when OnShow finds it waiting, so receivers of
    /// the signal can hear of the same chest more than once. With no signal registered, nothing is
    /// dispatched.
    /// </summary>
    private static void AnnounceReady()
    {
        Log.Error("Has chest ready to collect");
        ServiceLocator.Find<OnHasChestReadyToCollectSignal>()?.Dispatch();
    }

    private void ShowChest(string background)
    {
        // The parts follow from the slot's state: opening shows the clock and the gem price
        // without the state text, ready to open shows the tap hint with the unlock time, and ready
        // to collect shows the state text alone.
        var isOpening = State == ChestState.Opening;
        goHasChest.SetActive(true);
        goEmpty.SetActive(false);
        goTapToUnlock.SetActive(State == ChestState.ReadyToOpen);
        goTopClock.SetActive(isOpening);
        goUnlockWithGem.SetActive(isOpening);
        textUnlockState.Object.SetActive(!isOpening);
        SpriteAtlases.GetSprite(imgChestIcon, SpriteAtlases.MAIN_ATLAS, chestData.ChestSprite);
        SpriteAtlases.GetSprite(imgBgChest, SpriteAtlases.MAIN_ATLAS, background);
    }

    private void OnChestStateChange(ChestState previous, ChestState current)
    {
        if (previous == ChestState.ReadyToOpen && current == ChestState.Opening)
        {
            if (isShown)
                PlayOpening(from: 0);
            else
                justOpen = true;
        }

        // Plays only when the countdown has practically run out: a chest that becomes collectable
        // with 30 still left skips this animation.
        if (previous == ChestState.Opening && current == ChestState.ReadyToCollect && chestSlotData.CountDownTime < 1)
            chestReadyTimeline.Play(ReadyStart, force: true);
    }

    private void PlayOpening(double from)
    {
        justOpen = resetOpenTimeline = false;
        static Animator Animated(SceneObject part) => part.GetOrAddComponent<Animator>();
        // Nineteen entries for nineteen tracks, counted from 0: entry 6, the countdown, meets the
        // tint track, and entry 13, the gem price, meets its pop-in. Some parts appear twice, once
        // as an Animator to be moved and once as the plain object; the two nulls fill the spare
        // tracks.
        object?[] parts =
        [
            Animated(imgChestIcon.Object), Animated(goTopClock), Animated(textChestType.Object), Animated(goTapToUnlock),
            Animated(textUnlockState.Object), Animated(imageGlow.Object), Animated(textCountDown.Object),
            goTopClock, textChestType.Object, imageKey.Object, imageProgress.Object, textKeyProgress.Object, goUnlockWithGem,
            Animated(goUnlockWithGem), imgChestIcon.Object, goTapToUnlock, textUnlockState.Object, null, null,
        ];
        for (var track = 0; track < parts.Length; track++)
            openChestTimeline.Bind(track, parts[track]);
        // Under a boost the tint would paint over the blue of ColourCountdown, so its track is
        // muted. Otherwise the tint ends in the same colour that ColourCountdown sets.
        openChestTimeline.MuteTrack(TimeTrack, IsBoosted);
        openChestTimeline.Play(from);
    }

    private void ColourCountdown() => textCountDown.Color = IsBoosted ? Color.Blue : CountdownColor;
}
