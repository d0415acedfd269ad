namespace Cindermoor.Game.Tests;

public sealed class KingIdleTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKingFidgetingOnHisOwnAllocatesNothingOnceEachGestureHasPlayed(bool chestReady)
    {
        SamplePlayer.Load(login => login.UserData.ChestData.PvpChest[0] = new()
        {
            ChestId = 101,
            Status = (int)ChestState.Opening,
            OpenAt = chestReady ? Now - 1_000 : Now,
        });
        var king = Villagers.King().Spawn();
        // What he has to say is another matter: here he only stands about.
        king.GetComponentInChildren<ThroneRoomZadiNarrative>()!.Object.SetActive(false);
        var animator = king.GetComponent<Animator>()!;
        Step(1);
        foreach (var clip in animator.Controller!.Clips)
        {
            animator.SetTrigger(clip.Name);
            Step(clip.Length + 1);
        }

        Step(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
