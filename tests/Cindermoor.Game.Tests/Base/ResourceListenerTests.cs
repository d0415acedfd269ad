/*
 * Follows a building's amount from the entity to its listeners, and from there to the bar, the
 * signals and the timelines. Replacing the resource on the entity is not enough: the event system
 * passes it on during the following Host.Step, so every amount is written and then stepped. The
 * constructor runs that system, records the one-time signals in heard and creates the building.
 * Listeners join with Add, after their bar or timelines have been set.
 */
namespace Cindermoor.Game.Tests;

/// <summary>A producing building of capacity 100 whose amounts reach its view's listener through the event system.</summary>
public sealed class ResourceListenerTests : BattleTest
{
    private readonly List<string> heard = [];
    private readonly GameEntity mine;

    public ResourceListenerTests()
    {
        Run(new ResourceEventSystem(Contexts));
        // Both signals write to the same list, so their order is checked along with their number.
        Register<ResourceAvailableOneTimeSignal>().AddListener(type => heard.Add($"full {type}"));
        Register<ResourceEmptyOneTimeSignal>().AddListener(type => heard.Add($"taken {type}"));
        mine = Game.CreateEntity();
        mine.AddGenerateResource(0, ResourceType.Gold, 100, 1, TimeUnit.Second, 0);
    }

    [Fact]
    public void FillingAndTakingAreEachToldOnceAndTheBarFollowsTheShare()
    {
        var listener = Create<ResourceListener>();
        var bar = new RecordingBar();
        listener.SetResourceBar(bar);
        listener.Add(mine);

        // At 50 nothing is told; 100 tells "full", and 120 and 100 stay full in silence. The fall
        // to 60 tells "taken", though the store isn't empty, 30 adds nothing, and 100 tells "full"
        // again. The bar hears all seven amounts, with 120 held at a share of 1.
        foreach (var amount in new[] { 50f, 100, 120, 100, 60, 30, 100 })
        {
            mine.ReplaceResource(ResourceType.Gold, amount);
            Host.Step(1);
        }

        Assert.Equal(["full Gold", "taken Gold", "full Gold"], heard);
        Assert.Equal([0.5f, 1, 1, 1, 0.6f, 0.3f, 1], bar.Values);
    }

    [Fact]
    public void AStoreOfNoCapacityIsFullWhenItHoldsAnythingAndEmptyWhenItHoldsNothing()
    {
        // A capacity of 0 leaves nothing to divide by. The listener must give 1 for an amount of 5
        // and 0 for an amount of 0, never infinity or NaN, which a plain division would yield.
        mine.ReplaceGenerateResource(0, ResourceType.Gold, 0, 1, TimeUnit.Second, 0);
        var listener = Create<ResourceListener>();
        var bar = new RecordingBar();
        listener.SetResourceBar(bar);
        listener.Add(mine);

        foreach (var amount in new[] { 5f, 0 })
        {
            mine.ReplaceResource(ResourceType.Gold, amount);
            Host.Step(1);
        }

        Assert.Equal(["full Gold", "taken Gold"], heard);
        Assert.Equal([1f, 0], bar.Values);
    }

    [Fact]
    public void WhileFullTheAvailableReminderRepeatsAndStopsWhenTaken()
    {
        var reminders = 0;
        Register<ResourceAvailableSignal>().AddListener(_ => reminders++);
        var listener = Create<ResourceListener>();
        listener.Add(mine);

        // The reminder falls due once its interval has passed in reported amounts; a tenth of a second each here.
        listener.timeCount = listener.TimeUpdate;
        mine.ReplaceResource(ResourceType.Gold, 100);
        Host.Step(1);
        Assert.Equal(1, reminders);

        mine.ReplaceResource(ResourceType.Gold, 10);
        Host.Step(1);
        // The reminder is made due again while the store holds 20 of 100. The count staying at 1
        // shows that the drop from full stopped it, not a lack of time.
        listener.timeCount = listener.TimeUpdate;
        mine.ReplaceResource(ResourceType.Gold, 20);
        Host.Step(1);
        Assert.Equal(1, reminders);
    }

    [Fact]
    public void SeveralListenersShareTheBuildingAndRemovingDropsTheBar()
    {
        var first = Create<ResourceListener>();
        var second = Create<ManaResourceListener>();
        var bar = new RecordingBar();
        first.SetResourceBar(bar);
        first.Add(mine);
        second.Add(mine);

        Assert.Equal(2, mine.resourceListener.value.Count);
        first.Remove(mine);
        Assert.True(bar.Destroyed);
        // Removing the first listener takes the whole component off the building, and the second
        // listener's entry goes with it.
        Assert.False(mine.hasResourceListener);
    }

    [Fact]
    public void DestroyingTheBuildingDestroysItsBar()
    {
        var listener = Create<ResourceListener>();
        var bar = new RecordingBar();
        listener.SetResourceBar(bar);
        listener.Add(mine);

        mine.Destroy();

        // The listener is never removed here; the end of the entity alone has to reach the bar.
        Assert.True(bar.Destroyed);
    }

    /// <summary>
    /// The threshold itself still belongs to the lower pose: 0.3 plays 0 and 0.31 plays 1. Pose 2
    /// is kept for a full store, as 0.99 still plays 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.31f, 1)]
    [InlineData(0.99f, 1)]
    [InlineData(1f, 2)]
    public void TheGoldMinePlaysThePoseOfItsShare(float share, int played)
    {
        var gold = Create<GoldResourceListener>();
        gold.threshholdRate = 0.3f;
        var plays = Poses(gold);
        gold.Add(mine);

        mine.ReplaceResource(ResourceType.Gold, share * 100);
        Host.Step(1);

        Assert.Equal([played], plays);
    }

    [Fact]
    public void TheGoldMineStopsTheOldPoseOnlyWhenItsShareChangesPose()
    {
        var gold = Create<GoldResourceListener>();
        gold.threshholdRate = 0.3f;
        var plays = Poses(gold);
        gold.Add(mine);

        // 10 and 20 share pose 0, 50 and 60 pose 1, both 100s pose 2, and the last 10 returns to
        // pose 0. Seven amounts thus start four plays.
        foreach (var amount in new[] { 10f, 20, 50, 60, 100, 100, 10 })
        {
            mine.ReplaceResource(ResourceType.Gold, amount);
            Host.Step(1);
        }

        Assert.Equal([0, 1, 2, 0], plays);
    }

    /// <summary>
    /// Gives the mine three timelines and returns a live list, to which each adds its own index
    /// whenever it starts playing. Called before Add, so that the timelines are there for the first
    /// amount.
    /// </summary>
    private static List<int> Poses(GoldResourceListener gold)
    {
        var plays = new List<int>();
        gold.timelines = [.. Enumerable.Range(0, 3).Select(index =>
        {
            var timeline = Create<TimelinePlayer>();
            timeline.Played += _ => plays.Add(index);
            return timeline;
        })];
        return plays;
    }

    [Fact]
    public void TheManaWellStandsAtItsFullPoseOnlyWhileFull()
    {
        var mana = Create<ManaResourceListener>();
        mana.timeline = Create<TimelinePlayer>();
        mana.Add(mine);

        mine.ReplaceResource(ResourceType.Mana, 100);
        Host.Step(1);
        // The full pose is the timeline at 10; anything less than full, such as 40 of 100, puts it
        // back to 0 with no pose in between.
        Assert.Equal(10, mana.timeline.Time);

        mine.ReplaceResource(ResourceType.Mana, 40);
        Host.Step(1);
        Assert.Equal(0, mana.timeline.Time);
    }

    /// <summary>
    /// Keeps what the listener sends through SetValue. The starting value handed to SetUp is
    /// ignored, so Values holds reported amounts only.
    /// </summary>
    private sealed class RecordingBar : IResourceBarElement
    {
        public List<float> Values { get; } = [];

        public bool Destroyed { get; private set; }

        public void SetUp(Image filledImage, float initValue)
        {
        }

        public void SetValue(float value) => Values.Add(value);

        public void Destroy() => Destroyed = true;
    }
}
