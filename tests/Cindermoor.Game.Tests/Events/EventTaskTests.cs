/*
 * Follows one task through its segments, claim, view copies and reset, using a fixture task with
 * three segments. The constructor reads the table and replaces the two ways out of a claim with
 * recorders: the claim signal fills one list and the deep link service the other. Tests then get a
 * live task from the Task helper, change the player's experience or the task's progress, and look
 * at the task or at the recorded lists. No claim command is bound, so a claim that was sent stays
 * unanswered.
 */
using Vexhollow.Platform.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class EventTaskTests : EventTest
{
    private readonly List<IEventTask> claims = [];
    private readonly List<string> links = [];

    public EventTaskTests()
    {
        // Segment 0 asks for XP_GREATER 900 with target 1, segment 1 for XP_GREATER 10 with target
        // 5 and is hidden, and segment 2 has no rule and target 9, so it catches a player who
        // fails both.
        Tables(tasks: """
            T1,!!T,!!TASK_WIN_BATTLES:1,Gold:1,1,vxq://dl.action/battle,,,,1,"{""XP_GREATER"": 900}",[]
            ,,,,,,,,true,5,"{""XP_GREATER"": 10}","[{""action"":""BATTLE"",""score"":[]}]"
            ,,,,,,,,,9,,
            """);
        ServiceLocator.Get<EventTaskClaimSignal>().AddListener(claims.Add);
        var deepLinks = Create<DeepLinkService>();
        deepLinks.Handler += link => links.Add(link.Uri);
        ServiceLocator.Set<IDeepLinkService>(deepLinks);
    }

    [Fact]
    public void TheFirstSegmentWhoseRulesPassIsTheCurrentOne()
    {
        var task = Task();
        Assert.Equal((2, 9, false), (task.CurrentSegment, task.Score, task.Hidden));

        // Gaining experience makes segment 1 pass. Segment 2 would still pass as well, but the
        // earlier one wins.
        Master.playerData.AddEXP(10);
        Assert.Equal((1, 5, true), (task.CurrentSegment, task.Score, task.Hidden));
        Assert.Equal(RuleSetActions.BATTLE, Assert.Single(task.RuleSet.Rules).Action);
        // The description cell carries a 1, but the text shows the current segment's target of 5.
        Assert.Equal("Win 5 battles", task.Description);
    }

    [Fact]
    public void TheScoringFollowsTheSegmentThatIsCurrentAfterAnyNumberOfChecks()
    {
        var task = Task();
        Assert.Empty(task.RuleSet.Rules);

        // The gain has already moved the task to segment 1. The extra CheckEntry repeats the check
        // on an unchanged player and must not lose that segment's scoring.
        Master.playerData.AddEXP(10);
        ((EventTask)task).CheckEntry([]);
        Assert.Equal(RuleSetActions.BATTLE, Assert.Single(task.RuleSet.Rules).Action);
    }

    [Fact]
    public void ALockedEventLocksItsTasks()
    {
        // The task alone would be open through its rule-free last segment, so the lock seen below
        // comes from the event's own rule.
        var owner = new AchievementData("A", new EventColumns(Tasks: ["T1"], Entry: Context.CreateEntryRules("""{"XP_GREATER": 900}""")));
        var live = new AchievementEvent(owner);
        live.InitTasks(null);
        Assert.False(live.Unlocked.Value);
        Assert.False(live.Tasks[0].Unlocked.Value);
    }

    [Fact]
    public void AnUnfinishedTaskFollowsItsLinkAndAFinishedOneIsClaimedOnceAtATime()
    {
        // With 3 of 9 wins the task is unfinished, so Claim returns false, opens the link and
        // raises no signal.
        var task = Task(progress: 3);
        Assert.False(task.Claim());
        Assert.Equal(["vxq://dl.action/battle"], links);
        Assert.Empty(claims);

        task.Current.Value = 9;
        Assert.True(task.Claim());
        // The first claim is still waiting for an answer, so a second one is refused and the
        // signal is not raised again.
        Assert.False(task.Claim());
        Assert.Equal([task], claims);
    }

    [Fact]
    public void AViewCopyFollowsItsModelAndLeavesItWhenDisposed()
    {
        var task = Task();
        var copy = task.GetViewClone();
        task.Current.Value = 4;
        // Claimed follows from the claim time: any value other than 0, such as 77, makes the copy
        // show the task as claimed.
        task.ClaimTime = 77;
        task.UpdateView();
        Assert.Equal((4, true, 77L), (copy.Current.Value, copy.Claimed.Value, copy.ClaimTime));

        // Disposing takes the copy off its model's Views list, so the model no longer updates it.
        copy.Dispose();
        Assert.Empty(task.Views!);
    }

    [Fact]
    public void AResetForgetsTheProgressAndTheClaimAndWhatTheRowShowed()
    {
        var task = Task(progress: 9);
        (task.ClaimTime, task.Previous) = (5, 9);
        task.ResetProgress();
        Assert.Equal((0, false, 0), (task.Current.Value, task.Claimed.Value, task.Previous));
    }

    [Fact]
    public void ASegmentBeforeTheFirstAsksForNoTargetShowsNothingAndTakesTheFirstSegmentsRules()
    {
        var task = Task();
        // Index -1 has no entry in the segment lists, so the getters must supply defaults instead
        // of indexing with it.
        task.CurrentSegment = -1;

        Assert.Equal((1, true, ""), (task.Score, task.Hidden, task.RuleSetString));
        Assert.Same(task.StaticData.Entry[0], task.EntryRule);
    }

    private IEventTask Task(int progress = 0)
    {
        // The event has no entry rule, so it does not lock the task, and progress arrives as it
        // would in the server's event message.
        var owner = new AchievementEvent(new AchievementData("A", new EventColumns(Tasks: ["T1"])));
        owner.InitTasks(new RbeEventProto { Id = "A", Tasks = { new RbeTaskProto { Id = "T1", Progress = progress } } });
        return owner.Tasks[0];
    }
}
