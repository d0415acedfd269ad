/*
 * Checks that a portrait's task is matched on the whole id at its end, so 1 does not find
 * A_AVATAR_12 although it is listed first, and an unmatched portrait gives null.
 */
namespace Cindermoor.Game.Tests;

public sealed class AvatarTaskTipTests : EventTest
{
    [Theory]
    [InlineData(1, "A_AVATAR_1")]
    [InlineData(12, "A_AVATAR_12")]
    [InlineData(2, null)]
    public void APortraitsTaskIsTheOneWhoseIdEndsInThePortraitsId(int avatar, string? task)
    {
        Tables(
            tasks: string.Join('\n', WinTask("A_AVATAR_12", 5), WinTask("A_AVATAR_1", 3)),
            achievements: "A_AVATARS,\"A_AVATAR_12,A_AVATAR_1\",!!N,!!D,SOLO,Small,,,1,False,");
        var events = Context.CreateEventController();
        events.Init([]);

        Assert.Equal(task, AvatarBoardView.TaskOf(events.GetEvent("A_AVATARS")!, avatar)?.StaticData.Id);
    }
}
