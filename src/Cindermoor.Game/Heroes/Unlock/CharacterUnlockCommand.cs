namespace Vexhollow.Devevez;

/// <summary>Unlocks a hero as soon as the shards suffice, and presents the new heroes when the screen is free.</summary>
public sealed class CharacterUnlockCommand : BaseCommand, IDisposable
{
    private readonly List<Action?> onFinish = [];

    private PopupUnlockCharacter? popupUnlockCharacter;

    /// <summary>The hero whose popup has been asked for, but has not come.</summary>
    private Character? awaitingPopup;

    /// <summary>The hero whose panel is up and not yet dismissed.</summary>
    private Character? presented;

    /// <summary>Counts the presentations, so that one closed before its panel came shows nothing later.</summary>
    private int presentations;

    private bool isShowing;
    private bool isShowPopupRateUs;

    /// <summary>
    /// The black that the hall came in behind, or that the summoning room left up for the presentation, waits to lift
    /// until the presentation stands over what lies behind it.
    /// </summary>
    private bool isHoldingBlack;

    /// <summary>Counts the holds of the black, so that the latest lift of one run leaves the next run's hold alone.</summary>
    private int blackHolds;

    /// <summary>The longest the black waits for a presentation whose popup is slow to come.</summary>
    private const float LongestBlack = 2;

    /// <summary>Null while the hall's camera has not been turned.</summary>
    private Vector3? mainEnvCameraOriginalRotation;

    public CharacterUnlockCommand() => TimerManager.EveryOneSecond += CheckUnlockCharacter;

    /// <summary>Features that own the screen set it, to hold the presentations back.</summary>
    public static bool pause
    {
        get;
        set
        {
            field = value;
            Log.Info($"CharacterUnlockCommand {(value ? "pause" : "resume")}");
        }
    } = true;

    /// <summary>The heroes that wait for their presentation, the rarest first.</summary>
    public static List<Character> CharactersQueue { get; } = [];

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();
    private static Transform? HallCamera => ServiceLocator.Find<MainEnvCamRef>()?.Transform;

    /// <summary>
    /// A lesson runs on the screen in view, or is about to begin there or on the screen its last tap opens, and may point at
    /// a control that a presentation would cover: the heroes wait until it is over, unless the lesson is the one about their
    /// presentation.
    /// </summary>
    public static bool IsLessonOnScreen =>
        ServiceLocator.Find<TutorialTaskController>()?.LessonLocationAhead is { } location
        && location != nameof(PopupUnlockCharacter);

    /// <summary>
    /// A summon is being sent, or waits for its answer behind the connection's dialog, or heads for the pull room, which pauses
    /// the presentations only once its answer is in: a hero presented meanwhile would come up over the pull room.
    /// </summary>
    private static bool IsSummonUnderWay => ServiceLocator.Find<SummonInfoPanelView>() is { IsSummonUnderWay: true };

    private static bool IsRoomInHall =>
        ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is HeroRoomScreen or SummonInfoPanelView;

    /// <summary>Presents the waiting heroes, if there are any, and then calls back.</summary>
    public static void ShowCharacterUnlock(Action? onFinish)
    {
        if (ServiceLocator.Find<CharacterUnlockCommand>() is not { } command)
        {
            Log.Error("No CharacterUnlockCommand found!!!");
            return;
        }

        command.onFinish.AddIfNotExist(onFinish);

        // Presenting regardless of a run that shows already would stand a second hero over the first, or end the run early.
        if (!command.isShowing)
            command.ShowCharacterUnlockInternal();
    }

    public void CheckUnlockCharacter()
    {
        if (awaitingPopup == null && (CharactersQueue.Count == 0 || pause || isShowing || IsLessonOnScreen || IsSummonUnderWay))
            return;

        // The popup on its way may be one that pauses the presentations.
        if (Popups.IsLoading)
            return;

        if (awaitingPopup != null)
            OpenPopup(awaitingPopup);
        else
            ShowCharacterUnlockInternal();
    }

    public void ShowCharacterUnlockInternal(Character? hero = null)
    {
        hero ??= CharactersQueue.FirstOrDefault();
        if (hero == null)
        {
            Log.Info("No character left in queue, close!");
            InvokeOnFinish();
            return;
        }

        CharactersQueue.Remove(hero);
        isShowing = true;
        GameSceneManager.LoadMainEnvScene(() =>
        {
            HoldBlack();
            Present(hero);
        }, fadeOut: false, savePreviousScene: true, alwaysFadeIn: false);
    }

    public void Dispose()
    {
        TimerManager.EveryOneSecond -= CheckUnlockCharacter;
        CharactersQueue.Clear();
        onFinish.Clear();
    }

    protected override void Execute(object[] data)
    {
        var id = (int)data[0];
        Log.Info($"Show hero unlock {id}");
        if (CharactersQueue.Exists(queued => queued.StaticId == id))
        {
            Log.Info($"Already queue to unlock character {id}");
            return;
        }

        if (ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(id) is not { } hero)
        {
            Log.Error($"Character data {id} not found!");
            return;
        }

        // Queued first: paying for the unlock changes a currency, which can raise this very signal again.
        Queue(hero);
        MainThread.Send(() => ServiceLocatorLazy.Instance.Resolve<HeroUnlockAPIHandler>().SendRaw(hero));
    }

    /// <summary>
    /// Presents a hero whose unlock the server holds already, but whose presentation the player never saw, as when the game
    /// was stopped in the middle of the summon that brought it.
    /// </summary>
    public void PresentUnlocked(Character hero)
    {
        if (hero.Unlocked && !CharactersQueue.Contains(hero))
            Queue(hero);
    }

    /// <summary>A hero whose unlock the server refused is presented no more, in this run or the next.</summary>
    public static void Withdraw(Character hero)
    {
        CharactersQueue.Remove(hero);
        UnpresentedHeroes.Forget(hero);
    }

    private void Queue(Character hero)
    {
        CharactersQueue.AddSorted(hero, queued => (int)queued.StaticData.rarity, ascendingOrDescending: false);
        UnpresentedHeroes.Keep(hero);
        isShowPopupRateUs = CharactersQueue.Exists(queued => queued.StaticData.rarity >= RarityType.Epic);
    }

    private void Present(Character hero)
    {
        if (YieldsToLesson(hero))
            return;

        if (HallCamera is { } camera && mainEnvCameraOriginalRotation == null)
        {
            mainEnvCameraOriginalRotation = camera.LocalEulerAngles;
            HeroStandFraming.Aim(ServiceLocator.Get<MainEnvCamRef>().Camera);
        }

        ServiceLocator.Get<HeroElementsView>().LoadHeroModelPreview(hero);
        OpenPopup(hero);
    }

    private void OpenPopup(Character hero)
    {
        if (YieldsToLesson(hero))
            return;

        awaitingPopup = hero;

        // The hall is the active scene now, and has no canvas to be the default root.
        if (Popups.GetCurrentPopupView is PopupUnlockCharacter current)
            Host(current);
        else
            Popups.ShowPopup<PopupUnlockCharacter>(hero, Scenes.Find("PopupCanvas"), Host);

        void Host(PopupUnlockCharacter popup)
        {
            (popupUnlockCharacter, awaitingPopup, presented) = (popup, null, hero);
            popup.Closing -= OnPopupClosing;
            popup.Closing += OnPopupClosing;
            Routine.Start(ShowUnlockPanel(popup, hero, ++presentations));
        }
    }

    /// <summary>
    /// A lesson that began while the hall came in, or while the popup waited its turn, goes first: its control would lie
    /// under the presentation. The hero waits at the head of the queue for the lesson to be over, the hall goes the way
    /// it came unless one of its rooms is on screen, and those who asked for the presentation go on.
    /// </summary>
    private bool YieldsToLesson(Character hero)
    {
        if (!IsLessonOnScreen)
            return false;

        if (mainEnvCameraOriginalRotation is { } rotation)
            HallCamera?.LocalEulerAngles = rotation;

        (awaitingPopup, mainEnvCameraOriginalRotation, isShowing) = (null, null, false);
        CharactersQueue.Insert(0, hero);
        if (IsRoomInHall)
        {
            LiftBlack();
        }
        else
        {
            // The hall's going fades to black and back by itself.
            isHoldingBlack = false;
            ServiceLocator.Get<GameSceneManager>().UnloadMainEnvScene();
        }

        InvokeOnFinish();
        return true;
    }

    /// <summary>
    /// Another screen closed the popup before the player saw the hero out, as a battle that starts closes them all: the
    /// hero waits at the head of the queue to be presented again, and the run no longer holds the presentations back.
    /// </summary>
    private void OnPopupClosing()
    {
        // The command outlives every popup that it hosts, which goes with the hall's scene.
        var popup = popupUnlockCharacter;
        popupUnlockCharacter = null;
        popup?.Closing -= OnPopupClosing;
        LiftBlack();
        if (presented is not { } hero || popup is null)
            return;

        popup.heroRoomUpUpgradePanelView.onPanelHide -= PanelHide;
        popup.heroRoomUpUpgradePanelView.Abandon();
        if (mainEnvCameraOriginalRotation is { } rotation)
            HallCamera?.LocalEulerAngles = rotation;

        (presented, mainEnvCameraOriginalRotation, isShowing) = (null, null, false);
        CharactersQueue.Insert(0, hero);
        UnpresentedHeroes.Keep(hero);
    }

    private IEnumerator ShowUnlockPanel(PopupUnlockCharacter popup, Character hero, int presentation)
    {
        while (!popup.Object.ActiveInHierarchy)
            yield return null;

        if (presentation != presentations || presented != hero)
        {
            LiftBlack();
            yield break;
        }

        // A room that was closing as the presentation began has taken the hall away before its popup came, so the hall
        // comes back under the popup before the hero is stood in it.
        if (ServiceLocator.Find<HeroElementsView>() is null)
        {
            // The hall's coming fades to black and back by itself.
            isHoldingBlack = false;
            var isHallBack = false;
            GameSceneManager.LoadMainEnvScene(() => isHallBack = true, fadeOut: true, savePreviousScene: true, alwaysFadeIn: false);
            while (!isHallBack)
                yield return null;

            if (presentation != presentations || presented != hero)
            {
                LiftBlack();
                yield break;
            }

            if (ServiceLocator.Find<MainEnvCamRef>()?.Camera is { } hall)
                HeroStandFraming.Aim(hall);
            ServiceLocator.Get<HeroElementsView>().LoadHeroModelPreview(hero);
        }

        popup.heroRoomUpUpgradePanelView.ShowPanel(HeroRoomUpUpgradePanelView.TypePresentHeroPopup.Unlock, hero);
        popup.heroRoomUpUpgradePanelView.onPanelHide += PanelHide;
        UnpresentedHeroes.Forget(hero);

        // The popup manager puts away the screens under a full-screen popup a frame after it shows.
        yield return null;
        yield return null;
        LiftBlack();
    }

    /// <summary>
    /// The hall is there, and the popup of the presentation on its way: the black stays up until the popup stands over the
    /// screen behind, or for <see cref="LongestBlack"/> seconds at most.
    /// </summary>
    private void HoldBlack()
    {
        isHoldingBlack = true;
        Routine.Start(LiftBlackAtTheLatest(++blackHolds));

        IEnumerator LiftBlackAtTheLatest(int hold)
        {
            yield return Wait.RealSeconds(LongestBlack);
            if (hold == blackHolds)
                LiftBlack();
        }
    }

    private void LiftBlack()
    {
        if (!isHoldingBlack)
            return;

        isHoldingBlack = false;
        ServiceLocator.Find<FadeScene>()?.FadeOut();
    }

    private void PanelHide()
    {
        popupUnlockCharacter?.heroRoomUpUpgradePanelView.onPanelHide -= PanelHide;
        presented = null;
        var fader = ServiceLocator.Get<FadeScene>();
        if (CharactersQueue.Count > 0)
        {
            ShowCharacterUnlockInternal();
        }
        else if (!IsRoomInHall)
        {
            ServiceLocator.Get<GameSceneManager>().UnloadMainEnvScene(CleanUp);
        }
        else
        {
            fader.FadeIn(() =>
            {
                CleanUp();
                fader.FadeOut(FinishFade);
            });
        }
    }

    private void CleanUp()
    {
        if (popupUnlockCharacter is { } popup)
            Popups.ClosePopup(popup);
        popupUnlockCharacter = null;
        if (mainEnvCameraOriginalRotation is { } rotation)
            HallCamera?.LocalEulerAngles = rotation;

        // The hall stays for the hero room, whose selected hero takes the pedestal back from the hero presented on it, and
        // whose list files the new heroes among the unlocked ones. Not before: a card chosen anew stands its hero at once.
        if (ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is HeroRoomScreen room)
        {
            ServiceLocator.Find<HeroRoomCharacterListView>()?.Refile();
            if (room.CurrentCharacter is { } selected)
                ServiceLocator.Find<HeroElementsView>()?.LoadHeroModelPreview(selected);
        }

        (mainEnvCameraOriginalRotation, isShowing) = (null, false);
        InvokeOnFinish();
    }

    private void InvokeOnFinish()
    {
        var due = onFinish.ToList();
        onFinish.Clear();
        due.ForEach(callback => callback?.Invoke());
    }

    private void FinishFade()
    {
        if (TutorialManager.IsFTUE || !isShowPopupRateUs)
            return;

        isShowPopupRateUs = false;
        ServiceLocator.Get<ISaveData>().Save(true, SaveKeys.HAS_LEGEND_OR_EPIC_HERO, savedImmediately: true);
    }
}
