using Vexhollow.Platform.Model.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>Whether the achievements open the beginners' books, which the room itself never lists, or the room.</summary>
public sealed class BeginnerBookChoiceTests : EventTest
{
    // A finished book whose rewards are still to be claimed leads to its books as an unfinished one does: in the room,
    // which lists none of them, the badge on home's card would count rewards that nothing shows.
    [Theory]
    [InlineData(1, 0, false, true)]
    [InlineData(3, 100, false, true)]
    [InlineData(3, 100, true, false)]
    public void TheAchievementsOpenTheBeginnersBooksWhileOneIsUnfinishedOrHoldsARewardToClaim(int progress, long completed, bool claimed, bool books)
    {
        Tables(tasks: WinTask("W1", 3), achievements: "A_BEGINNER_1,W1,!!N,!!D,,,,,1,False,");
        var events = ServiceLocator.SetAndGet(Context.CreateEventController());
        var state = new RbeEventProto { Id = "A_BEGINNER_1", Completed = completed };
        state.Tasks.Add(new RbeTaskProto { Id = "W1", Progress = progress, Reward = claimed ? 100 : 0 });
        events.Init([state]);

        Assert.Equal(books, EventRoomScreen.BeginnerBooks(events) is { Count: 1 });
    }
}
