using Cindermoor.Tools;
using Vexhollow;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

/// <summary>
/// The lessons that follow the first course: the clan, the dungeons and the events as soon as the course ends, and the
/// runes once the player holds one, which the level that opens them gives. Each begins on its feature's own first screen,
/// however the player comes to it, and nothing of them shows at home.
/// </summary>
public sealed class FeatureLessonJourneys
{
    private const int RuneLevel = 4;

    /// <summary>An open clan that is not the one for beginners.</summary>
    private const string OtherClan = "fenriders";

    private static readonly JourneyOptions NewPlayer = new() { NewPlayer = true, Dev = true };

    private static readonly TutorialTaskName[] Features =
    [
        TutorialTaskName.IntroductionClan, TutorialTaskName.FirstTimeOnDungeons, TutorialTaskName.FirstTimeOnRuneSystem,
        TutorialTaskName.IntroEventTournament,
    ];

    private static ClanController Clans => ServiceLocator.Get<ClanController>();

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    private static PlayerData Player => Master.playerData;

    private static int Level => Player.level.Value;

    private static bool Learnt(TutorialTaskName task) => TutorialManager.CheckCompletedTask(task);

    [Fact]
    public void EachFeatureIsTaughtOnItsFirstScreenAndItsLessonComesBackAfterAKill() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => Learnt(TutorialTaskName.FinishMainFTUE));

            // The last words of the first course find the player a clan for beginners; its lesson waits for its window.
            game.WaitUntil(() => Clans.JoinedClan(), what: "the clan for beginners");
            game.WaitForHome();
            NoLesson(game, "at home once the first course is over");

            // Left before he has seen it, the clan has no mates to show him: the lesson waits for a clan of his own.
            var beginners = ServiceLocator.Get<IClan>().Id;
            Clans.GetCurrentClanInfo();
            // The leave is heard once the clan's own record is in place, not merely the membership that the join gave.
            game.WaitUntil(() => ServiceLocator.Get<IClan>().Type != ClanType.None, what: "the record of the clan for beginners");
            Clans.RequestLeaveClan();
            game.WaitUntil(() => !Clans.JoinedClan(), what: "the player to leave the clan for beginners");
            // The clan for beginners was told of as it took the player in: only the word that he has left it remains.
            game.Tap("PopupClanKickNoti/Close");
            game.OpenClan();
            NoLesson(game, "of clan mates to a player in no clan");
            game.WaitUntil(() => Scenes.FindComponents<ClanSearchInfoCardView>().Any(card => card.clanData?.ClanId == OtherClan), what: "the search");
            Assert.NotEqual(OtherClan, beginners);
            game.Tap(Scenes.FindComponents<ClanSearchInfoCardView>().First(card => card.clanData?.ClanId == OtherClan).btnJoin);
            game.WaitUntil(() => ServiceLocator.Get<IClan>().Id == OtherClan, what: "another clan to take the player in");
            KillDuring(game, TutorialStepName.IntroductionClan);
        },
        game =>
        {
            game.WaitForHome();
            NoLesson(game, "at home after the kill");
            var clan = game.OpenClan();

            // The words keep clear of the clan's own panel with its Leave, and of the Donations that they speak of.
            Reach(game, TutorialStepName.IntroductionClan);
            var bubble = ServiceLocator.Get<TutorialDialogView>().panel.ScreenRect;
            Assert.All(new[] { "ClanProfile", "TabDonations" }, control => Assert.False(
                bubble.Overlaps(((RectTransform)game.WaitFor(control).Transform).ScreenRect), $"the trainer's words cover {control}"));

            // The back key leaves the window of a running lesson open; the lesson goes on over it.
            game.Key(InputKey.Escape);
            game.Wait(1);
            Assert.True(clan.IsOpened, "the back key closed the clan window under its lesson");
            game.FollowLessons(until: () => Learnt(TutorialTaskName.IntroductionClan));

            // The lesson ends in the clan, and the Donations that it speaks of answer the first tap.
            LeftUsable(game, "the clan");
            Assert.True(clan.IsOpened, "the clan's lesson closed the clan");
            game.Tap("TabDonations");
            game.WaitUntil(() => Scenes.FindComponent<ClanDonationView>() is { Object.ActiveInHierarchy: true }, what: "the donations to open");
            game.Key(InputKey.Escape);
            game.WaitForHome(keepsGreetings: true);
            OpenDungeons(game);
            KillDuring(game, TutorialStepName.OpenDungeons);
        },
        game =>
        {
            game.WaitForHome();
            OpenDungeons(game);
            game.FollowLessons(until: () => Learnt(TutorialTaskName.FirstTimeOnDungeons));

            // The dungeons stay open after their lesson, and the first of them opens at a tap.
            LeftUsable(game, "the dungeons");
            game.Tap("Dungeon_1");
            game.WaitFor("DungeonLevel_1");
            game.Tap("PopupDungeonLevel/Back");
            game.Tap("PopupDungeon/Back");
            game.WaitForHome(keepsGreetings: true);

            // The hero room, seen before the runes open, teaches nothing of them.
            Assert.True(Level < RuneLevel, $"the first course left the player at level {Level}");
            OpenHeroRoom(game);
            Choose(game, hero => hero.StaticData?.element != ElementType.Fire);
            NoLesson(game, "of the runes before they open");
            game.Tap($"{nameof(HeroRoomScreen)}/Back");
            game.WaitUntil(() => !ServiceLocator.Get<HeroRoomScreen>().IsOpened, what: "the hero room to close");
            game.WaitForHome(keepsGreetings: true);
            Assert.Empty(Master.listRunes);

            // The level that opens the runes gives the first, so that the lesson has one to teach, and its popup shows it.
            RaiseTo(game, RuneLevel, whileShown: () => Assert.Contains(
                game.WaitFor(nameof(PlayerLevelUpPopupView)).GetComponentsInChildren<RuneItemView>(), view => view.RuneData != null));
            var rune = Assert.Single(Master.listRunes.Values);
            Assert.Equal((ElementType.Fire, RuneType.Primary), (rune.Element, rune.RuneType));
            OpenHeroRoom(game);
            game.FollowLessons(until: () => ServiceLocator.Find<RuneScreensManager>()?.InventoryView.IsOpened == true);
            Assert.Equal(ElementType.Fire, ServiceLocator.Get<HeroRoomCharacterListView>().currentChosenCharacterData?.StaticData?.element);
            game.Shot("lesson-rune-inventory");

            // The words over the open inventory keep clear of its title and close button, of the hero and of his slots.
            game.Wait(1);
            var bubble = ServiceLocator.Get<TutorialDialogView>().panel.ScreenRect;
            var covered = ServiceLocator.Get<TutorialEnvController>().Subjects
                .Where(subject => TutorialDialogView.ScreenRectOf(subject) is { } area && area.Overlaps(bubble))
                .Select(subject => subject.Name).ToList();
            Assert.True(covered.Count == 0, $"the bubble {bubble} covers {string.Join(", ", covered)}");
            game.Crash();
        },
        game =>
        {
            // Killed with the runes' inventory open, the player is taught them from the start on his next visit, not at home.
            game.WaitForHome();
            NoLesson(game, "of the runes at home after the kill");
            OpenHeroRoom(game);

            // The words on wearing the rune leave in sight the hero panel's tabs, one of which the lesson pointed at.
            game.FollowLessons(until: () => ServiceLocator.Get<TutorialDialogView>() is { IsShown: true } words
                && words.Message == UIText.Get("!!TUTORIAL_RUNES_EQUIP"));
            game.Wait(1);
            var (bubble, tabs) = (ServiceLocator.Get<TutorialDialogView>().panel.ScreenRect,
                ((RectTransform)game.WaitFor("HeroPanel/Tabs").Transform).ScreenRect);
            Assert.False(bubble.Overlaps(tabs), $"the bubble {bubble} covers the hero's tabs {tabs}");
            game.FollowLessons(until: () => Master.listRunes.Values.Single().IsUsed);

            // With the rune worn the lesson is over, and the hero room is the player's: its tabs answer him.
            LeftUsable(game, "the hero room");
            Assert.True(Learnt(TutorialTaskName.FirstTimeOnRuneSystem));
            game.Tap("TabInfo");
            game.WaitUntil(() => ServiceLocator.Find<RuneScreensManager>()?.InventoryView.IsOpened != true, what: "the hero's information");
            game.Crash();
        },
        game =>
        {
            game.WaitForHome();
            OpenHeroRoom(game);
            NoLesson(game, "of the runes once the rune is worn");
            Assert.True(Learnt(TutorialTaskName.FirstTimeOnRuneSystem));
            var rune = Assert.Single(Master.listRunes.Values);
            var wearer = Assert.Single(Master.listCharacter, hero => hero.RuneIds[0].Value == rune.Id);
            Assert.Equal(ElementType.Fire, wearer.StaticData?.element);
            game.Tap($"{nameof(HeroRoomScreen)}/Back");
            game.WaitForHome(keepsGreetings: true);

            // The events, open from the first level, wait for no level: their lesson is due on their first visit.
            Assert.False(Learnt(TutorialTaskName.IntroEventTournament));
            NoLesson(game, "of the events at home");

            // The tournament's card opens the room on its list, not the room's own first page.
            OpenEvents(game, nameof(TournamentBaseUICard));
            KillDuring(game, TutorialStepName.IntroEvents);
        },
        game =>
        {
            // Come for the quests, the player is shown the room's first page, where the lesson begins.
            game.WaitForHome();
            OpenEvents(game, nameof(QuestBaseUICard));
            Reach(game, TutorialStepName.OpenEvents);
            Reach(game, TutorialStepName.IntroEvents);
            game.FollowLessons(until: () => Features.All(Learnt));

            // The lesson ends on the tournaments' list that it spoke of, and leaves the room to the player.
            LeftUsable(game, "the events");
            Assert.Contains(Scenes.FindComponents<EventRoomScreen>(), room => room.IsOpened);
            game.Tap("TitleView/Close");
            game.WaitUntil(() => !Scenes.FindComponents<EventRoomScreen>().Any(room => room.IsOpened), what: "the events to close");
            game.WaitForHome(keepsGreetings: true);
        },
        game =>
        {
            game.WaitForHome();
            Assert.All(Features, task => Assert.True(Learnt(task)));
            NoLesson(game, "at home once all are learnt");
            game.OpenClan();
            NoLesson(game, "in the clan once learnt");
            game.Key(InputKey.Escape);
            game.WaitForHome(keepsGreetings: true);
            OpenDungeons(game);
            NoLesson(game, "in the dungeons once learnt");
            game.Key(InputKey.Escape);
            game.WaitForHome(keepsGreetings: true);
            OpenHeroRoom(game);
            NoLesson(game, "in the hero room once learnt");
            game.Tap($"{nameof(HeroRoomScreen)}/Back");
            game.WaitForHome(keepsGreetings: true);
            OpenEvents(game, "ButtonEvents");
            NoLesson(game, "in the events once learnt");
        });

    // A player who comes for the quests is taught the events on the room's first page, and is then shown the quests he
    // came for, where the lesson left him on the tournaments' list, whose close led home.
    [Fact]
    public void APlayerWhoComesForTheQuestsIsShownThemOnceTheEventsLessonIsOver() => Journey.Run(NewPlayer, game =>
    {
        game.FollowLessons(until: () => Learnt(TutorialTaskName.FinishMainFTUE));
        game.WaitForHome();
        OpenEvents(game, nameof(QuestBaseUICard));
        game.FollowLessons(until: () => Learnt(TutorialTaskName.IntroEventTournament));

        var room = Scenes.FindComponents<EventRoomScreen>().Single(screen => screen.IsOpened);
        game.WaitUntil(() => room.CurrentView == room.TaskListView, what: "the quests");
        Assert.Equal(EventType.Quests, (EventType)room.CurrentEventType.Value);
        LeftUsable(game, "the quests");
    });

    [Fact]
    public void APlayerWhoFindsAClanOfHisOwnIsTaughtItAtOnceAndNeverToldOfAClanForBeginners() => Journey.Run(
        NewPlayer,
        game =>
        {
            // No clan for beginners takes the player in at the end of the first course.
            game.Server.Switches.RefuseNext("109015");
            game.FollowLessons(until: () => Learnt(TutorialTaskName.FinishMainFTUE));
            game.WaitForHome();
            Assert.False(Clans.JoinedClan(), "the player was put in a clan although the call was refused");

            game.OpenClan();
            NoLesson(game, "of clan mates to a player in no clan");
            game.WaitUntil(() => Scenes.FindComponents<ClanSearchInfoCardView>().Any(card => card.clanData?.ClanId == OtherClan), what: "the search");
            game.Tap(Scenes.FindComponents<ClanSearchInfoCardView>().First(card => card.clanData?.ClanId == OtherClan).btnJoin);
            game.WaitUntil(() => ServiceLocator.Get<IClan>().Id == OtherClan, what: "the open clan to take the player in");

            // The lesson comes as he is first in a clan, not at the next start.
            Reach(game, TutorialStepName.IntroductionClan);
            Assert.DoesNotContain(Scenes.FindComponents<PopupClanJoinAutoNoti>(), popup => popup.IsOpened);
            game.FollowLessons(until: () => Learnt(TutorialTaskName.IntroductionClan));
            game.Crash();
        },
        game =>
        {
            game.WaitForHome();
            Assert.Equal(OtherClan, ServiceLocator.Get<IClan>().Id);
            Assert.True(Learnt(TutorialTaskName.IntroductionClan));
            NoLesson(game, "at home after a new login");
            Assert.DoesNotContain(Scenes.FindComponents<PopupClanJoinAutoNoti>(), popup => popup.IsOpened);
            game.OpenClan();
            NoLesson(game, "in the clan he chose, once learnt");
        });

    /// <summary>A lesson that explains a screen leaves it as it found it: nothing dims it or points the way out.</summary>
    // The level that opens the runes, reached while the hero room shows them locked, opens them there and then, so that
    // their lesson can be followed where it starts: the tree kept its lock until the room was left, and the slot that the
    // lesson pointed at took no tap.
    [Fact]
    public void TheRunesOpenInTheHeroRoomAtTheLevelReachedThere() => Journey.Run(NewPlayer, game =>
    {
        game.FollowLessons(until: () => Learnt(TutorialTaskName.FinishMainFTUE));
        game.WaitForHome();
        Assert.True(Level < RuneLevel, $"the first course left the player at level {Level}");
        OpenHeroRoom(game);
        Choose(game, hero => hero.StaticData?.element == ElementType.Fire);
        game.Tap("TabRunes");
        var tree = ServiceLocator.Get<RuneTreePreviewController>();
        game.WaitUntil(() => tree.btnLockRuneSystem.Object.ActiveInHierarchy, what: "the runes' lock");

        RaiseTo(game, RuneLevel);
        game.WaitUntil(() => !tree.btnLockRuneSystem.Object.ActiveInHierarchy, seconds: 5, what: "the runes to open");
        game.FollowLessons(until: () => Master.listRunes.Values.Any(rune => rune.IsUsed), seconds: 60);
        Assert.True(Learnt(TutorialTaskName.FirstTimeOnRuneSystem));
    });

    // The clan for beginners that the first course puts the player in shows its banner on his profile, where the join
    // brought the membership alone and the board showed an empty place until the clan itself was opened.
    [Fact]
    public void TheProfileShowsTheBannerOfTheClanForBeginners() => Journey.Run(NewPlayer, game =>
    {
        game.FollowLessons(until: () => Learnt(TutorialTaskName.FinishMainFTUE));
        game.WaitUntil(() => Clans.JoinedClan(), what: "the clan for beginners");
        game.WaitForHome();
        game.OpenProfile();
        var banner = Scenes.FindComponent<InformationBoardView>()!.clanBanner.GetImage();
        game.WaitUntil(() => banner.Sprite is not null && banner.Alpha > 0.99f, what: "the clan's banner");
        Assert.True(ServiceLocator.Get<IClan>().Banner.Value > 0);
    });

    private static void LeftUsable(GameDriver game, string screen)
    {
        NoLesson(game, $"in {screen} once its lesson is over");
        Assert.False(ServiceLocator.Find<TutorialEnvController>()?.DimsTheScreen == true, $"a lesson still holds {screen}");
    }

    private static void NoLesson(GameDriver game, string where) =>
        Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 3), "a lesson shows " + where);

    private static void OpenDungeons(GameDriver game)
    {
        game.Tap(nameof(DungeonBaseUICard));
        game.WaitForPopup<PopupDungeon>();
    }

    /// <summary>Opens the hero room and tells which hero it has chosen.</summary>
    private static Character OpenHeroRoom(GameDriver game)
    {
        game.Tap("ButtonHeroes");
        game.WaitUntil(() => Scenes.FindComponents<HeroRoomScreen>().Any(room => room.IsOpened), what: "the hero room to open");
        return ServiceLocator.Get<HeroRoomCharacterListView>().currentChosenCharacterData!;
    }

    /// <summary>Chooses the first hero of the room's list that fits, by a tap on its card.</summary>
    private static void Choose(GameDriver game, Func<Character, bool> fits)
    {
        var list = ServiceLocator.Get<HeroRoomCharacterListView>();
        var hero = list.ListCharactersDataSorted.First(hero => hero.Unlocked && fits(hero));
        list.JumpToCharacterItem(hero.StaticId);
        game.Wait(0.5f);
        game.Tap(Scenes.FindComponents<HeroRoomCharacterListItemView>().First(item => item.heroData?.StaticId == hero.StaticId));
        game.WaitUntil(() => list.currentChosenCharacterData?.StaticId == hero.StaticId, what: "the hero to be chosen");
    }

    private static void OpenEvents(GameDriver game, string control)
    {
        game.Tap(control);
        game.WaitUntil(() => Scenes.FindComponents<EventRoomScreen>().Any(room => room.IsOpened), what: "the event room to open");
    }

    /// <summary>Earns through the server the experience that the level asks for, and no more.</summary>
    private static void RaiseTo(GameDriver game, int level, Action? whileShown = null)
    {
        var needed = ServiceLocator.Get<PlayerLevelDatabase>().GetLevelRequiredEXP(level);
        DevToolSteps.DebugTool.CheatCurrencyEXP(needed - Player.Xp);
        game.WaitUntil(() => Player.Xp == needed, what: "the experience");
        Assert.Equal(level, Level);

        // At home each level passed shows its popup at once, one after another, and the player takes each in before
        // going on; the last is the level's own.
        const string Continue = nameof(PlayerLevelUpPopupView) + "/Continue";
        var told = false;
        while (game.TryWaitUntil(() => game.IsShown(Continue), 3))
        {
            game.Wait(0.5f);
            var popup = game.WaitFor(nameof(PlayerLevelUpPopupView)).GetComponent<PlayerLevelUpPopupView>()!;
            if (popup.txtLevel.Text == level.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                told = true;
                whileShown?.Invoke();
            }

            game.Tap(Continue);
            game.WaitUntilGone(nameof(PlayerLevelUpPopupView));
        }

        Assert.True(told || whileShown == null, "the level-up popup did not show");
    }

    /// <summary>Follows the lesson on the screen the player has come to until the step runs.</summary>
    private static void Reach(GameDriver game, TutorialStepName step)
    {
        game.FollowLessons(until: () => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(step) == true);
        game.Wait(0.5f);
        game.Shot($"lesson-{step}");
    }

    private static void KillDuring(GameDriver game, TutorialStepName step)
    {
        Reach(game, step);
        game.Crash();
    }
}
