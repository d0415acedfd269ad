using Cindermoor.Tools;
using Vexhollow;
using Vexhollow.Devevez;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

/// <summary>The lesson of the first chest: its unlock, its opening at once and the opening's every tap.</summary>
public sealed class ChestLessonJourneys
{
    private static readonly JourneyOptions NewPlayer = new() { NewPlayer = true };

    // A common chest of the first league, which unlocks in five minutes.
    private const int CommonChest = 101;

    private static TutorialEnvController? Lessons => ServiceLocator.Find<TutorialEnvController>();

    private static OpenChestView? Opening => ServiceLocator.Find<OpenChestView>() is { IsOpened: true } view ? view : null;

    // While the lesson lifts it above the dim, the button stands out of the view.
    private static SceneObject? ContinueOf(OpenChestView view) => view.Transform.Find("Continue")?.Object
        ?? (Lessons?.DarkMask.Target is { Name: "Continue" } lifted && GameObjectExtend.ParentOf(lifted.Transform) == view.Transform ? lifted : null);

    private static bool Running(TutorialStepName step) => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(step) == true;

    private static bool HasOpenedTheFirstChest => TutorialManager.CheckCompletedTask(TutorialTaskName.UnlockChest1);

    /// <summary>Whether the lesson dims all but the control and has its hand on it.</summary>
    private static bool PointsAt(SceneObject control) =>
        Lessons is { } lessons && lessons.DarkMask is { Object.ActiveInHierarchy: true } dim && dim.Target == control
        && lessons.Effects.Any(effect => effect.Target == control && effect.curStartValue == TutorialEffect.ArrowPointing);

    [Fact]
    public void ANewPlayerIsLedByTheHandThroughEveryTapOfTheFirstChestsOpening()
    {
        var wallet = new Dictionary<string, long>();
        Journey.Run(
            NewPlayer,
            game =>
            {
                game.FollowLessons(until: () => Running(TutorialStepName.GetRewardChest1)
                    && Lessons?.DarkMask is { Object.ActiveInHierarchy: true, Target.Name: "OpenNow" });

                // On a slow network the opening comes some frames after the chest's popup has gone, with home between.
                Engine.Jobs.Lag = 30;
                game.FollowLessons(until: () => Opening is not null);
                Engine.Jobs.Lag = 0;
                var view = Opening!;
                var control = ContinueOf(view)!;
                game.WaitUntil(() => PointsAt(control), what: "the hand on the opening's Continue");
                Assert.False(HasOpenedTheFirstChest, "the lesson was over before the opening was");
                game.Shot("first-chest-opening-continue");

                // Each tap that the opening takes is one that the lesson points at, up to the last, which closes it.
                var taps = 0;
                while (Opening is not null && taps++ < 60)
                {
                    game.WaitUntil(() => Opening is null || PointsAt(control), what: "the hand on the opening's Continue again");
                    if (Opening is null)
                        break;

                    TitleInSight(view);
                    Assert.True(game.TakeLesson(), "the opening waits with nothing pointed at");
                }

                Assert.Null(Opening);
                game.WaitUntil(() => HasOpenedTheFirstChest, what: "the first chest's lesson to be done");
                game.WaitForHome(keepsGreetings: true);
                game.WaitUntil(TutorialSteps.ShowsALesson, what: "the lesson after the chest's");
                Assert.False(Running(TutorialStepName.GetRewardChest1));
                foreach (var name in (string[])["Gold", "Gem"])
                    wallet[name] = ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(name);
            },
            game =>
            {
                game.WaitForHome(keepsGreetings: true);
                Assert.True(HasOpenedTheFirstChest);
                foreach (var (name, amount) in wallet)
                    Assert.Equal(amount, ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(name));
            });
    }

    // Back the next day in the middle of the first chest's lesson, the player finds the day's gifts once the lessons at
    // home are over: the calendar that opens by itself at login waits for them rather than coming up between two taps.
    [Fact]
    public void TheNextDaysGiftsWaitForTheLessonsAtHome() => Journey.Run(
        NewPlayer with { TimeBetweenLegs = TimeSpan.FromHours(13) },
        game => game.FollowLessons(until: () => Running(TutorialStepName.UnlockChest1)),
        game =>
        {
            game.FollowLessons(until: () =>
            {
                Assert.False(ServiceLocator.Find<IGamePopupManager>()?.GetCurrentPopupView is PopupLoginReward
                    && ServiceLocator.Find<TutorialStepController>()?.curTutorialStep is { } step && step.Location != "Base:LoginReward",
                    "the day's gifts came up in the middle of a lesson");
                return TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE);
            });

            // The last words tell of the clan for beginners, and the gifts follow.
            game.WaitUntil(() => ServiceLocator.Find<IGamePopupManager>()?.GetCurrentPopupView is PopupClanJoinNoti { IsOpened: true },
                what: "the news of the clan for beginners");
            game.Tap(ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView!.Transform.Find("Frame/Close")!.Object);
            game.WaitUntil(() => ServiceLocator.Find<IGamePopupManager>()?.GetCurrentPopupView is PopupLoginReward { IsOpened: true },
                what: "the day's gifts");
        });

    public enum KillPoint
    {
        PopupShown,
        UnlockSent,

        /// <summary>Killed while the chest unlocks, and back once it has.</summary>
        UnlockedWhileAway,
        OpenNowSent,
        OpeningShown,
        AfterContinue,
        OpeningClosed,
    }

    // Killed anywhere in the lesson, the game leads on to the chest's opening, or past it once it is opened: nothing is
    // paid twice, and what the chest held stays in the wallet.
    [Theory]
    [InlineData(KillPoint.PopupShown)]
    [InlineData(KillPoint.UnlockSent)]
    [InlineData(KillPoint.UnlockedWhileAway)]
    [InlineData(KillPoint.OpenNowSent)]
    [InlineData(KillPoint.OpeningShown)]
    [InlineData(KillPoint.AfterContinue)]
    [InlineData(KillPoint.OpeningClosed)]
    public void AKillAnywhereInTheFirstChestsLessonLeadsOnWithNothingPaidTwiceOrLost(KillPoint point)
    {
        var (gold, gems) = (0L, 0L);
        Journey.Run(
            NewPlayer with { TimeBetweenLegs = TimeSpan.FromMinutes(point == KillPoint.UnlockedWhileAway ? 10 : 0.1) },
            game =>
            {
                game.FollowLessons(until: () => Running(TutorialStepName.UnlockChest1));
                (gold, gems) = (Wallet("Gold"), Wallet("Gem"));

                // The first battle draws its chest at random: a common one is the chest that is ready by the player's return.
                if (point == KillPoint.UnlockedWhileAway)
                {
                    var slot = ServiceLocator.Get<PlayerGameDataMaster>().listChest.First(chest => chest.ChestId.Value > 0);
                    game.Server.SwapChest(ServiceLocator.Get<PlayerGameDataMaster>().playerData.PlayerId, slot.position, CommonChest);
                    (slot.ChestId.Value, slot.UnlockTime) = (CommonChest, ServiceLocator.Get<ChestDatabase>()[CommonChest].UnlockTime);
                }
            },
            game =>
            {
                KillAt(game, point);
                game.Crash();
            },
            game =>
            {
                game.FollowLessons(until: () => HasOpenedTheFirstChest && Opening is null, seconds: 120);
                Assert.Equal(gems, Wallet("Gem"));
                Assert.True(Wallet("Gold") > gold, "the chest's gold was lost");
                Assert.All(ServiceLocator.Get<PlayerGameDataMaster>().listChest.Where(slot => slot.Type.Value == ChestType.Battle),
                    slot => Assert.Equal(ChestState.Empty, slot.Status.Value));
                game.WaitForHome(keepsGreetings: true);
            });
    }

    /// <summary>The name of the item that the opening shows stays in sight of the trainer's words beside it.</summary>
    // The trainer's box stands over the shop's button all through the first lessons: a tip there would be cut under it.
    [Fact]
    public void NoTipOfTheShopIsLeftUnderTheTrainersWordsInTheFirstLessons()
    {
        Journey.Run(
            NewPlayer,
            game =>
            {
                var covered = new List<string>();
                void Look()
                {
                    var words = ServiceLocator.Find<TutorialDialogView>();
                    var tips = ToolTipHelper.TooltipInstance;
                    if (words is { IsShown: true } && tips.IsShowing && ServiceLocator.Find<ThroneRoomScreen>() is { } home
                        && tips._tipView.Transform.Parent == home.BtnShop.Transform)
                        covered.Add(words.Message);
                }

                game.FrameEnded += Look;
                game.FollowLessons(until: () => Running(TutorialStepName.GetRewardChest1)
                    && Lessons?.DarkMask is { Object.ActiveInHierarchy: true, Target.Name: "OpenNow" });
                game.FrameEnded -= Look;

                Assert.Empty(covered.Distinct());
            });
    }

    private static void TitleInSight(OpenChestView view)
    {
        var title = view.titleCanvas.RectTransform;
        if (ServiceLocator.Find<TutorialDialogView>() is not { IsShown: true } dialog || title.LocalScale.X < 0.9f
            || !title.Object.ActiveInHierarchy)
            return;

        var (bubble, name) = (dialog.panel.ScreenRect, title.ScreenRect);
        var overlap = Math.Max(0, Math.Min(bubble.XMax, name.XMax) - Math.Max(bubble.X, name.X))
            * Math.Max(0, Math.Min(bubble.YMax, name.YMax) - Math.Max(bubble.Y, name.Y));
        Assert.True(overlap < 0.05f * name.Width * name.Height, $"the trainer's bubble {bubble} covers the item's name {name}");
    }

    private static long Wallet(string currency) => ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(currency);

    private static bool PointsAtControl(string name) => Lessons?.DarkMask is { Object.ActiveInHierarchy: true } dim && dim.Target?.Name == name;

    private static void KillAt(GameDriver game, KillPoint point)
    {
        switch (point)
        {
            case KillPoint.PopupShown:
                game.FollowLessons(until: () => PointsAtControl("StartUnlock"));
                game.Wait(0.5f);
                break;
            case KillPoint.UnlockSent or KillPoint.OpenNowSent:
                game.FollowLessons(until: () => PointsAtControl(point == KillPoint.UnlockSent ? "StartUnlock" : "OpenNow"));
                var code = point == KillPoint.UnlockSent ? "102001" : "109008";
                Engine.Jobs.Lag = 600;
                game.TakeLesson();
                game.WaitUntil(() => game.Server.Switches.Requests.Contains(code), what: "the request to reach the server");
                break;
            case KillPoint.UnlockedWhileAway:
                game.FollowLessons(until: () => ServiceLocator.Find<PlayerGameDataMaster>()?.listChest.FirstOrDefault()?.Status.Value == ChestState.Opening);
                game.Wait(0.5f);
                break;
            case KillPoint.OpeningShown:
                game.FollowLessons(until: () => Opening is not null);
                game.Wait(0.5f);
                break;
            case KillPoint.AfterContinue:
                game.FollowLessons(until: () => Opening is not null);
                game.WaitUntil(() => PointsAt(ContinueOf(Opening!)!), what: "the hand on the opening's Continue");
                game.TakeLesson();
                game.TakeLesson();
                break;
            case KillPoint.OpeningClosed:
                game.FollowLessons(until: () => Opening is not null);
                game.FollowLessons(until: () => Opening is null);
                break;
        }
    }
}
