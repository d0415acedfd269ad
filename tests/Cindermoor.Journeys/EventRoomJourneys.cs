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
        var gold = 0;
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                game.WinUnseen("Forest", upToLevel: 3, stars: 3);
                game.WaitUntil(() => DailyWins.Completed);
                game.DismissLevelUps();

                game.Tap("ButtonQuest");
                game.WaitUntil(() => ServiceLocator.Get<EventRoomScreen>().CurrentView is EventRoomTaskListView, what: "the quests");
                gold = Gold;
                EventTaskView? row = null;
                game.WaitUntil(() => (row = Scenes.FindComponents<EventTaskView>()
                    .FirstOrDefault(view => view.EventTask?.StaticData.Id == "QD_WIN_3" && view.ActionButton.Object.ActiveInHierarchy)) is not null,
                    what: "the claim button of the daily wins");
                game.Tap(row!.ActionButton);
                game.WaitUntil(() => DailyWins.Claimed.Value && !DailyWins.SendingClaim, what: "the claim");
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
}
