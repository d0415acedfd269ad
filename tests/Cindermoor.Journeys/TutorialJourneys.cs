using Cindermoor.Engine;
using Cindermoor.Engine.Tweens;
using Cindermoor.Server;
using Cindermoor.Tools;
using Vexhollow;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;
using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Journeys;

public sealed class TutorialJourneys
{
    private static readonly JourneyOptions NewPlayer = new() { NewPlayer = true };
    private const string FirstDungeonMap = "109012";
    private const string FirstDungeonStart = "109013";

    private static readonly TutorialTaskName[] FirstCourse =
    [
        TutorialTaskName.FirstFireDungeon, TutorialTaskName.FirstTimeInBase, TutorialTaskName.WinFirstBattle,
        TutorialTaskName.UnlockChest1, TutorialTaskName.FirstTimeSummoning, TutorialTaskName.LevelUpHero,
        TutorialTaskName.UnlockCampaign, TutorialTaskName.FirstTimeCampaign, TutorialTaskName.FinishMainFTUE,
    ];

    private const int UnknownTask = 9999;

    // A control that a lesson lifts above the dim counts as standing where it came from.
    private static bool Within<T>(SceneObject control) where T : class =>
        control.GetComponentInParent<T>() is not null || GameObjectExtend.ParentOf(control.Transform)?.Object.GetComponentInParent<T>() is not null;

    private static HashSet<int> Unconfirmed => ServiceLocatorLazy.Instance.Resolve<FTUEFinishStepAPIHandler>().PendingCompletedTaskIDs;

    /// <summary>The features of the home's cards that show their lock, and so say why they are locked.</summary>
    private static List<FeatureType> LockedCards => [.. Scenes.FindComponents<BaseUICard>()
        .Where(card => card.lockHolder is { ActiveInHierarchy: true } && card.lockCondition is { ShownText.Length: > 0 })
        .Select(card => card.CardFeature).Order()];

    /// <summary>The features of the home's cards that show a count, of rewards to claim or of quests left.</summary>
    private static List<FeatureType> CountingCards => [.. Scenes.FindComponents<BaseUICard>()
        .Where(card => card.Object.ActiveInHierarchy
            && card.GetComponentsInChildren<BadgeNotification>().Any(badge => badge.Container.ActiveInHierarchy))
        .Select(card => card.CardFeature).Order()];

    private static int Heroes => ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Count(hero => hero.Unlocked);

    /// <summary>The notices' banners, which come with the first of them.</summary>
    private static EventNotificationCanvas? Banners => ServiceLocator.Find<IEventNotificationCanvas>() as EventNotificationCanvas;

    private static BasePopupView? CurrentPopup => ServiceLocator.Find<IGamePopupManager>()?.GetCurrentPopupView;

    private static ChestSlotData? FirstChest => ServiceLocator.Find<PlayerGameDataMaster>()?.listChest.FirstOrDefault();

    private static bool HasOpenedTheFirstChest => TutorialManager.CheckCompletedTask(TutorialTaskName.UnlockChest1);

    [Fact]
    public void ANewPlayerIsLedByTheLessonsAloneThroughTheFirstDungeonABattleAndTheFirstChest() => Journey.Run(
        NewPlayer,
        game =>
        {
            WatchTheFirstDungeonsOpening(game);

            // Every lesson of the first dungeon is met and done, each in its turn.
            var dungeon = ServiceLocator.Get<TutorialTaskController>().ActiveTutorialTasks
                .Single(task => task.ID == (int)TutorialTaskName.FirstFireDungeon);
            var done = new List<TutorialStepName>();
            dungeon.SequenceSteps.ForEach(step => step.OnStateChangeListener((status, _) =>
            {
                if (status == TutorialStatus.Complete)
                {
                    done.Add(step.Name);
                }
            }));
            TakeAimAsTheLessonShows(game);

            // The fight's quests are told as they come, over the lessons of the first dungeon, which lead on all the same.
            var told = false;
            game.FollowLessons(until: () =>
            {
                told |= Banners?.Actives.Count > 0;
                return TutorialManager.CheckCompletedTask(TutorialTaskName.FirstFireDungeon);
            });
            Assert.True(told, "the fight's quests were not told as they came");
            Assert.Equal(dungeon.SequenceSteps.Select(step => step.Name), done);

            game.FollowLessons(until: () => HasOpenedTheFirstChest);
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.WinFirstBattle));
            game.WaitForHome(keepsGreetings: true);
        },
        game =>
        {
            // The next lesson waits at home after a restart, and what was learnt stays learnt.
            game.WaitForHome(keepsGreetings: true);
            Assert.True(TutorialManager.IsFTUE && HasOpenedTheFirstChest);
            game.WaitUntil(TutorialSteps.ShowsALesson, what: "the next lesson");
        });

    // The quests' banners come as the course moves them on, between and over its lessons, and take no tap from them: the
    // lesson at the crystal still leads into the summoning room.
    [Fact]
    public void TheQuestsBannersComeOverTheLessonsAndTheCrystalsLessonStillLeadsIntoTheSummoningRoom() => Journey.Run(
        NewPlayer,
        game =>
        {
            var told = false;
            game.FollowLessons(until: () =>
            {
                told |= Banners?.Actives.Any(banner => banner.Object.ActiveInHierarchy) == true;
                return ServiceLocator.Find<TutorialEnvController>()?.DarkMask is { Object.ActiveInHierarchy: true, Target.Name: "ButtonSummon" };
            });
            Assert.True(told, "the quests were not told as they came");
            game.TakeLesson();
            game.WaitUntil(() => ServiceLocator.Find<SummonInfoPanelView>() is { IsOpened: true }, what: "the summoning room");
        });

    // The level's rise closes into the lesson on the raiders while the quests that the level brought are told.
    [Fact]
    public void TheLevelsRiseClosesIntoTheNextLessonWhileTheQuestsAreTold() => Journey.Run(
        NewPlayer,
        game =>
        {
            static bool Said() => ServiceLocator.Find<TutorialDialogView>() is { IsShown: true } dialog
                && dialog.Message == UIText.Get("!!TUTORIAL_DEFENCE_WARNING");

            game.FollowLessons(until: () => Scenes.FindComponent<PlayerLevelUpPopupView>() is { Object.ActiveInHierarchy: true });
            game.Wait(1);
            game.Tap("Continue");
            game.WaitUntil(Said, what: "the lesson on the raiders");
        });

    [Fact]
    public void ALessonGreysAndHoldsBackAllButWhatItPointsAtUntilItEnds() => Journey.Run(
        NewPlayer,
        game =>
        {
            string[] heldBack = ["ButtonShop", "ButtonEvents", "ButtonHeroes", "MainMode/ButtonSummon", "ButtonBattleLog", "ButtonQuest", "ButtonChat"];
            game.FollowLessons(until: () => ServiceLocator.Find<TutorialEnvController>()?.DarkMask is
                { Object.ActiveInHierarchy: true, Target.Name: "ButtonBattle" });
            var controls = heldBack.Select(name => game.WaitFor(name)).ToList();
            foreach (var control in controls)
                Assert.True(IsGreyAndDead(control), $"{control.Name} looks live while the lesson points at Battle");
            var battle = game.WaitFor("ButtonBattle");
            Assert.DoesNotContain(battle.GetComponentsInChildren<Graphic>(), graphic => graphic.Grey);
            Assert.True(battle.GetComponent<Button>()!.Interactable);

            // Once Battle is tapped that lesson is over, and what it held back is as it was.
            game.FollowLessons(until: () => game.IsShown("ButtonStartBattle"));
            foreach (var control in controls)
                Assert.True(IsAsItWas(control), $"{control.Name} stays held back after the lesson");

            // The victory's lesson leads on, and its statistics wait for a later win.
            game.FollowLessons(until: () => ServiceLocator.Find<TutorialEnvController>()?.DarkMask is
                { Object.ActiveInHierarchy: true, Target: { } pointed } && Within<PopupVictoryView>(pointed));
            var stats = game.WaitFor("PopupVictoryView/ButtonStats");
            Assert.True(IsGreyAndDead(stats), "the victory's statistics look live while the lesson points on");
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.WinFirstBattle));
            Assert.True(IsAsItWas(stats));
        });

    private static bool IsAsItWas(SceneObject control) =>
        !control.GetComponentsInChildren<Graphic>(includeInactive: true).Any(graphic => graphic.Grey)
        && control.GetComponentsInChildren<Selectable>(includeInactive: true).All(each => each.Interactable);

    // Pictures are drawn grey, and words take the grey of the text's grey-scale switch.
    private static bool IsGreyAndDead(SceneObject control) =>
        control.GetComponentsInChildren<Graphic>().Where(graphic => graphic.Object.ActiveInHierarchy)
            .All(graphic => graphic.Grey || (graphic is Label words && words.GetComponent<TextChangeGrayScale>() != null
                && words.Color == new Color(0.5f, 0.5f, 0.5f)))
        && control.GetComponentsInChildren<Selectable>().All(each => !each.Interactable);

    [Fact]
    public void ANewPlayerIsLedByTheLessonsAloneThroughTheSummonALevelUpAndTheFirstCampaignLevel() => Journey.Run(
        NewPlayer,
        game =>
        {
            var told = false;
            game.FrameEnded += () => told |= Banners?.Actives.Count > 0;

            // Come home from the first dungeon, the player finds every feature but the news and the summoning room, which
            // the first course leads into at once, locked until its lesson.
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeInBase));
            game.WaitForHome(keepsGreetings: true);
            Assert.Equal(
                [FeatureType.dungeon, FeatureType.Competitive, FeatureType.Challenges, FeatureType.Achievements, FeatureType.Quests,
                 FeatureType.league, FeatureType.clan, FeatureType.campaign],
                LockedCards);
            // A locked card counts nothing that waits behind it.
            Assert.Empty(CountingCards.Intersect(LockedCards));

            // The machine's own hand comes two seconds after the pull room opens, whatever the lesson points at.
            game.FollowLessons(until: () => ServiceLocator.Find<TutorialEnvController>()?.DarkMask is
                { Object.ActiveInHierarchy: true, Target: { } pointed } && Within<PullRoomView>(pointed));
            game.Wait(3);
            Assert.True(Scenes.FindComponent<GachaMachine>()!.tutorialTimeline.IsPlaying, "the machine's hand is not shown");

            // The free pull's shards pay for their hero's unlock, and its cell says so rather than counting the rest.
            game.FollowLessons(until: () => game.IsShown("SummonResultPopup/Buttons"));
            Assert.Equal(["UNLOCK"], SummonJourneys.ShardBarsOf(game.WaitFor<SummonResultPopup>()));
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.LevelUpHero));

            // The hero raised in the lesson is one who fights the campaign's first level.
            var raised = Assert.Single(ServiceLocator.Get<PlayerGameDataMaster>().listCharacter, hero => hero.Unlocked && hero.Level.Value > 1);
            CampaignPlayerAttackerDataMaster? Campaign() => ServiceLocator.Find<IAttackerDataMaster>() as CampaignPlayerAttackerDataMaster;
            // The campaign opens as its lesson begins, while the rest waits for the end of the first course.
            game.FollowLessons(until: () => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.OpenCampaign) == true);
            Assert.Equal(
                [FeatureType.dungeon, FeatureType.Competitive, FeatureType.Challenges, FeatureType.Achievements, FeatureType.Quests,
                 FeatureType.league, FeatureType.clan],
                LockedCards);
            game.FollowLessons(until: () => Campaign()?.HeroesInSquad.Count > 0);
            Assert.Contains(raised.StaticId, Campaign()!.HeroesInSquad.Values.Select(hero => hero.StaticId));

            // The lesson on the won level ends on the chapter that it spoke of, whose stars' first reward the player
            // takes at once; the way home is his own to find.
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeCampaign));
            game.WaitUntilGone("ButtonContinue");
            game.DismissLevelUps();
            Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 3), "a lesson holds the chapter after the first win");
            game.Tap("Milestone1");
            game.WaitFor("Milestone1/Stamp");
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeSummoning));
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.LevelUpHero));
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeCampaign));

            // The last words find the player a clan for beginners, which is told of as it takes him in; behind the news
            // every card is open already.
            game.WaitUntil(() => CurrentPopup is PopupClanJoinNoti { IsOpened: true }, what: "the news of the clan for beginners");
            Assert.Empty(LockedCards);
            game.WaitForHome(keepsGreetings: true);
            Assert.Contains(FeatureType.Quests, CountingCards);

            // The quests that the course moved on were told as they came, over its lessons.
            Assert.True(told, "the quests of the first course were not told");
            game.DismissGreetings();
        },
        game =>
        {
            // Only the lessons on the features that come after the first course may be on show, and the clan's news is old.
            game.WaitForHome(keepsGreetings: true);
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            game.TryWaitUntil(TutorialSteps.ShowsALesson, 5);
            Assert.DoesNotContain(ServiceLocator.Find<TutorialStepController>()?.curTutorialStep?.OwnerTask.ID ?? -1,
                FirstCourse.Select(task => (int)task));
            Assert.False(game.TryWaitUntil(() => CurrentPopup is PopupClanJoinNoti, 3), "the clan for beginners is told of again");
            Assert.Empty(LockedCards);
        });

    /// <summary>
    /// Leaving the summoning room with a new hero to present, the screen goes black, the black lifts as the hall is there,
    /// and the new hero stands in the clear.
    /// </summary>
    [Fact]
    public void TheBlackAfterTheFirstSummonLiftsOntoTheHallOfTheNewHero() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => CurrentPopup is SummonResultPopup { IsOpened: true });
            var black = ServiceLocator.Get<FadeScene>().blackImage;
            var wasBlack = false;
            game.Tap("SummonResultPopup/Back");
            game.WaitUntil(() =>
            {
                var hero = Scenes.FindComponent<PopupUnlockCharacter>() is { Object.ActiveInHierarchy: true };
                var shade = black.Object.ActiveInHierarchy ? black.Color.A : 0;
                wasBlack |= shade >= 1;
                return hero && shade == 0;
            }, what: "the new hero in the clear");

            Assert.True(wasBlack, "the summoning room did not fade to black");
        });

    /// <summary>
    /// Back in the summoning room after the new hero's presentation, the next lesson waits at home. The back key does
    /// nothing in the first course, so the lesson holds the player to the way out by the back arrow.
    /// </summary>
    [Fact]
    public void AfterTheFirstSummonsPresentationTheLessonShowsTheWayHomeThatTheBackKeyDoesNotTake() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => CurrentPopup is PopupUnlockCharacter { IsOpened: true });
            game.FollowLessons(until: () => CurrentPopup is null
                && ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is SummonInfoPanelView { IsOpened: true });

            game.Key(InputKey.Escape);
            game.Wait(1);
            Assert.IsType<SummonInfoPanelView>(ServiceLocator.Get<ScreenManager>().CurrentActiveScreen);

            game.WaitUntil(() => ServiceLocator.Find<TutorialEnvController>() is { } lessons
                && lessons.DarkMask is { Object.ActiveInHierarchy: true, Target: { Name: "Back" } back } && Within<SummonInfoPanelView>(back)
                && lessons.Effects.Any(effect => effect.Target == back && effect.curStartValue == TutorialEffect.ArrowPointing),
                what: "the lesson on the summoning room's back arrow");

            Assert.True(game.TakeLesson());
            game.WaitUntil(() => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.OpenHeroRoom) == true,
                what: "the hero room's lesson at home");
        });

    /// <summary>
    /// Home's bar shows the gold of the purse all through the first course, as the preparation and the summoning room do:
    /// the day's gift, claimed when home first comes up after the first battle, flies in once home is quiet, though its
    /// calendar waits for the lessons' end; so home shows it from the moment its gains have had time to fly in.
    /// </summary>
    [Fact]
    public void HomesGoldIsThatOfThePurseThroughTheFirstCourse() => Journey.Run(
        NewPlayer,
        game =>
        {
            // The gains wait half a second for the last of a burst and then fly for a little over one.
            const double settled = 2.5;
            (string Shown, string Purse)? firstFrame = null;
            double? quietSince = null;
            void LookAtTheFirstFrameOfHome()
            {
                if (firstFrame is not null)
                {
                    return;
                }
                if (ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is not MainModeView
                    || ServiceLocator.Find<IGamePopupManager>() is not { IsAnyPopupOpen: false })
                {
                    quietSince = null;
                    return;
                }

                quietSince ??= Time.PreciseNow;
                if (Time.PreciseNow - quietSince >= settled
                    && game.FindAll("GoldAmount").FirstOrDefault()?.GetComponentInChildren<Label>() is { } label)
                {
                    firstFrame = (label.ShownText, FormatNumberHelper.ConvertToCurrencyNumber(Gold));
                }
            }

            FrameLoop.Attach(FramePhase.FrameEnd, LookAtTheFirstFrameOfHome);
            var said = new HashSet<string>();
            var compared = 0;
            game.FollowLessons(until: () =>
            {
                if (ServiceLocator.Find<TutorialDialogView>() is { IsShown: true } dialog && said.Add(dialog.Message)
                    && ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is MainModeView
                    && ServiceLocator.Find<IGamePopupManager>() is { IsAnyPopupOpen: false })
                {
                    // Gains gather while the screen is busy: the bar is read once they have had time to fly in.
                    game.Wait(3);
                    Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(Gold), game.TextOf("GoldAmount"));
                    compared++;
                }

                return TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE);
            });
            FrameLoop.Detach(FramePhase.FrameEnd, LookAtTheFirstFrameOfHome);
            var (shown, purse) = Assert.NotNull(firstFrame);
            Assert.Equal(purse, shown);
            Assert.True(compared > 3, $"home's gold was read only {compared} times");
        });

    private static int Gold => ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(CurrencyData.GOLD);

    // A player who reads every word of the first dungeon's lessons before doing what they ask, and lets the trainer's
    // words run out rather than tapping them away, is shown the skill while the enemies it is cast at stand. The gems that
    // the lessons' moves send fly while the player reads, and the board falls as the seed has it once the lessons are over.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void TheFirstDungeonTeachesItsSkillWhileAnEnemyStandsEvenToAPlayerWhoReadsSlowly(int seed) => Journey.Run(
        NewPlayer with { Seed = seed },
        game =>
        {
            static bool Running(TutorialStepName step) => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(step) == true;
            static bool Done() => TutorialManager.CheckCompletedTask(TutorialTaskName.FirstFireDungeon);

            game.FollowLessons(until: () => Running(TutorialStepName.Match3FirstDungeon));
            while (!Running(TutorialStepName.UseHeroSkill) && !Done())
            {
                if (ServiceLocator.Find<TutorialEnvController>()?.SkipButton.Object.ActiveInHierarchy == true)
                {
                    game.Wait(0.25f);
                    continue;
                }

                game.Wait(3);
                if (!Running(TutorialStepName.UseHeroSkill) && !game.TakeLesson())
                    game.Wait(0.25f);
            }

            Assert.True(Running(TutorialStepName.UseHeroSkill), "the lesson on skills never came");
            Assert.NotEmpty(Sides.EnemyHeroes);

            // The wave stands while the skill is cast: a tap made as the wave changed would be taken and cast nothing.
            var wave = Contexts.sharedInstance.gameState.waveState.value;
            game.FollowLessons(until: () => !Running(TutorialStepName.UseHeroSkill));
            game.Wait(2);
            Assert.Equal(wave, Contexts.sharedInstance.gameState.waveState.value);
            Assert.NotEmpty(Sides.EnemyHeroes);
            game.FollowLessons(until: Done);
            game.WaitForHome(keepsGreetings: true);
        });

    // A player who taps the hero from the moment the bomb's lesson is over, while its move still runs, has those taps
    // refused; the lesson ends only with the skill cast.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void TheSkillLessonEndsWithTheSkillCastEvenWhenTheFirstTapIsRefused(float delay) => Journey.Run(
        NewPlayer,
        game =>
        {
            static bool Teaching() => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.UseHeroSkill) == true;

            game.FollowLessons(until: Teaching);
            var button = Scenes.FindComponents<ButtonSkillEvent>()
                .First(each => EntityHelper.CheckEntityActive(Contexts.sharedInstance.game.GetEntityWithHero(each.heroIndex)));
            var taps = 0;
            game.Wait(delay);
            while (Teaching() && taps++ < 100)
            {
                game.Tap(ServiceLocator.Get<TutorialEnvController>().DarkMask.Target ?? button.Object);
                game.Wait(0.1f);
            }

            var hero = ServiceLocator.Get<Match3UpdateManaPointSignal>().lastHeroUpdatedManaPoint!.Value.Hero;
            Assert.True(hero.isInSkillProgress || hero.manaPoint.value < hero.baseManaPoint.value, "the lesson ended with the skill unspent");
        });

    // A player who taps the new bomb while the trainer talks, before its lesson points at it, sets it off: the lesson, with
    // no bomb left to point at, passes, and the lessons go on to the skill.
    [Fact]
    public void ABombSetOffBeforeItsLessonPointsAtItLetsTheLessonsGoOn() => Journey.Run(
        NewPlayer,
        game =>
        {
            static bool Running(TutorialStepName step) => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(step) == true;
            var cell = new Vector2Int(3, 0);

            game.FollowLessons(until: () => Running(TutorialStepName.Match3FirstDungeon2));
            game.WaitUntil(() => BoardGuidance.TileAt(cell) is { hasTileBooster: true }, what: "the bomb of the lesson's swap");
            var bomb = BoardGuidance.TileAt(cell)!;
            bool Standing() => bomb is { IsEnabled: true, isTileBoosterActivated: false, hasTileDestroying: false };
            while ((Running(TutorialStepName.Match3FirstDungeon2) || Running(TutorialStepName.UseSpecialBooster)) && Standing())
            {
                game.Tap(BoardGuidance.ConvertMatch3TilePosToWorldPos(cell));
                game.Wait(0.3f);
            }

            Assert.False(Standing(), "the bomb took no tap");
            game.FollowLessons(until: () => Running(TutorialStepName.UseHeroSkill));
            Assert.NotEmpty(Sides.EnemyHeroes);
        });

    // A hero whose presentation is asked for as a lesson at home points at its control, as when a battle's end leads home,
    // waits for the lesson: the hall that came for it goes again, and the lesson's hand stays on its control, uncovered.
    [Fact]
    public void AHerosPresentationBegunAsALessonPointsAtHomeWaitsForTheLesson() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => ServiceLocator.Find<TutorialEnvController>()?.DarkMask is
                { Object.ActiveInHierarchy: true, Target.Name: "ButtonBattle" });
            var master = ServiceLocator.Get<PlayerGameDataMaster>();
            var hero = ServiceLocator.Get<CharacterStatDatabase>().Values
                .First(each => each.UnlockCost is { Value: > 0 } && master.GetCharacterDataByStaticID(each.id)?.Unlocked != true);
            game.Server.Credit(master.playerData.PlayerId, hero.UnlockCost.Name, hero.UnlockCost.Value);
            master.playerData.AddResources(hero.UnlockCost.Name, hero.UnlockCost.Value, isForce: true);
            game.WaitUntil(() => CharacterUnlockCommand.CharactersQueue.Exists(each => each.StaticId == hero.id), what: "the unlock");

            var finished = 0;
            CharacterUnlockCommand.ShowCharacterUnlock(() => finished++);
            game.Wait(3);

            Assert.Equal(1, finished);
            Assert.Equal(hero.id, CharacterUnlockCommand.CharactersQueue[0].StaticId);
            Assert.False(Scenes.FindComponent<PopupUnlockCharacter>() is { Object.ActiveInHierarchy: true }, "the hero came over the lesson");
            Assert.False(Scenes.IsLoaded(SceneName.MAIN_ENV), "the hall stayed");
            game.FollowLessons(until: () => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.GoToBattle) == true);
        });

    [Fact]
    public void AKillInTheMiddleOfALessonBringsTheLessonBackAtTheNextStart() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => ServiceLocator.Find<BindHeroNBuildingToFTUECutscene>() != null);
            game.Wait(1);
            game.Crash();
        },
        game =>
        {
            // Killed while the opening held the party, the game opens the dungeon with it again.
            WatchTheFirstDungeonsOpening(game);
            KillDuring(game, TutorialStepName.UseSpecialBooster);
        },
        game => KillDuring(game, TutorialStepName.GoToBattle),
        game => KillDuring(game, TutorialStepName.StartUnlockChest),
        game =>
        {
            game.FollowLessons(until: () => HasOpenedTheFirstChest);
            game.WaitForHome(keepsGreetings: true);
        });

    // The developer who finishes every lesson from the debug panel is left with none on screen, whether the trainer was
    // speaking or a later lesson was pointing, and the home goes on as it does after the lessons.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void FinishingEveryLessonTakesTheOneOnScreenAwayAtOnce(int lessonsTaken) => Journey.Run(NewPlayer, game =>
    {
        game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FirstFireDungeon)
            && ServiceLocator.Find<TutorialDialogView>()?.IsShown == true);
        for (var taken = 0; taken < lessonsTaken; taken++)
        {
            game.TakeLesson();
            game.WaitUntil(TutorialSteps.ShowsALesson, what: "the next lesson");
        }

        DevToolSteps.DebugTool.DisableFTUE();
        game.Wait(1);

        Assert.False(TutorialSteps.ShowsALesson());
        Assert.False(ServiceLocator.Get<TutorialDialogView>().IsShown);

        // The day's gifts waited behind the lesson in the home's queue, and come now.
        game.WaitUntil(() => CurrentPopup is PopupLoginReward { IsOpened: true }, what: "the day's gifts");
        game.DismissGreetings();
        game.Tap("ButtonSummon");
        game.WaitFor<SummonInfoPanelView>();
    });

    // Killed once the chest unlocks, the lesson comes back at the tap on the chest, whose popup now offers only its opening:
    // the lesson points at that while the chest still unlocks, rather than at the chest beneath the popup until its timer runs out.
    [Fact]
    public void AKillAfterTheFirstChestStartsToUnlockLeadsOnToItsOpening() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => FirstChest?.Status.Value == ChestState.Opening);
            game.Wait(0.5f);
            game.Crash();
        },
        game =>
        {
            game.FollowLessons(until: () =>
            {
                Assert.True(FirstChest is null or { Status.Value: ChestState.Opening }, "the lesson held the player until the chest had unlocked");
                return ServiceLocator.Find<TutorialEnvController>()?.DarkMask is { Object.ActiveInHierarchy: true, Target.Name: "OpenNow" };
            });
            game.FollowLessons(until: () => HasOpenedTheFirstChest);
            game.WaitForHome(keepsGreetings: true);
        });

    // While the lesson's chest opens, its slot at home names the price of its time left, as every opening chest's does.
    [Fact]
    public void TheFirstChestsSlotNamesThePriceOfItsTimeLeft() => Journey.Run(
        NewPlayer,
        game =>
        {
            static BaseChestSlotView? Slot() => Scenes.FindComponents<BaseChestSlotView>()
                .FirstOrDefault(slot => slot.chestSlotData?.position == FirstChest?.position && slot.Object.ActiveInHierarchy);

            game.FollowLessons(until: () => FirstChest?.Status.Value == ChestState.Opening && Slot() is not null);
            game.Wait(1.5f);
            var slot = Slot()!;
            Assert.Equal(ChestOpener.PriceOf(slot.chestSlotData.CountDownTime), slot.openNowCurrency.CurrentValue);
            Assert.True(slot.openNowCurrency.CurrentValue > 0);
        });

    [Fact]
    public void AKillOnTheFirstDungeonsVictoryPlaysItAgainAndLeadsHome() => Journey.Run(
        NewPlayer,
        game => KillDuring(game, TutorialStepName.WinFirstDungeon),
        game =>
        {
            // The win was told to the server but the lesson was not done: the dungeon is played again, for nothing, against
            // the best that the win set.
            game.WaitUntil(() => Contexts.sharedInstance.gameState.hasDungeonContext, what: "the first dungeon again");
            var played = Contexts.sharedInstance.gameState.dungeonContext;
            var best = ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(played.dungeonId)
                .GetDungeonLevelHistory(played.dungeonLevel)?.BestScore ?? 0;
            Assert.True(best > 0, "the first dungeon's win left no best");
            Assert.Equal(best, played.dungeonBestScore);
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FirstFireDungeon));
            game.WaitForHome(keepsGreetings: true);
        });

    [Fact]
    public void AKillInTheMiddleOfALaterLessonBringsThatLessonBack() => Journey.Run(
        NewPlayer,
        game => KillDuring(game, TutorialStepName.Summoning),
        game => KillDuring(game, TutorialStepName.AfterUnlockHero),
        game => KillDuring(game, TutorialStepName.LevelUpHero),
        game => KillDuring(game, TutorialStepName.OpenCampaignChapter),
        game => KillDuring(game, TutorialStepName.WinFirstCampaign),
        game =>
        {
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            game.WaitForHome(keepsGreetings: true);
        });

    // Stopped while the last words of the first course are on show, after they had found the player a clan for beginners:
    // the next start tells of the clan first, and however that notice is left the words come again and the course ends
    // there, with the player still in that one clan.
    [Theory]
    [InlineData(true, "Frame/Close")]
    [InlineData(false, "Frame/GoToClan")]
    public void AStopDuringTheFarewellSaysItAgainAndEndsTheFirstCourse(bool killed, string leaveNoticeBy) => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => ServiceLocator.Find<TutorialDialogView>()?.IsShown == true
                && ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.FinishMainFTUE) == true);
            game.WaitUntil(() => ServiceLocator.Get<ClanController>().JoinedClan(), what: "the clan for beginners");
            if (killed)
                game.Crash();
        },
        game =>
        {
            Assert.False(TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            game.WaitForPopup<PopupClanJoinNoti>();
            var beginners = ServiceLocator.Get<IClan>().Id;
            game.Wait(0.5f);
            game.Tap(leaveNoticeBy);
            if (leaveNoticeBy.EndsWith("GoToClan", StringComparison.Ordinal))
            {
                game.WaitForPopup<PopupClan>();
                game.Wait(0.5f);
                game.Tap("TitleBar/ButtonClose");
            }

            game.WaitUntil(() => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.FinishMainFTUE) == true
                && ServiceLocator.Get<TutorialDialogView>().IsShown, what: "the farewell again");
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            Assert.False(TutorialManager.IsFTUE);
            Assert.Equal(beginners, ServiceLocator.Get<IClan>().Id);
        });

    // The level-up was paid for: a kill on the way home leads on to the campaign, not to a second level-up.
    [Fact]
    public void AKillOnTheWayHomeFromTheLessonsLevelUpAsksForNoSecondOne() => Journey.Run(
        NewPlayer,
        game => KillDuring(game, TutorialStepName.AfterLevelUpHero),
        game =>
        {
            var steps = ServiceLocator.Find<TutorialStepController>;
            game.FollowLessons(until: () =>
                steps()?.CheckRunningStep(TutorialStepName.LevelUpHero) == true
                || steps()?.CheckRunningStep(TutorialStepName.OpenCampaign) == true);
            Assert.True(steps()!.CheckRunningStep(TutorialStepName.OpenCampaign));
            Assert.True(TutorialManager.CheckCompletedTask(TutorialTaskName.LevelUpHero));
        });

    [Fact]
    public void AKillDuringTheFreeSummonLeadsOnWithOnlyTheShardsTheServerGave() => Journey.Run(
        NewPlayer,
        game =>
        {
            game.FollowLessons(until: () => ServiceLocator.Find<SummonInfoPanelView>()?.SummonResults.Count > 0);
            game.Crash();
        },
        game =>
        {
            // The server had carried the pull out: it is shown again with the shards held now, and its new hero after it.
            game.FollowLessons(until: () => ServiceLocator.Find<SummonInfoPanelView>()?.SummonResults.Count > 0);
            var shards = Assert.Single(ServiceLocator.Get<SummonInfoPanelView>().SummonResults);
            var held = ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(shards.rootData!.name);
            Assert.Equal((20, held), (shards.Amount, shards.AfterAmount));
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.LevelUpHero));
            game.WaitForHome(keepsGreetings: true);
        });

    // The answers that bring the first dungeon and the first battle's opponent are lost: a single dialog offers to ask
    // again, and its retry leads on to the lesson's battle.
    [Theory]
    [InlineData("109012", TutorialTaskName.FirstFireDungeon)]
    [InlineData("109002", TutorialTaskName.WinFirstBattle)]
    public void AFirstTimeMapOrOpponentLostOnTheWayIsAskedForAgainBehindOneDialog(string call, TutorialTaskName lesson) => Journey.Run(
        NewPlayer,
        game =>
        {
            game.Server.Switches.LoseNextAnswer(call);
            game.FollowLessons(until: () => Dialogs().Any());
            game.Wait(2);
            Assert.Single(Dialogs());
            game.Tap("Buttons/Yes");
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(lesson));
            Assert.True(game.Server.Switches.Requests.Count(each => each == call) >= 2, $"{call} was never asked again");

            static IEnumerable<PopupCommonView> Dialogs() => Scenes.FindComponents<PopupCommonView>().Where(popup => popup.AwaitsAnswer);
        });

    // The server carries the free pull out and its answer is lost: the lesson waits for the pull rather than leading on
    // without it, and the pull asked for again brings the hero that the server gave, whom the hero room's lesson needs.
    [Fact]
    public void AFreeSummonWhoseAnswerIsLostWaitsForItAndTheHeroItGaveReachesTheHeroRoom()
    {
        var owned = 0;
        Journey.Run(
            NewPlayer,
            game =>
            {
                var pulls = 0;
                game.Server.Switches.Spoiler = code => code == "109006" && Interlocked.Increment(ref pulls) == 1 ? ReplyFault.Dropped : null;
                game.FollowLessons(until: () => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.Summoning) == true);
                var before = Heroes;
                game.FollowLessons(until: () => !game.Server.Switches.Spoiled.IsEmpty);
                game.WaitUntil(() => Scenes.FindComponents<PopupCommonView>().Any(popup => popup.AwaitsAnswer), what: "the connection's dialog");
                game.Wait(5);
                Assert.True(ServiceLocator.Get<TutorialStepController>().CheckRunningStep(TutorialStepName.Summoning));
                game.Shot("free-summon-answer-lost");
                game.Tap("Buttons/Yes");
                game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.LevelUpHero));
                owned = Heroes;
                Assert.Equal(before + 1, owned);
                game.WaitForHome(keepsGreetings: true);
            },
            game =>
            {
                game.WaitForHome(keepsGreetings: true);
                Assert.Equal(owned, Heroes);
            });
    }

    // A report of a task that the server does not know, as one left unconfirmed by tables since changed, goes out again at
    // each login; the server's answer that it can take no such step leaves it waiting for the next.
    [Fact]
    public void AReportOfATaskTheServerDoesNotKnowIsSentAgainAtEachLoginAndKept() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            ServiceLocator.Get<ISaveData>().Save(new HashSet<int> { UnknownTask }, SaveKeys.CACHE_UNSYNC_COMPLETED_TASKS);
        },
        game =>
        {
            game.WaitForHome();
            game.Wait(3);
            Assert.Contains(UnknownTask, Unconfirmed);
        },
        game =>
        {
            game.WaitForHome();
            Assert.Contains(UnknownTask, Unconfirmed);
        });

    [Fact]
    public void APlayerWhoHasBeenThroughTheTutorialIsNotTaughtAgainEvenAfterLosingTheDevicesRecord() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            Assert.False(TutorialManager.IsFTUE);
            Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 5));

            // As after a reinstall: what the device kept of the tutorial is gone, and the server's record must hold.
            var save = ServiceLocator.Get<ISaveData>();
            save.DeleteKey(SaveKeys.FTUE_PROCESS);
            save.DeleteKey(SaveKeys.TUTORIAL_ENABLE);
            save.DeleteKey(SaveKeys.GLOBAL_ENABLE_ELEMENT);
            save.ForceSave();
        },
        game =>
        {
            game.WaitForHome();
            Assert.False(TutorialManager.IsFTUE);
            Assert.False(game.TryWaitUntil(TutorialSteps.ShowsALesson, 5));
        });

    // The answer of the first dungeon's map is lost: the request and the first-time experience each offer to try again, and
    // the player who takes both offers sees the dungeon open once, rather than start anew under the lessons.
    [Fact]
    public void AFirstDungeonWhoseMapIsLostOpensOnceWhateverTheTries() => Journey.Run(
        NewPlayer,
        game =>
        {
            var loadsRefused = 0;
            Log.Written += entry => loadsRefused += entry.Message.StartsWith("LoadDungeonScene is refused", StringComparison.Ordinal) ? 1 : 0;
            var server = game.Server.Switches;
            server.LoseNextAnswer(FirstDungeonMap);
            game.WaitUntil(() => RetryDialog() is not null, what: "the offer to try again");
            while (RetryDialog() is not null)
            {
                game.Tap("Buttons/Yes");
                game.Wait(1);
            }

            WatchTheFirstDungeonsOpening(game);
            TakeAimAsTheLessonShows(game);
            Assert.Equal(1, server.Requests.Count(code => code == FirstDungeonStart));
            Assert.Equal(0, loadsRefused);
        });

    private static PopupCommonView? RetryDialog() =>
        Scenes.FindComponents<PopupCommonView>().FirstOrDefault(popup => !popup.IsClosing && popup.AwaitsAnswer);

    /// <summary>
    /// The dungeon opens on a camera of its own, which holds the party while the heroes run in, and hands the heroes and the
    /// picture back to the battle before the trainer speaks.
    /// </summary>
    private static void WatchTheFirstDungeonsOpening(GameDriver game)
    {
        game.FollowLessons(until: () => ServiceLocator.Find<BindHeroNBuildingToFTUECutscene>() != null);
        game.Wait(1);
        var opening = Assert.Single(Scenes.FindComponents<FirstDungeonCutScene>());
        var party = ServiceLocator.Get<PartySquadFormationView>().Object;
        var figures = party.GetComponentsInChildren<HeroAnimationListener>();
        Assert.True(opening.lens.Enabled && opening.player.IsPlaying);
        Assert.NotEmpty(figures);
        Assert.All(figures, figure => Assert.True(figure.isMute));
        Assert.True(Contexts.sharedInstance.gameState.isDisableInput);
        game.Shot("first-dungeon-opening");

        // The trainer speaks once the battle has its heroes and its picture back, and waits in its preparation.
        game.WaitUntil(() => ServiceLocator.Find<TutorialChangeFirstDungeonStateToPrepare>() != null, what: "the trainer's welcome");
        game.Shot("first-dungeon-welcome");
        Assert.False(opening.lens.Enabled);
        Assert.All(figures, figure => Assert.False(figure.isMute));
        Assert.All(party.GetComponentsInChildren<HeroPositionListener>(), listener => Assert.True(listener.Enabled));
        Assert.True(EventSystem.Enabled);
        Assert.Equal(GameController.State.Prepare, GameController.GameState.Value);
    }

    /// <summary>The lesson rings an enemy that is not the party's target yet, and only it takes the tap that makes it one.</summary>
    private static void TakeAimAsTheLessonShows(GameDriver game)
    {
        TutorialActionHighlightHeroSlot? Aiming() =>
            ServiceLocator.Find<TutorialSubActionController>()?.listInitedTutorialActions
                .GetValueOrDefault(TutorialActionType.HighlightHeroSlot) as TutorialActionHighlightHeroSlot;

        game.FollowLessons(until: () => Aiming()?.Marker is { ActiveInHierarchy: true });
        var enemy = Aiming()!.Target!.GetLinkedEntity<GameEntity>()!;
        Assert.False(enemy.hasSelectTarget);
        Assert.Same(Aiming()!.Target, Aiming()!.Marker!.Transform.Parent?.Object);
        game.Shot("taking-aim");

        game.FollowLessons(until: () => TutorialManager.GetAvailableTutorialStep(TutorialStepName.FirstTimeInDungeon) is not
            { Status: not TutorialStatus.Complete });
        Assert.True(enemy.hasSelectTarget);
        Assert.False(Aiming()!.Marker!.ActiveInHierarchy);

        game.WaitUntil(() => BattleHud.IsRunning, what: "the fight");
        game.WaitUntil(() => ServiceLocator.Get<TutorialDialogView>().IsShown, what: "the swap lesson");
    }

    private static void KillDuring(GameDriver game, TutorialStepName step)
    {
        game.FollowLessons(until: () => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(step) == true);
        game.Wait(0.5f);
        game.Crash();
    }
}
