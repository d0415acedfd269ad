namespace Cindermoor.Server;

/// <summary>The tutorial tasks that are done, and the heroes that have been introduced.</summary>
internal sealed class TutorialProgress : PlayerState
{
    /// <summary>The lesson that opens the first chest.</summary>
    private const int FirstChestTask = 5;

    public HashSet<int> CompletedTasks { get; set; } = [];
    public HashSet<int> UnlockedTasks { get; set; } = [];
    public HashSet<int> IntroducedHeroes { get; set; } = [];
    public HashSet<int> IntroducedBuildings { get; set; } = [];

    /// <summary>Whether the lesson's attacker has been sent against the base, and whether the base has been defended.</summary>
    public bool IsAttacked { get; set; }

    public bool HasDefended { get; set; }

    /// <summary>The slot of the chest that the first battle won, until the chest lesson opens it.</summary>
    public int FirstChestSlot { get; set; } = ChestSlots.NoSlot;

    public bool HasTakenFirstChest { get; set; }

    public void WonFirstChest(int slot)
    {
        if (!HasTakenFirstChest && FirstChestSlot == ChestSlots.NoSlot)
            FirstChestSlot = slot;
    }

    /// <summary>
    /// Refuses the call unless the slot holds the first chest and that has not been opened yet. Opening it is what the
    /// chest's lesson teaches, so the lesson is done with it: a game cut off during the opening, before it could say so,
    /// would otherwise come back to a lesson that points at an empty slot.
    /// </summary>
    public void TakeFirstChest(int slot)
    {
        Refusal.Unless(!HasTakenFirstChest && slot == FirstChestSlot, $"Slot {slot} holds no chest of the lessons.");
        (FirstChestSlot, HasTakenFirstChest) = (ChestSlots.NoSlot, true);
        CompletedTasks.Add(FirstChestTask);
    }

    public override void Describe(CommonInitResponseProto session)
    {
        session.Ftue.Step.Add(CompletedTasks);
        session.Ftue.Trigger.Add(UnlockedTasks);
        session.Ftue.Hero.Add(IntroducedHeroes);
        session.Ftue.Building.Add(IntroducedBuildings);
        session.Ftue.Complete = IsFinished;
    }

    /// <summary>Whether the first-time experience is over.</summary>
    public bool IsFinished => CompletedTasks.Contains(Tables.Tuning.Int("FTUEStep"));

    /// <summary>Whether the task is done.</summary>
    public bool Has(int task) => CompletedTasks.Contains(task);

    /// <summary>Whether the lessons have opened the feature, as the client sees it: every task that locks it is done.</summary>
    public bool HasOpened(string feature) =>
        Tables["TutorialTask"].Where(row => row["LockFeature"].Split(',', StringSplitOptions.TrimEntries).Contains(feature))
            .All(row => CompletedTasks.Contains(row.Int("ID")));

    protected override void Begin()
    {
        if (Player.World.TutorialDoneForNewPlayers)
        {
            CompletedTasks = IdsOf("TutorialTask", "ID");
            IntroducedHeroes = IdsOf("Character", "Id");
            IntroducedBuildings = IdsOf("Building", "Id");
        }
    }

    private HashSet<int> IdsOf(string table, string column) =>
        [.. Tables[table].Where(row => row.Has(column)).Select(row => row.Int(column))];
}
