namespace Vexhollow.Devevez;

/// <summary>Unlocks a hero as soon as the shards suffice, and presents the new heroes when the screen is free.</summary>
public sealed class CharacterUnlockCommand : BaseCommand, IDisposable
{
    private readonly List<Action?> onFinish = [];

    private PopupUnlockCharacter? popupUnlockCharacter;

    /// <summary>The hero whose popup has been asked for, but has not come.</summary>
    internal Character? awaitingPopup;

    /// <summary>The hero whose panel is up and not yet dismissed.</summary>
    private Character? presented;

    /// <summary>Counts the presentations, so that one closed before its panel came shows nothing later.</summary>
    private int presentations;

    private bool isShowing;
    private bool isShowPopupRateUs;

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
            Log.Info("CharacterUnlockCommand " + (value ? "pause" : "resume"));
        }
    } = true;

    /// <summary>The heroes that wait for their presentation, the rarest first.</summary>
    public static List<Character> CharactersQueue { get; } = [];

    /// <summary>The hall's camera looks down the hall while a hero is presented.</summary>
    private static readonly Vector3 PresentationAngles = new(0, 90, 0);

    private static IGamePopupManager popupManager => ServiceLocator.Get<IGamePopupManager>();

    /// <summary>The hall's camera is to be remembered and turned at the next presentation.</summary>
    private bool isRefreshMainEnvCamera => mainEnvCameraOriginalRotation == null;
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
        if (awaitingPopup == null && (CharactersQueue.Count == 0 || isShowing))
            return;

        // Paused, nothing is presented, not even a popup refused a moment before, or it would open over a battle.
        if (pause)
            return;

        // Presented while a summon's answer is awaited, the popup would come up over the pull room and hold its machine.
        if (IsSummonUnderWay)
            return;

        // Presented over a lesson, the popup would cover the one control the lesson lets the player tap, and leave him stuck.
        // A popup refused before the lesson began is tried again all the same, and on trying yields the screen to the lesson.
        if (awaitingPopup == null && IsLessonOnScreen)
            return;

        // The popup manager refuses a popup while another loads, which would leave the run presenting nothing for ever.
        if (popupManager.IsLoading)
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
        GameSceneManager.LoadMainEnvScene(() => Present(hero), fadeOut: true, savePreviousScene: true, alwaysFadeIn: false);
    }

    public void Dispose()
    {
        // Left ticking after a reload, the old command would present the shared queue as well, each hero twice over.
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

        MainThread.Send(() => ServiceLocatorLazy.Instance.Resolve<HeroUnlockAPIHandler>().SendRaw(hero));
        Queue(hero);
    }

    /// <summary>
    /// Presents a hero whose unlock the server holds already, but whose presentation the player never saw, as when the game
    /// was stopped in the middle of the summon that brought it.
    /// </summary>
    public void PresentUnlocked(Character hero)
    {
        // Never presented, the hero would leave the first-time lesson that waits on his panel waiting, and the player stuck.
        if (hero.Unlocked && !CharactersQueue.Contains(hero))
            Queue(hero);
    }

    /// <summary>A hero whose unlock the server refused is presented no more, in this run or the next.</summary>
    public static void Withdraw(Character hero)
    {
        // Presented all the same, a hero still locked would be announced to the player as unlocked.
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

        if (HallCamera is { } camera && isRefreshMainEnvCamera)
        {
            mainEnvCameraOriginalRotation = camera.LocalEulerAngles;
            camera.LocalEulerAngles = PresentationAngles;
        }

        ServiceLocator.Get<HeroElementsView>().LoadHeroModelPreview(hero);
        OpenPopup(hero);
    }

    private void OpenPopup(Character hero)
    {
        if (YieldsToLesson(hero))
            return;

        awaitingPopup = hero;

        // The hall is the active scene now, and has no canvas to be the default root: under it the popup would draw nowhere.
        if (popupManager.GetCurrentPopupView is PopupUnlockCharacter current)
            Host(current);
        else
            popupManager.ShowPopup<PopupUnlockCharacter>(hero, Scenes.Find("PopupCanvas"), Host);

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
        // Presented over the lesson, the popup would cover the control the lesson waits on, and leave the player stuck.
        if (!IsLessonOnScreen)
            return false;

        if (mainEnvCameraOriginalRotation is { } rotation)
            HallCamera?.LocalEulerAngles = rotation;

        (awaitingPopup, mainEnvCameraOriginalRotation, isShowing) = (null, null, false);
        CharactersQueue.Insert(0, hero);
        if (!IsRoomInHall)
            ServiceLocator.Get<GameSceneManager>().UnloadMainEnvScene();

        InvokeOnFinish();
        return true;
    }

    /// <summary>
    /// Another screen closed the popup before the player saw the hero out, as a battle that starts closes them all: the
    /// hero waits at the head of the queue to be presented again, and the run no longer holds the presentations back.
    /// </summary>
    private void OnPopupClosing()
    {
        // Left presenting, the run would hold every later presentation, and the summon room's fade, back for ever.
        // The command outlives every popup that it hosts, which goes with the hall's scene.
        var popup = popupUnlockCharacter;
        popupUnlockCharacter = null;
        popup?.Closing -= OnPopupClosing;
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
            yield break;

        // A room that was closing as the presentation began has taken the hall away before its popup came, so the hall
        // comes back under the popup before the hero is stood in it: the hall's model view would be missing, and fail.
        if (ServiceLocator.Find<HeroElementsView>() is null)
        {
            var isHallBack = false;
            GameSceneManager.LoadMainEnvScene(() => isHallBack = true, fadeOut: true, savePreviousScene: true, alwaysFadeIn: false);
            while (!isHallBack)
                yield return null;

            if (presentation != presentations || presented != hero)
                yield break;

            HallCamera?.LocalEulerAngles = PresentationAngles;
            ServiceLocator.Get<HeroElementsView>().LoadHeroModelPreview(hero);
        }

        popup.heroRoomUpUpgradePanelView.ShowPanel(HeroRoomUpUpgradePanelView.TypePresentHeroPopup.Unlock, hero);
        popup.heroRoomUpUpgradePanelView.onPanelHide += PanelHide;
        UnpresentedHeroes.Forget(hero);
    }

    private void PanelHide()
    {
        // isShowing stays set until the run is cleaned up: cleared at once, the next second could start a run during the
        // fade, whose popup the clean-up would then close under the next hero before the player saw him.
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
        // Closing whichever popup is on top would shut one opened over the presentation and leave this one standing for good.
        if (popupUnlockCharacter is { } popup)
            popupManager.ClosePopup(popup);
        popupUnlockCharacter = null;
        if (mainEnvCameraOriginalRotation is { } rotation)
            HallCamera?.LocalEulerAngles = rotation;

        // The hall stays for the hero room, whose selected hero takes the pedestal back from the hero presented on it, and
        // whose list files the new heroes among the unlocked ones. Not before: a card chosen anew stands its hero at once.
        // Without it the room would show the new hero's model beside another hero's panel, and list him still as locked.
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
