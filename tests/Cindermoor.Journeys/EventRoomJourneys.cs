/*
 * Walks through the event room and the home button that leads to quests and beginner goals,
 * checking what the player sees against the events' own data. The claim tests first win three
 * forest levels unseen to complete a daily task, then claim it from its row in the room. The
 * others cover a room destroyed right after a claim and the difference between holding and tapping
 * the quest button.
 */
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class EventRoomJourneys
{
    private static EventController Events => ServiceLocator.Get<EventController>();

    private static IEventTask DailyWins => Events.DailyQuest!.Tasks.Single(task => task.StaticData.Id == "QD_WIN_3");

    private static int Gold => ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue("Gold");

    [Fact]
    public void ADailyTaskIsClaimedFromTheQuestsOfTheEventRoomAndTheRoomIsLeftByItsClose()
    {
        // Carries the balance after the claim into the second step, which must find it unchanged.
        var gold = 0;
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                game.WinUnseen("Forest", upToLevel: 3, stars: 3);
                game.WaitUntil(() => DailyWins.Completed);
                game.DismissLevelUps();

                game.Tap(nameof(QuestBaseUICard));
                game.WaitUntil(() => ServiceLocator.Get<EventRoomScreen>().CurrentView is EventRoomTaskListView, what: "the quests");
                var waiting = Scenes.FindComponents<DailyQuestTabNotification>().Single(badge => badge.Object.ActiveInHierarchy);
                // Taken before the claim, as the number the tab's badge has to fall from.
                var unclaimed = Events.DailyQuest!.UnclaimedTasks.Value;
                Assert.True(unclaimed > 0);
                Assert.Equal(unclaimed.ToString(System.Globalization.CultureInfo.InvariantCulture), waiting.text!.ShownText);
                game.Shot("quests");
                Assert.DoesNotContain(Scenes.FindComponents<MonthlyQuestTabNotification>(), badge => badge.container.ActiveInHierarchy);
                gold = Gold;
                EventTaskView? row = null;
                // The condition stores the row it finds, so the row is set once the wait succeeds.
                // It also asks for an active button, since a row can be listed before its claim
                // button is shown.
                game.WaitUntil(() => (row = Scenes.FindComponents<EventTaskView>()
                    .FirstOrDefault(view => view.EventTask?.StaticData.Id == "QD_WIN_3" && view.ActionButton.Object.ActiveInHierarchy)) is not null,
                    what: "the claim button of the daily wins");
                game.Tap(row!.ActionButton);
                game.WaitUntil(() => DailyWins.Claimed.Value && !DailyWins.SendingClaim, what: "the claim");
                // The badge has to drop by one: from 3 it shows "2", while from 1 it disappears
                // instead of showing "0".
                game.WaitUntil(() => unclaimed == 1 ? !waiting.container.ActiveInHierarchy
                    : waiting.text!.ShownText == (unclaimed - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), what: "the daily tab's badge to count the claim");
                Assert.True(Gold >= gold + 500, $"{Gold} gold after {gold}");
                gold = Gold;

                game.Tap("Close");
                game.WaitForHome();
            },
            game =>
            {
                game.WaitForHome();
                Assert.True(DailyWins.Claimed.Value);
                Assert.Equal(gold, Gold);
            });
    }

    // The rows move to their new places once a claim's animation is over; the room may go meanwhile, as a switch of scenes
    // takes it, and rows laid out for it then would stand alone at the root of the scene, keeping the room through their
    // callbacks.
    [Fact]
    public void ARoomThatGoesRightAfterAClaimLeavesNoRowsBehind() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.WinUnseen("Forest", upToLevel: 3, stars: 3);
        game.WaitUntil(() => DailyWins.Completed);
        game.DismissLevelUps();
        game.Tap(nameof(QuestBaseUICard));
        game.WaitUntil(() => ServiceLocator.Get<EventRoomScreen>().CurrentView is EventRoomTaskListView, what: "the quests");
        EventTaskView? row = null;
        game.WaitUntil(() => (row = Scenes.FindComponents<EventTaskView>()
            .FirstOrDefault(view => view.EventTask?.StaticData.Id == "QD_WIN_3" && view.ActionButton.Object.ActiveInHierarchy)) is not null,
            what: "the claim button of the daily wins");
        game.Tap(row!.ActionButton);
        // Drops the test's own hold on the row before the room is destroyed.
        row = null;
        game.WaitUntil(() => DailyWins.Claimed.Value && !DailyWins.SendingClaim, what: "the claim");

        // Destroys the room without its close button, as soon as the claim is answered and before
        // the rows have had time to settle.
        EngineObject.Destroy(ServiceLocator.Get<EventRoomScreen>().Object);
        // Leaves time for the claim's delayed callbacks to run, since rows laid out too late would
        // appear after the room has gone.
        game.Wait(3);

        // Compares paths and not components, so a failure names where the leftover rows stand.
        Assert.Empty(Scenes.FindComponents<EventTaskView>().Select(view => view.Object.Path));
    });

    [Fact]
    public void TheQuestButtonNamesTheNextBeginnerTaskOnAPressAndOpensTheBookOnATap() => Journey.Run(game =>
    {
        game.WaitForHome();
        var tips = ToolTipHelper.TooltipInstance;
        var beginner = Events.GetEventStatic("A_BEGINNER_JOURNEY_1")!;
        string Tip() => tips._tipView.txtDescTip.ShownText;

        // The tip that the home screen asks for on arrival goes by itself, or with the greetings that cover the screen.
        game.Wait(BeginnerAchievementUITipElement.DURATION + 0.5f);
        Assert.False(tips.IsShowing);

        // Held for 0.7 seconds, the button counts as pressed and shows the tip. It must not open a
        // popup as well, which is checked below.
        game.Hold(game.Reach("ButtonQuest"), 0.7f);
        Assert.True(tips.IsShowing);
        Assert.Contains("Goals for a new commander.", Tip());
        // The tip names the first of the beginner tasks together with its progress, as the event
        // itself describes it.
        Assert.Contains(beginner.Tasks[0].DescriptionWithProgress, Tip());
        Assert.False(ServiceLocator.Get<IGamePopupManager>().IsAnyPopupOpen);
        game.Wait(BeginnerAchievementUITipElement.DURATION + 0.5f);
        Assert.False(tips.IsShowing);

        game.Tap("ButtonQuest");
        game.WaitUntil(() => Scenes.FindComponents<PopupBeginnerAchievement>().Any(book => book.IsOpened), what: "the beginner book");
        Assert.False(tips.IsShowing);
    });
}
