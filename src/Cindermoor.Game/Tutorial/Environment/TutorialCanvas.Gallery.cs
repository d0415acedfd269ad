namespace Vexhollow.TutorialSystem;

// The lessons as a player sees them, over the real home screen.
public static partial class TutorialCanvas
{
    // Home greys what the lesson holds back, its badges with it, and leaves the control it points at bright.
    [Gallery("tutorial-lesson-forced", Boot = true, Seconds = 1)]
    private static void ForcedTap() => ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(50, () => Lesson(
        "!!TUTORIAL_BATTLE_OPEN", PositionEnum.Top, new TutorialActionTapToButton(), "ButtonBattle", true, TutorialEffect.ArrowPointing));

    [Gallery("tutorial-lesson-hero-room", Boot = true, Seconds = 1)]
    private static void HeroRoom() => ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(53, () => Lesson(
        "!!TUTORIAL_HERO_OPEN", PositionEnum.Top, new TutorialActionTapToButton(), "ButtonHeroes", true, TutorialEffect.ArrowPointing));

    [Gallery("tutorial-lesson-highlight", Boot = true)]
    private static void Highlight() => Lesson(
        "!!TUTORIAL_SUMMON_OPEN", PositionEnum.Bottom, new TutorialActionHighlightButton(), "ButtonSummon", false, TutorialEffect.RingGlowM);

    [Gallery("tutorial-lesson-read", Boot = true)]
    private static void Read() => Lesson(
        "!!TUTORIAL_HOME_WELCOME", PositionEnum.Bottom, new TutorialActionTapOrAutoSkip(), "", false, TutorialEffect.None);

    [Gallery("tutorial-lesson-player-battle-opponent", Boot = true, Seconds = 3)]
    private static IEnumerator PlayerBattleOpponent() => BattlePrepMainPopup.SampleThen(_ => ServiceLocator.Get<TutorialEnvController>()
        .SetUpEnvironment(47, () => Lesson("!!TUTORIAL_PVP_OPPONENT", PositionEnum.Bottom, new TutorialActionHighlightUIObject(), "OpponentSide,0", true,
            TutorialEffect.None)));

    // Where no place leaves every part of the preparation in sight, the words stand over the party's bonuses rather than
    // over either side, the streak or the battle button.
    [Gallery("tutorial-lesson-player-battle-rewards", Boot = true, Seconds = 3)]
    private static IEnumerator PlayerBattleRewards() => BattlePrepMainPopup.SampleThen(_ => ServiceLocator.Get<TutorialEnvController>()
        .SetUpEnvironment(47, () => Lesson("!!TUTORIAL_PVP_REWARDS", PositionEnum.Top, new TutorialActionHighlightUIObject(), "OpponentSide/Rewards,0",
            true, TutorialEffect.None)));

    [Gallery("tutorial-lesson-player-battle-fight", Boot = true, Seconds = 3)]
    private static IEnumerator PlayerBattleFight() => BattlePrepMainPopup.SampleThen(_ => ServiceLocator.Get<TutorialEnvController>()
        .SetUpEnvironment(47, () => Lesson("!!TUTORIAL_PVP_FIGHT", PositionEnum.Top, new TutorialActionTapToButton(), "ButtonStartBattle", true,
            TutorialEffect.ArrowPointing)));

    // Before the first campaign battle the words leave the party's bonuses, their tokens and captions, in sight, and the
    // hand beside the level's battle button leaves its requirement above it readable.
    [Gallery("tutorial-lesson-campaign-fight", Boot = true, Seconds = 3)]
    private static IEnumerator CampaignFight() => BattlePrepMainPopup.FirstLevelThen(_ => ServiceLocator.Get<TutorialEnvController>()
        .SetUpEnvironment(46, () => Lesson("!!TUTORIAL_CAMPAIGN_START", PositionEnum.Top, new TutorialActionTapToButton(), "ButtonStartLevel", true,
            TutorialEffect.ArrowPointing)));

    // The trainer asked to speak from the top keeps clear of the room's title bar, of the control it points at and of the
    // first summon in the list that his words are about: the free training summon, which alone is on offer in the lesson.
    [Gallery("tutorial-lesson-summon-room", Boot = true, Seconds = 3)]
    private static IEnumerator SummonRoom()
    {
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<SummonInfoPanelView>();
        yield return Wait.Seconds(0.5f);
        var list = ServiceLocator.Get<SummonListView>();
        list.Fill(showsTraining: true);
        ServiceLocator.Get<SummonInfoPanelView>().SelectGacha(list.GachaViews[0], playAnimation: false);
        yield return Wait.Seconds(1.5f);
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(7, () => Lesson(
            "!!TUTORIAL_SUMMON_PULL", PositionEnum.Top, new TutorialActionTapToButton(), "Options/Summon0", true, TutorialEffect.ArrowPointing));
    }

    // The first summon's machine waits for the lesson's tap on Skip, which the trainer's words name.
    [Gallery("tutorial-lesson-summon-skip", Boot = true, Seconds = 7)]
    private static IEnumerator SummonSkip()
    {
        yield return SummonGallery.PullRoom();
        yield return Wait.Seconds(4);
        Lesson("!!TUTORIAL_SUMMON_SKIP", PositionEnum.Bottom, new TutorialActionTapToButton(), "PullRoom/Continue", true, TutorialEffect.ArrowPointing);
    }

    // The events lesson on the room's first page points at the tournaments, and its words leave the other kinds' names in
    // sight.
    [Gallery("tutorial-lesson-events-room", Boot = true, Seconds = 3)]
    private static IEnumerator EventsRoom()
    {
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<EventRoomScreen>();
        yield return Wait.Seconds(1);
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(12, () => Lesson(
            "!!TUTORIAL_EVENTS_LIST", PositionEnum.Top, new TutorialActionTapToButton(), "Competitive", true, TutorialEffect.ArrowPointing));
    }

    // The events lesson over the tournaments list: the running tournament's long card is framed, not ringed. The words
    // are about the room, whose every line they leave in sight where they can: the other cards' names and times, and the
    // screen's own name and description; they stand over a card's picture or its foot.
    [Gallery("tutorial-lesson-events-tournaments", Boot = true, Seconds = 3)]
    private static IEnumerator EventsTournaments()
    {
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<EventRoomScreen>();
        new CustomScripts.Tutorial72_1().Start("");
        ServiceLocator.Get<EventRoomScreen>().OpenEventList(EventType.Competitive);
        yield return Wait.Seconds(2);
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(45, () => Lesson(
            "!!TUTORIAL_EVENTS_INTRO", PositionEnum.Bottom, new TutorialActionTapOrAutoSkip(), "", false, TutorialEffect.None));
    }

    // The first dungeon's opening words, before the board fills: the party, the goblins they speak of and the battle's
    // buttons stay in sight, and the words stand over the empty board.
    [Gallery("tutorial-lesson-first-dungeon", Boot = true, Seconds = 2.5f)]
    private static IEnumerator FirstDungeon()
    {
        yield return BattleWorldGallery.Fight(BattleEnvironment.Cinder, FigureKind.Goblin, FigureKind.Goblin);
        BoardPanel.Layout(out _).Spawn();
        var hud = Kit.Canvas("UI", 20, Node.Of<BattleModeView>(BattleModeView.Layout)).Spawn();
        var controls = hud.GetComponentInChildren<BattleTopView>()!.GetComponent<CanvasGroup>()!;
        (controls.Alpha, controls.BlocksRaycasts) = (1, true);
        hud.GetComponentInChildren<BattleAutoButtonGroup>()!.OnStartBattle();
        hud.GetComponentInChildren<BattleModeView>()!.waveTextGlow.Text = BattleHud.WaveLine(0, 2);
        hud.Transform.Find("BattleModeUI/Waiting")!.Object.SetActive(false);
        yield return Wait.Seconds(0.5f);
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(55, () => Lesson(
            "!!TUTORIAL_DUNGEON_WELCOME", PositionEnum.Bottom, new TutorialActionTapOrAutoSkip(), "", false, TutorialEffect.None));
    }

    // The trainer speaks of a victory's rewards and points at the button on: his bubble covers neither.
    [Gallery("tutorial-lesson-victory", Boot = true, Seconds = 4.5f)]
    private static IEnumerator Victory() => OverPopup(PopupVictoryView.VictorySample, 3.5f, 2, () => Lesson(
        "!!TUTORIAL_BATTLE_WON", PositionEnum.Top, new TutorialActionTapToButton(), "ButtonContinue", true, TutorialEffect.ArrowPointing));

    // A level's victory in a window of 1280 by 720 leaves too little room round its panel for the trainer: his words stand
    // alone below it, clear of the button pointed at.
    [Gallery("tutorial-lesson-campaign-victory", Boot = true, Seconds = 3.6f)]
    private static IEnumerator CampaignVictory() => OverPopup(BattleEndGallery.CampaignVictory, 2.6f, 14, () => Lesson(
        "!!TUTORIAL_CAMPAIGN_WON", PositionEnum.Top, new TutorialActionTapToButton(), "ButtonContinue", true, TutorialEffect.ArrowPointing));

    [Gallery("tutorial-lesson-dungeon-victory", Boot = true, Seconds = 3.6f)]
    private static IEnumerator DungeonVictory() => OverPopup(BattleEndGallery.DungeonVictory, 2.6f, 13, () => Lesson(
        "!!TUTORIAL_DUNGEON_WON", PositionEnum.Top, new TutorialActionTapToButton(), "ButtonContinue", true, TutorialEffect.ArrowPointing));

    [Gallery("tutorial-lesson-chest", Boot = true, Seconds = 2)]
    private static IEnumerator Chest() => OverPopup(ChestInfoPopupView.Sample, 1, 5, () => Lesson(
        "!!TUTORIAL_CHEST_UNLOCK", PositionEnum.Top, new TutorialActionTapToButton(), "StartUnlock", true, TutorialEffect.ArrowPointing));

    // The chest that unlocks is pointed at again, and then its open now: the hand leaves the time and the price in sight.
    [Gallery("tutorial-lesson-chest-again", Boot = true, Seconds = 2)]
    private static IEnumerator ChestAgain()
    {
        ChestSlotViewManager.FillWithSamples();
        yield return Wait.Seconds(1);
        Lesson("!!TUTORIAL_CHEST_WAIT", PositionEnum.Top, new TutorialActionTapToButton(), "ChestSlot1", true, TutorialEffect.ArrowPointing);
    }

    // The lesson's player is still in his first course, where the first chest opens for nothing.
    [Gallery("tutorial-lesson-chest-now", Boot = true, Seconds = 2)]
    private static IEnumerator ChestNow() => OverPopup(() =>
        {
            TutorialManager.IsFTUE = true;
            ChestInfoPopupView.UnlockingSample();
        }, 1, 5, () => Lesson(
        "!!TUTORIAL_CHEST_NOW", PositionEnum.Top, new TutorialActionTapToButton(), "OpenNow", true, TutorialEffect.ArrowPointing));

    // The chest is shut: the hand stands on it, which a tap opens at once.
    [Gallery("tutorial-lesson-chest-shut", Boot = true, Seconds = 1.5f)]
    private static IEnumerator ChestShut() => OverPopup(OpenChestView.Sample, 0.3f, 5, () => Lesson(
        "!!TUTORIAL_CHEST_COLLECT", PositionEnum.Top, new TutorialActionHighlightButton(), "OpenChestView/Continue", true,
        TutorialEffect.ArrowPointing));

    // The chest opens: the bubble keeps clear of the chest and of what comes out of it.
    [Gallery("tutorial-lesson-chest-opening", Boot = true, Seconds = 4)]
    private static IEnumerator ChestOpening() => OverPopup(OpenChestView.Sample, 3, 5, () => Lesson(
        "!!TUTORIAL_CHEST_COLLECT", PositionEnum.Top, new TutorialActionHighlightButton(), "OpenChestView/Continue", true,
        TutorialEffect.ArrowPointing));

    // The chest's summary: the bubble keeps clear of every reward's amount, the lower row's too.
    [Gallery("tutorial-lesson-chest-summary", Boot = true, Seconds = 5)]
    private static IEnumerator ChestSummary() => OverPopup(OpenChestView.SummarySample, 4, 5, () => Lesson(
        "!!TUTORIAL_CHEST_COLLECT", PositionEnum.Top, new TutorialActionHighlightButton(), "OpenChestView/Continue", true,
        TutorialEffect.ArrowPointing));

    // A new hero: the bubble keeps clear of the hero and of the panel of details beside it.
    [Gallery("tutorial-lesson-new-hero", Boot = true, Seconds = 6)]
    private static IEnumerator NewHero() => OverPopup(PopupUnlockCharacter.Sample, 5, 17, () => Lesson(
        "!!TUTORIAL_NEW_HERO", PositionEnum.Top, new TutorialActionHighlightButton(), "UpgradePanel/Continue", true,
        TutorialEffect.ArrowPointing));

    [Gallery("tutorial-lesson-level-up", Boot = true, Seconds = 3.5f)]
    private static IEnumerator LevelUp() => OverPopup(PlayerLevelUpPopupView.Sample, 2.5f, 19, () => Lesson(
        "!!TUTORIAL_PLAYER_LEVEL", PositionEnum.Top, new TutorialActionTapToButton(), "PlayerLevelUpPopupView/Continue", true,
        TutorialEffect.ArrowPointing));

    // The board of players around the player shows once the score has counted, as after the first player battle.
    [Gallery("tutorial-lesson-tournament", Boot = true, Seconds = 8)]
    private static IEnumerator Tournament() => OverPopup(EventGallery.BattleStats, 1, 16, () => Lesson(
        "!!TUTORIAL_TOURNAMENT", PositionEnum.Top, new TutorialActionTapToButton(), "Frame/Close", true, TutorialEffect.ArrowPointing));

    [Gallery("tutorial-lesson-daily-gifts", Boot = true, Seconds = 2)]
    private static IEnumerator DailyGifts() => OverPopup(PopupLoginReward.Sample, 1, 15, () => Lesson(
        "!!TUTORIAL_DAILY", PositionEnum.Bottom, new TutorialActionTapToButton(), "Frame/Close", true, TutorialEffect.ArrowPointing));

    // The first chapter is pointed at: the bubble leaves the chapters still to come in sight.
    [Gallery("tutorial-lesson-campaign-chapter", Boot = true, Seconds = 3)]
    private static IEnumerator CampaignChapter() => OverPopup(() => ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<CampaignRoomScreen>(),
        2, 10, () => Lesson("!!TUTORIAL_CAMPAIGN_CHAPTER", PositionEnum.Bottom, new TutorialActionTapToButton(), "ChapterForest", true,
            TutorialEffect.ArrowPointing));

    // The first level is pointed at: the bubble leaves the chapter's road of levels in sight.
    [Gallery("tutorial-lesson-campaign-level", Boot = true, Seconds = 3)]
    private static IEnumerator CampaignLevel() => OverPopup(() =>
        {
            ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<CampaignRoomScreen>();
            ServiceLocator.Get<CampaignController>().SelectChapter(CampaignProgressTracking.FIRST_CHAPTER);
            ServiceLocator.Get<CampaignRoomScreen>().ShowSubScreen();
        },
        2, 10, () => Lesson("!!TUTORIAL_CAMPAIGN_LEVEL", PositionEnum.Bottom, new TutorialActionTapToButton(), "Level1", true,
            TutorialEffect.ArrowPointing));

    // The first level is chosen and the attack is pointed at without words: the hand leaves the fast-forward's condition
    // above it readable.
    [Gallery("tutorial-lesson-campaign-attack", Boot = true, Seconds = 3.5f)]
    private static IEnumerator CampaignAttack() => OverPopup(() =>
        {
            ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<CampaignRoomScreen>();
            ServiceLocator.Get<CampaignController>().SelectChapter(CampaignProgressTracking.FIRST_CHAPTER);
            ServiceLocator.Get<CampaignRoomScreen>().ShowSubScreen();
            ServiceLocator.Get<TutorialObjectCollection>().GetObjectInstanceByName("Level1")?.GetComponent<Button>()?.Clicked.Dispatch();
        },
        2, 10, () => Point(new TutorialActionTapToButton(), "ButtonAttack", TutorialEffect.ArrowPointing));

    // The hero room's level-up: the bubble keeps clear of the hero's stats, which the level raises.
    [Gallery("tutorial-lesson-hero-level", Boot = true, Seconds = 3)]
    private static IEnumerator HeroLevel() => OverPopup(() => ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<HeroRoomScreen>(), 2, 9,
        () => Lesson("!!TUTORIAL_HERO_LEVEL", PositionEnum.Top, new TutorialActionTapToButton(), "ButtonLevelUp", true, TutorialEffect.ArrowPointing));

    // The level raised, the trainer points the way home from beside the hand: the raised hero, his stats and the power on
    // every card of the strip stay in sight.
    [Gallery("tutorial-lesson-hero-back", Boot = true, Seconds = 3)]
    private static IEnumerator HeroBack() => OverPopup(() => ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<HeroRoomScreen>(), 2, 48,
        () => Lesson("!!TUTORIAL_HERO_BACK", PositionEnum.Bottom, new TutorialActionTapToButton(), "HeroRoomScreen/Back", true, TutorialEffect.ArrowPointing));

    // The dungeons fill the popup: the trainer's words stand over the pictures of their cards, and leave every line of them
    // in sight, the level that opens the second among them.
    [Gallery("tutorial-lesson-dungeons", Boot = true, Seconds = 2)]
    private static IEnumerator Dungeons() => OverPopup(DungeonHelper.ShowDungeonPopup, 1, 11, () => Lesson(
        "!!TUTORIAL_DUNGEONS_INTRO", PositionEnum.Bottom, new TutorialActionTapOrAutoSkip(), "", false, TutorialEffect.None));

    // Back in the summoning room after the new hero's presentation, the trainer points the way home.
    [Gallery("tutorial-lesson-summon-back", Boot = true, Seconds = 4)]
    private static IEnumerator SummonBack() => OverPopup(() => ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<SummonInfoPanelView>(), 2.5f, 7,
        () => Lesson("!!TUTORIAL_SUMMON_BACK", PositionEnum.Bottom, new TutorialActionTapToButton(), "SummonInfoPanelView/Back", true,
            TutorialEffect.ArrowPointing));

    // A rune chosen for the hero's slot: the trainer's words about wearing it leave the rune's details and its buttons in
    // sight, and the hero's tabs, and the hand points at the equip without standing on the power-up beside it.
    [Gallery("tutorial-lesson-runes-equip", Boot = true, Seconds = 4)]
    private static IEnumerator RunesEquip()
    {
        yield return HeroRoomGallery.OpenRunes(choose: 0, wears: false);
        yield return Wait.Seconds(1);
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(49, () => Lesson(
            "!!TUTORIAL_RUNES_EQUIP", PositionEnum.Bottom, new TutorialActionTapToButton(), "ChosenRune/ButtonEquip", true,
            TutorialEffect.ArrowPointing));
    }

    // An open clan with its members, as the first course joins one: the words leave the members, the clan's panel and the
    // Donations tab that they name in sight.
    [Gallery("tutorial-lesson-clan", Boot = true, Seconds = 3)]
    private static IEnumerator Clan()
    {
        var clans = ServiceLocator.Get<ClanController>();
        clans.RequestApplyClan("moorwardens", "");
        yield return Wait.Until(clans.JoinedClan);
        clans.GetCurrentClanInfo();
        yield return Wait.Until(() => ServiceLocator.Get<IClan>().AllMembers.Count > 1);
        yield return OverPopup(() => UIGallery.Popup<PopupClan>(), 1, 20, () => Lesson(
            "!!TUTORIAL_CLAN_INTRO", PositionEnum.Bottom, new TutorialActionTapOrAutoSkip(), "", false, TutorialEffect.None));
    }

    /// <summary>Opens a popup, lets its intro play, then arranges it as the lesson's environment does and starts the lesson.</summary>
    private static IEnumerator OverPopup(Action open, float intro, int environment, Action lesson)
    {
        open();
        yield return Wait.Seconds(intro);
        ServiceLocator.Get<TutorialEnvController>().SetUpEnvironment(environment, lesson);
    }

    private static void Lesson(string words, PositionEnum place, ITutorialAction action, string control, bool force, TutorialEffect effect)
    {
        ServiceLocator.Get<TutorialDialogView>().ShowDialog(new TutorialStepTrainerData("zadi_ask", words, place, []));
        Point(action, control, effect, force);
    }

    private static void Point(ITutorialAction action, string control, TutorialEffect effect, bool force = true)
    {
        action.AddOnCompleteListener(() => { });
        action.SetData(control, force, effect, TutorialEffectAnchor.MiddleCenter);
        action.Execute();
    }
}
