namespace Cindermoor.Server;

/// <summary>The tutorial tasks that are done, and the heroes that have been introduced.</summary>
internal sealed class TutorialProgress : PlayerState
{
    public HashSet<int> CompletedTasks { get; set; } = [];
    public HashSet<int> UnlockedTasks { get; set; } = [];
    public HashSet<int> IntroducedHeroes { get; set; } = [];

    public override void Describe(CommonInitResponseProto session)
    {
        session.Ftue.Step.Add(CompletedTasks);
        session.Ftue.Trigger.Add(UnlockedTasks);
        session.Ftue.Hero.Add(IntroducedHeroes);
        session.Ftue.Complete = IsFinished;
    }

    /// <summary>Whether the first-time experience is over.</summary>
    public bool IsFinished => CompletedTasks.Contains(Tables.Tuning.Int("FTUEStep"));

    // TODO(tutorial): start a new player with no task done and no hero introduced.
    protected override void Begin()
    {
        CompletedTasks = IdsOf("TutorialTask");
        IntroducedHeroes = IdsOf("Character");
    }

    private HashSet<int> IdsOf(string table) => [.. Tables[table].Where(row => row.Has("Id")).Select(row => row.Int("Id"))];
}
