/*
 * Spawns the king with a PvP chest in its opening state and lets his animator run, once to measure
 * allocations and once to see which controller he uses. Both tests switch off his narrative
 * object, so that his stories do not interfere with his idling.
 */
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
        // Playing each clip to its end, with a second to spare, gets one-time allocations over
        // with before the measurement.
        foreach (var clip in animator.Controller!.Clips)
        {
            animator.SetTrigger(clip.Name);
            Step(clip.Length + 1);
        }

        Step(20);
        // The counter covers the current thread alone, so the steps have to run on the test's own
        // thread to be counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // A ready chest changes the king's manner as soon as he leaves his idle, not only once the gesture after it ends.
    [Fact]
    public void AReadyChestChangesTheKingsMannerAsHeLeavesHisIdle()
    {
        SamplePlayer.Load(login => login.UserData.ChestData.PvpChest[0] = new()
        {
            ChestId = 101,
            Status = (int)ChestState.Opening,
            OpenAt = Now - 1_000,
        });
        var king = Villagers.King().Spawn();
        var word = king.GetComponentInChildren<ThroneRoomZadiNarrative>()!;
        word.Object.SetActive(false);
        var animator = king.GetComponent<Animator>()!;
        Step(0.5);
        // A clip longer than 0.5 is still playing after the 0.2 step below, so the check falls
        // within the gesture and not after it.
        var gesture = animator.Controller!.Clips.First(clip => clip.Name != "Idle" && clip.Length > 0.5f);
        animator.SetTrigger(gesture.Name);
        Step(0.2);

        // The narrative object is inactive, but its idle behaviour still holds the controller to
        // compare with.
        Assert.Same(word.idleBehaviour.hasChestAnimator, animator.Controller);
    }
}
