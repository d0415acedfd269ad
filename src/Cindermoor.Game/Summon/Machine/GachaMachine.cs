/*
 * Plays one pull after another on the summon machine. OnSingleSummon clears the last prize away,
 * SetPulledItem prepares the next, the tap methods drive energy and lights, and OnItemReveal
 * starts the reveal timeline of the rarity. OnUpdate then compares that timeline's time with the
 * frame tables and brings out the prize, starts the shard count, allows a tap and ends the pull.
 * The result has to be set before the reveal reaches its pulled moment, because it decides whether
 * the hero or the item timelines play.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The summon machine of the pull room. It only presents: the pull room tells it what was won and when the player taps,
/// and it times its reveal by its own timelines, reporting the moments the prize comes out, the shards count and the next
/// pull may come.
/// </summary>
public sealed partial class GachaMachine : Component
{
    public const string CAMERA_SHAKE_TRACK = "main camera move";
    public const int PULLED_ITEM_SIZE = 80;
    public const double SHARD_REVEAL_TIME = 6.5;
    public const int RARITY_LIGHTS_COUNT = 3;

    /// <summary>The minions' state of a tap, which a tap's "use" trigger starts.</summary>
    public const string MinionUseState = "Attack";

    /// <summary>Every chest comes out of the machine as this one picture, whatever chest it is.</summary>
    public const string PulledChestSprite = "UI_Chest_a";

    /// <summary>The time of each light level in the light-up timeline, in sixtieths of a second.</summary>
    internal static readonly int[] lightTimeline = [0, 96, 112, 135, 171, 215, 289, 341, 389, 433, 480, 527, 531];

    // The moments of each rarity's reveal timeline, in sixtieths of a second, from none to legendary.
    internal static readonly int[] timelineItemReveal = [198, 198, 459, 801, 1150];
    /// <summary>
    /// Indexed by rarity like the other tables, and divided by 60 for seconds: 303 is 5.05 s.
    /// </summary>
    internal static readonly int[] timelineItemPulled = [303, 303, 541, 885, 1225];
    internal static readonly int[] timelineShardCounter = [350, 350, 608, 960, 1360];
    /// <summary>
    /// A tap may end the reveal before the automatic pull does, as 360 against 480. Its order to
    /// the shard counter varies: 585 comes before 608, but 980 after 960.
    /// </summary>
    internal static readonly int[] timelineNextPullTapable = [360, 360, 585, 980, 1260];
    internal static readonly int[] timelineNextPull = [480, 480, 690, 1050, 1370];

    internal GachaMachineCarousel carousel = null!;
    /// <summary>
    /// One speed for each group of three light levels; the top level 12 reads index 4, so five
    /// entries are needed.
    /// </summary>
    internal float[] carouselSpeed = [0.8f, 1.4f, 2.2f, 3.2f, 4.4f];
    internal Animator leftMinionAnimator = null!;
    internal Animator rightMinionAnimator = null!;
    internal SpriteRenderer[] lights = [];
    internal GachaMachineLeftLever leftButton = null!;
    internal GachaMachineRightButton rightButton = null!;
    internal Transform summonedHeroContainer = null!;
    internal Camera sceneCamera = null!;
    internal TimelinePlayer backgroundIdleTimeline = null!;
    internal TimelinePlayer tutorialTimeline = null!;
    internal TimelinePlayer leftButtonTimeline = null!;
    internal TimelinePlayer pushButtonTimeline = null!;
    internal TimelinePlayer rightButtonTimeline = null!;
    internal TimelinePlayer leftEnergyTimeline = null!;
    internal TimelinePlayer rightEnergyTimeline = null!;
    internal TimelinePlayer lightUpTimeline = null!;
    internal TimelinePlayer itemPulledTimelines = null!;
    internal TimelinePlayer itemPulledLoopTimelines = null!;
    internal TimelinePlayer itemPulledOutroTimelines = null!;
    internal TimelinePlayer heroPulledTimelines = null!;
    internal TimelinePlayer heroPulledOutroTimelines = null!;
    internal TimelinePlayer[] lightUpFlashTimeline = [];
    internal TimelinePlayer[] revealTimelines = [];
    internal SpriteRenderer leftEnergySprite = null!;
    internal SpriteRenderer rightEnergySprite = null!;
    internal SpriteRenderer pulledItem = null!;

    /// <summary>The model of the currency that comes out, in place of its icon when it has one.</summary>
    internal SceneObject? pulledItem3D;
    internal ParticleSystem tapEffect = null!;
    internal SceneObject soundGroup = null!;
    internal SceneObject musicGroup = null!;

    /// <summary>The amount of the prize, on a plate that comes out with it.</summary>
    internal Label pulledAmount = null!;

    // The two plates of results still to come, each an upper and a lower figure that roll past a window.
    internal Label leftTextUp = null!;
    internal Label leftTextDown = null!;
    internal Label rightTextUp = null!;
    internal Label rightTextDown = null!;

    /// <summary>
    /// Selects the reveal timeline and the entry of each moment table.
    /// </summary>
    private int rarity;
    private int lightUpTarget;
    /// <summary>
    /// The highest flash level already played in this pull, so that a level does not flash twice.
    /// </summary>
    private int lightFlashed;
    private int lightFlashRarity;
    /// <summary>
    /// The reveal's time at the end of the last update, the lower bound that Crossed tests against.
    /// </summary>
    private double previousFrameTime;
    /// <summary>
    /// Also the mark by which a model that finishes loading late is recognised as belonging to an
    /// earlier prize.
    /// </summary>
    private GachaResultInfo? currentSummonResult;
    private bool currentlyGotShard;
    /// <summary>
    /// Seconds added to the automatic next pull while a hero's shards are shown; zero for other
    /// prizes.
    /// </summary>
    private double shardRevealTime;
    /// <summary>
    /// True from OnCreate until the first summon, which then skips resetting the timelines.
    /// </summary>
    private bool awake;
    private bool isLightingUp;
    /// <summary>
    /// The count of the latest tap on either side, sent along when an energy timeline ends.
    /// </summary>
    private int currentTapCount;
    private SceneObject? summonedHero;
    private Routine? sparks;

    /// <summary>The listeners of the moment the shards of a hero start to count.</summary>
    public event Action<bool>? shardsReveal;

    /// <summary>
    /// The value must stay within 0 to 4, because OnUpdate indexes the moment tables with it
    /// directly. ShowLightFlash compares against it too, so it has to be known before the lights
    /// climb.
    /// </summary>
    public int Rarity { get => rarity; set => rarity = value; }

    /// <summary>
    /// Set by OnUpdate once the reveal passes its tappable moment, and cleared by a new summon or
    /// by NextPull.
    /// </summary>
    public bool NextPullable { get; private set; }

    public GachaMachineCarousel Carousel => carousel;

    /// <summary>The camera that looks at the machine, which the reveals move.</summary>
    public Camera Camera => sceneCamera;

    /// <summary>
    /// The clamp needs at least one timeline: with an empty array the upper bound is −1 and
    /// Math.Clamp throws.
    /// </summary>
    private TimelinePlayer Reveal => revealTimelines[Math.Clamp(rarity, 0, revealTimelines.Length - 1)];

    private static IGameAudioManager? Audio => ServiceLocator.Find<IGameAudioManager>();

    /// <summary>
    /// A missing audio service counts as muted.
    /// </summary>
    private static bool IsSoundMuted => Audio?.IsMuteSound ?? true;

    /// <summary>
    /// The flag only decides whether the levers take taps; the rest of the reset runs for either
    /// value.
    /// </summary>
    public void OnSingleSummon(bool startOrEnd)
    {
        SetControls(startOrEnd);
        heroPulledTimelines.Stop();
        heroPulledOutroTimelines.Play(0.0);
        // The order matters: the Stopped handler starts the item loop and the outro's Played
        // handler stops it. With the outro first, a Stopped event after it could leave the loop
        // running.
        itemPulledTimelines.Stop();
        itemPulledOutroTimelines.Play(0.0);
        // Height 10 is the hero's waiting place, from which OnItemPulled brings it down to zero.
        summonedHero?.Transform.LocalPosition = new Vector3(0, 10, 0);
        Log.Info($"GachaMachine awake={awake}");
        // The first summon after OnCreate leaves the timelines as they were set up; later ones
        // take the reveals and the lights back to the start.
        if (!awake)
        {
            for (var index = revealTimelines.Length - 1; index >= 0; index--)
                revealTimelines[index].Reset(0);
            lightUpTimeline.Reset(0);
            lightUpTimeline.Object.SetActive(true);
        }

        awake = false;

        backgroundIdleTimeline.Play(0.0);
        if (!IsSoundMuted)
            Audio?.PlaySFX(SummonSounds.Mechanism);
        NextPullable = false;
        lightFlashed = 0;
        currentTapCount = 0;
        // Goes with the rewound reveals. Zero beside a reveal still standing late in its timeline
        // would make Crossed report its moments again.
        previousFrameTime = 0;
        foreach (var minion in new[] { leftMinionAnimator, rightMinionAnimator })
        {
            // A minion that idles or is still in its tap gets no trigger, so a running tap is not
            // cut short.
            if (!minion.IsInState("Idle") && !minion.IsInState(MinionUseState))
                minion.SetTrigger("done");
        }
    }

    public void SetPulledItem(GachaResultInfo result)
    {
        // Stored before the switch, because LoadPulledModel captures it to tell late answers
        // apart.
        currentSummonResult = result;
        (currentlyGotShard, shardRevealTime) = (false, 0);

        // A light's reach is its size: none but a hero's shine.
        Array.ForEach(lights, light => light.Size = Vector2.Zero);
        switch (result)
        {
            case { Type: RewardType.Rune }:
                DropPulledModel();
                BindPulledItem(pulledItem.Object);

                // What the output shows for a rune is the machine's own: the rune's icon, once it arrives.
                result.rootData?.LoadIconSprite(ShowPulledSprite);
                break;
            case { Type: RewardType.Chest }:
                DropPulledModel();
                BindPulledItem(pulledItem.Object);
                SpriteAtlases.GetSprite(SpriteAtlases.MAIN_ATLAS, PulledChestSprite, ShowPulledSprite);
                break;
            // Must stand before the plain currency case, whose pattern a hero's result would match
            // as well.
            case { Type: RewardType.Currency, Data: CharacterStatData hero }:
                Array.ForEach(lights, light => light.Size = Vector2.One * 0.22f);
                (currentlyGotShard, shardRevealTime) = (true, SHARD_REVEAL_TIME);
                DestroyChildren(summonedHeroContainer);
                // The new preview arrives by callback; until then the null keeps the pull from
                // moving a destroyed hero.
                summonedHero = null;
                FeaturedHeroPreview.SpawnHeroPreview(hero, summonedHeroContainer, OnHeroPreview);
                // Lifts the muting that a plain currency's result puts on the camera track of the
                // reveals.
                MuteCameraMoves(false);
                break;
            case { Type: RewardType.Currency }:
                // The name of the root data is the preferred id, with the result's own name as the
                // fallback. An unknown currency ends the method, so the amount and the picture's
                // size stay unchanged.
                if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(result.rootData?.name ?? result.Name) is not { } currency)
                {
                    Log.Error($"Currency {result.Name} not found");
                    return;
                }

                Log.Info("SetPulledItem");
                LoadPulledModel(currency);
                MuteCameraMoves(true);
                break;
            default:
                Log.Error($"Not implemented for type {result.Type} yet");
                break;
        }

        pulledAmount.Text = FormatNumberHelper.ConvertToCurrencyNumber(result.Amount);
        // Sizes the sprite held at this moment. One that arrives later is sized again by
        // ShowPulledSprite.
        ScalePulledSprite(pulledItem.Sprite);
    }

    public void ShowTapEffect(Vector3 position, Color color)
    {
        tapEffect.Transform.Position = position;
        tapEffect.StartColor = color;
        tapEffect.Emit(10);
    }

    /// <summary>Puts out the sparks of the taps still flying.</summary>
    public void ClearTapEffect() => tapEffect.Clear();

    public void OnTouch(bool leftOrRight)
    {
        // The push button moves with either side. Rewinding before playing lets a quick second tap
        // restart the movement.
        foreach (var press in new[] { pushButtonTimeline, leftOrRight ? leftButtonTimeline : rightButtonTimeline })
        {
            press.Object.SetActive(true);
            press.Reset(0);
            press.Play(0.0);
        }

        (leftOrRight ? leftMinionAnimator : rightMinionAnimator).SetTrigger("use");
    }

    public void StartEnergy(bool leftOrRight, Color color, int tapCount)
    {
        var (sprite, timeline) = leftOrRight ? (leftEnergySprite, leftEnergyTimeline) : (rightEnergySprite, rightEnergyTimeline);
        sprite.Color = color;
        timeline.Object.SetActive(true);
        // A tap whose energy is still flying is reported before its count is overwritten: if tap 4
        // follows tap 3 on the same side, the signal carries 3.
        if (timeline.IsPlaying)
            ServiceLocator.Find<GachaMachineEnergyFinishSignal>()?.Dispatch(leftOrRight, currentTapCount);
        currentTapCount = tapCount;
        timeline.Reset(0);
        timeline.Play(0.0);
    }

    public void ShowLightUp(int number)
    {
        // Valid levels run from 0 to 12; others are clamped to the nearest end.
        lightUpTarget = Math.Clamp(number, 0, lightTimeline.Length - 1);
        lightUpTimeline.Object.SetActive(true);
        var end = lightTimeline[lightUpTarget] / 60.0;
        // Plays only the last five frames' worth of time before the level's moment. Level 6 ends
        // at 289 / 60 = 4.82 s and, at 60 frames a second, starts at 4.73 s. Level 0 has no
        // length.
        lightUpTimeline.Play(Math.Max(0, end - (5 * Time.DeltaTime)), end, force: true);
        isLightingUp = true;
        // Levels 1 and 2 turn the ring at 0.8, level 3 at 1.4 and level 12 at 4.4; level 0 halves
        // the first speed to 0.4.
        carousel.SetRotateSpeed(carouselSpeed[lightUpTarget / RARITY_LIGHTS_COUNT] * (lightUpTarget == 0 ? 0.5f : 1));
    }

    /// <summary>The counter of results still to come: an animated one rolls down from one more.</summary>
    public void ShowSummonCount(int summonCount, bool tween)
    {
        var ups = new[] { leftTextUp, rightTextUp };
        var downs = new[] { leftTextDown, rightTextDown };
        // Completing the running rolls puts their labels back in place first. Otherwise an old
        // roll could later write its outdated figure over the new one.
        foreach (var text in ups.Concat(downs).Where(text => text != null))
            text.Transform.KillTweens(complete: true);
        // Rolling to 5, the upper label leaves the window with 6 while the lower one brings in 5.
        // Without a roll, the upper shows 5 and the lower waits with 4.
        foreach (var up in ups.Where(text => text != null))
            Roll(up, tween ? summonCount + 1 : summonCount, summonCount, 0, tween);
        foreach (var down in downs.Where(text => text != null))
            Roll(down, tween ? summonCount : summonCount - 1, summonCount, -1, tween);
    }

    /// <summary>The flash level being played.</summary>
    public int LightFlashRarity => lightFlashRarity;

    /// <summary>Ends the reveal: no tap starts the next pull now, and the pull room takes the next result.</summary>
    public void NextPull()
    {
        // Cleared before the signal, so that its listeners already find the machine closed to
        // taps.
        NextPullable = false;
        ServiceLocator.Find<SumonFinishedSignal>()?.Dispatch();
    }

    public void ShowTutorial(bool showOrHide)
    {
        if (showOrHide)
            tutorialTimeline.Play(0.0);
        else
            tutorialTimeline.Reset(0);
    }

    public void BindCamera(bool bindOrUnbind)
    {
        // Unbinding passes null, which leaves the shake track of each reveal without a camera to
        // move.
        foreach (var reveal in revealTimelines)
            reveal.Bind(CAMERA_SHAKE_TRACK, bindOrUnbind ? sceneCamera.Object : null);
    }

    public void OnItemReveal(RarityType rarityType, bool isLoop)
    {
        // Set first, because Reveal picks its timeline by this field.
        rarity = (int)rarityType;
        // The reveal starts in the middle of its timeline, not at zero: index 3 begins at 801 / 60
        // = 13.35 s.
        Reveal.Time = timelineItemReveal[rarity] / 60.0;
        previousFrameTime = Reveal.Time;
        // The time control track plays only for a looping reveal.
        Reveal.MuteTrack("timecontrol", !isLoop);
        Reveal.Play();
        SetControls(false);
        Log.Info("set " + rarityType.ToString().ToLowerInvariant());
        // The trigger is the enum member's name in lower case, so renaming a RarityType member
        // also needs a change in the minions' animator.
        foreach (var minion in new[] { leftMinionAnimator, rightMinionAnimator })
            minion.SetTrigger(rarityType.ToString().ToLowerInvariant());
    }

    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        ServiceLocator.Get<GachaMachineSingleSummonSignal>().AddListener(OnSingleSummon);
        ServiceLocator.Get<GachaMachineItemRevealSignal>().AddListener(OnItemReveal);
        leftEnergyTimeline.Stopped += OnEnergyStopped;
        rightEnergyTimeline.Stopped += OnEnergyStopped;
        itemPulledTimelines.Stopped += OnItemPulledStopped;
        itemPulledOutroTimelines.Played += OnItemPulledOutroPlayed;
        // Until a prize says otherwise, the item timelines move the flat picture.
        BindPulledItem(pulledItem.Object);
        foreach (var looping in new[] { backgroundIdleTimeline, tutorialTimeline, itemPulledLoopTimelines })
            looping.Wrap = TimelineWrap.Loop;
        awake = true;
        // Puts the lights at level 0 and gives the ring its slowest speed.
        ShowLightUp(0);
    }

    protected override void OnStart()
    {
        soundGroup.SetActive(!IsSoundMuted);
        musicGroup.SetActive(!(Audio?.IsMuteMusic ?? true));
        if (!IsSoundMuted)
            sparks = StartRoutine(Spark());
    }

    protected override void OnUpdate()
    {
        // The end of a light step is found by polling: ShowLightUp raises the flag, and the first
        // update that finds the timeline at rest handles the end once.
        if (isLightingUp && !lightUpTimeline.IsPlaying)
        {
            isLightingUp = false;
            OnLightUpPaused();
        }

        var reveal = Reveal;
        // Read once, so that the moments below are judged against the same time.
        var time = reveal.Time;
        if (Crossed(timelineItemPulled[rarity] / 60.0, time))
            OnItemPulled();
        if (Crossed(timelineShardCounter[rarity] / 60.0, time))
            shardsReveal?.Invoke(false);
        // For a hero the wait is 6.5 s longer: at index 4 the pull ends at 22.83 + 6.5 = 29.33 s.
        if (Crossed((timelineNextPull[rarity] / 60.0) + shardRevealTime, time))
        {
            Log.Info("Auto summon next");
            NextPull();
        }

        if (Crossed(timelineNextPullTapable[rarity] / 60.0, time))
        {
            Log.Info("Can tap to summon next");
            NextPullable = true;
        }

        // Must come last, since the checks above still need the time of the previous update.
        previousFrameTime = time;
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Withdraw(this);
        // Looked up with Find, so that a signal already gone at shutdown is passed over.
        ServiceLocator.Find<GachaMachineSingleSummonSignal>()?.RemoveListener(OnSingleSummon);
        ServiceLocator.Find<GachaMachineItemRevealSignal>()?.RemoveListener(OnItemReveal);
        leftEnergyTimeline.Stopped -= OnEnergyStopped;
        rightEnergyTimeline.Stopped -= OnEnergyStopped;
        itemPulledTimelines.Stopped -= OnItemPulledStopped;
        itemPulledOutroTimelines.Played -= OnItemPulledOutroPlayed;
        awake = false;
        sparks?.Stop();
    }

    private static void DestroyChildren(Transform parent)
    {
        // The copy keeps the loop steady while children are being destroyed.
        foreach (var child in parent.Children.ToList())
            Destroy(child.Object);
    }

    /// <summary>
    /// True only in the update that passes the moment, however long the frame: for 5.05, going from
    /// 5.04 to 5.07 counts, and the next update starts from 5.07 and does not.
    /// </summary>
    private bool Crossed(double moment, double time) => time >= moment && previousFrameTime < moment;

    private IEnumerator Spark()
    {
        while (true)
        {
            yield return Wait.Seconds(5);
            // Asked anew each round, so that muting during play silences the sparks.
            if (!IsSoundMuted)
                Audio?.PlaySFX(SummonSounds.Spark);
        }
    }

    private void SetControls(bool enabled) => (leftButton.boxCollider.Enabled, rightButton.boxCollider.Enabled) = (enabled, enabled);

    private void MuteCameraMoves(bool muted)
    {
        foreach (var reveal in revealTimelines)
            reveal.MuteTrack(CAMERA_SHAKE_TRACK, muted);
    }

    private void OnItemPulled()
    {
        ServiceLocator.Find<GachaMachineItemPulledSignal>()?.Dispatch();
        if (currentlyGotShard)
        {
            // Without a preview yet this does nothing; OnHeroPreview then sees the running
            // timeline and places the hero itself.
            summonedHero?.Transform.LocalPosition = Vector3.Zero;
            heroPulledTimelines.Reset(0);
            heroPulledTimelines.Play(0.0);
        }
        else
        {
            itemPulledTimelines.Reset(0);
            itemPulledTimelines.Play(0.0);
        }
    }

    private void OnLightUpPaused()
    {
        // Levels 3, 6, 9 and 12 complete a group and flash as 1 to 4. Zero is also divisible by
        // three, so it is ruled out separately.
        if (lightUpTarget != 0 && lightUpTarget % RARITY_LIGHTS_COUNT == 0)
            ShowLightFlash(lightUpTarget / RARITY_LIGHTS_COUNT);
    }

    private void ShowLightFlash(int flashRarity)
    {
        if (lightFlashed >= flashRarity)
            return;

        lightFlashed = flashRarity;
        lightUpTimeline.Pause();
        lightFlashRarity = flashRarity;
        // When the lights reach the prize's own rarity, the lower flashes join in: for rarity 3,
        // levels 1 and 2 play together with 3.
        if (flashRarity == rarity)
        {
            for (var step = 1; step < flashRarity; step++)
                lightUpFlashTimeline[step].Play(0.0);
        }

        lightUpFlashTimeline[flashRarity].Play(0.0);
    }

    /// <summary>Brings out the currency's model, or its icon when it has none.</summary>
    /// <summary>The model of an earlier prize goes, so that it cannot stand beside a prize shown by its picture.</summary>
    private void DropPulledModel()
    {
        // The item timelines may still be bound to this model, so callers follow with
        // BindPulledItem for whatever is shown next.
        if (pulledItem3D.Exists())
            Destroy(pulledItem3D);
        pulledItem3D = null;
    }

    private void LoadPulledModel(CurrencyData currency)
    {
        DropPulledModel();
        var asked = currentSummonResult;
        currency.LoadCurrencyModel(template =>
        {
            Log.Info($"Finished loading currency model {template is null}");
            // The machine may be gone, or another result set, by the time the model has loaded.
            if (!this.Exists() || asked != currentSummonResult)
                return;

            if (template is null)
            {
                BindPulledItem(pulledItem.Object);
                currency.LoadIconSprite(ShowPulledSprite);
                return;
            }

            var model = Instantiate(template, pulledItem.Transform.Parent);
            model.Transform.LocalPosition = Vector3.Zero;
            // Starts hidden; the timelines' second track shows it when the prize comes out.
            model.SetActive(false);
            // The child is found by this exact spelling; a model without it is left as it is.
            model.Transform.Find("Shawdow")?.Object.SetActive(false);
            if (model.Transform.Find("Model") is { } shape)
            {
                shape.LocalPosition = new Vector3(0, 0.1f, 0);
                shape.LocalRotation = Quaternion.Euler(-90, -30, 0);
                shape.LocalScale = new Vector3(3);
            }

            pulledItem3D = model;
            BindPulledItem(model);
        });
    }

    /// <summary>The pulled item's timelines move the output's first track and show its second.</summary>
    private void BindPulledItem(SceneObject item)
    {
        // Entry, loop and outro are bound together, so that the same object carries through all
        // three.
        foreach (var timeline in new[] { itemPulledTimelines, itemPulledLoopTimelines, itemPulledOutroTimelines })
        {
            timeline.Bind(0, item);
            timeline.Bind(1, item);
        }
    }

    private void ShowPulledSprite(Sprite? sprite)
    {
        if (!pulledItem.Exists())
            return;

        // A null sprite is assigned too; the scaling then only logs it and keeps the earlier size.
        pulledItem.Sprite = sprite;
        ScalePulledSprite(sprite);
    }

    /// <summary>The picture's longest side made the same for every prize; a prize without picture is logged.</summary>
    private void ScalePulledSprite(Sprite? sprite)
    {
        if (sprite == null)
        {
            Log.Error($"No sprite for pulled item {currentSummonResult?.Type} {currentSummonResult?.Data}");
            return;
        }

        var longest = Math.Max(sprite.Rect.Width, sprite.Rect.Height);
        // The longer side becomes 80 / 60 = 1.33 units, so 160 by 80 gives 1.33 by 0.67. The float
        // divisor matters, as whole numbers would give 1.
        pulledItem.Size = new Vector2(sprite.Rect.Width, sprite.Rect.Height) / longest * (PULLED_ITEM_SIZE / 60f);
    }

    private void OnHeroPreview(SceneObject figure)
    {
        // A figure's own first child is its shadow; in a preview object of its own, the figure itself comes first.
        var heroPreview = new SceneObject("HeroPreview");
        heroPreview.Transform.SetParent(summonedHeroContainer, false);
        figure.Transform.SetParent(heroPreview.Transform, false);
        summonedHero = heroPreview;
        // A preview that loads after the hero timeline has started goes straight to its place; an
        // earlier one waits at height 10 for OnItemPulled.
        heroPreview.Transform.LocalPosition = heroPulledTimelines.Time > 0 ? Vector3.Zero : new Vector3(0, 10, 0);
        BindHeroPreview(heroPreview);
    }

    /// <summary>The preview's figure takes the hero timelines' outputs: its clips, its presence and its motion.</summary>
    private void BindHeroPreview(SceneObject heroPreview)
    {
        if (heroPreview.Transform.ChildCount == 0)
            return;

        var child = heroPreview.Transform.GetChild(0).Object;
        var animator = child.GetComponent<Animator>();
        var animation = child.GetComponent<ClipPlayer>();
        // Bound by position, so reordering the timeline's tracks would hand the figure to the
        // wrong ones.
        heroPulledTimelines.Bind(0, animator);
        if (heroPulledTimelines.GetOutputTrack<AnimationTrack>(0) is { } performance)
        {
            string[] clips = ["ActiveAbility", "Idle", "Victory"];
            // Slots are filled in track order, and Zip stops at the shorter list. A figure without
            // a ClipPlayer leaves the slots with null.
            foreach (var (slot, name) in performance.Clips.OfType<AnimationTrackClip>().Take(clips.Length).Zip(clips))
                slot.Clip = animation?.GetClip(name);
        }

        heroPulledTimelines.Bind(1, child);
        heroPulledTimelines.Bind(2, animator);
        heroPulledTimelines.Bind("Custom Animation Track", animation);
        heroPulledOutroTimelines.Bind(0, child);
        heroPulledOutroTimelines.Bind(1, animator);
    }

    /// <summary>
    /// Both sides share this handler; the timeline that stopped tells which side is reported.
    /// </summary>
    private void OnEnergyStopped(TimelinePlayer timeline) =>
        ServiceLocator.Find<GachaMachineEnergyFinishSignal>()?.Dispatch(timeline == leftEnergyTimeline, currentTapCount);

    private void OnItemPulledStopped(TimelinePlayer _) => itemPulledLoopTimelines.Play(0.0);

    private void OnItemPulledOutroPlayed(TimelinePlayer _) => itemPulledLoopTimelines.Stop();

    /// <summary>
    /// Shows a figure at its place on a counter plate, one figure high above (1) or below (−1) the window; a rolling one
    /// moves up one place and then takes the final figure back at its own place.
    /// </summary>
    private static void Roll(Label text, int shown, int final, int height, bool tween)
    {
        var step = GachaScene.CounterStep;
        text.Text = FormatNumberHelper.ConvertToCurrencyNumber(shown);
        text.Transform.LocalPosition = text.Transform.LocalPosition with { Y = height * step };
        if (!tween)
            return;

        // The upper label moves from 0 to 1 and the lower from −1 to 0. The target is set to the
        // label's transform so that KillTweens in ShowSummonCount can find the roll.
        text.Transform.TweenLocalMoveY((height + 1) * step, 0.5f).SetEase(Ease.InOutCubic).SetTarget(text.Transform)
            .OnComplete(() =>
            {
                // The label may have been destroyed during the half second of the roll.
                if (!text.Exists())
                    return;

                // Figure and place change together, so the jump back is not seen: the upper label
                // takes over the window with the number the lower one had just brought there.
                text.Text = FormatNumberHelper.ConvertToCurrencyNumber(final);
                text.Transform.LocalPosition = text.Transform.LocalPosition with { Y = height * step };
            });
    }
}
