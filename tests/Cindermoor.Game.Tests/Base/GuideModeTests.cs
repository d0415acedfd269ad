namespace Cindermoor.Game.Tests;

public sealed class GuideModeTests : GameTest
{
    // The summon room's guide stands in the hall, which the base's modes do not reach; the hero room's follows them, and so
    // does the king, who stands on the base over its build grid.
    [Theory]
    [InlineData("summon", true)]
    [InlineData("heroes", false)]
    [InlineData("king", false)]
    public void AGuideKeepsItsMarkInBuildModeOnlyInTheSummonRoom(string room, bool shownInBuildMode)
    {
        SamplePlayer.Load();
        Register<BaseBuildingModeController>();
        TestContent.Parse<ZadiNarrativeDatabase>("Id,ZadiId,TimeBetween,PreCondition\n7,9,0,0");
        var holder = new SceneObject("Guide");
        holder.SetActive(false);
        ZadiNarrativeController guide = room switch
        {
            "summon" => holder.AddComponent<SummoningZadiNarrative>(),
            "heroes" => holder.AddComponent<HeroRoomZadiNarrative>(),
            _ => holder.AddComponent<ThroneRoomZadiNarrative>(),
        };
        guide.zadiId = 9;
        guide.exclamationGameObject = new SceneObject("Mark");
        guide.exclamationGameObject.Transform.SetParent(holder.Transform);
        guide.messageAnchor = holder;
        holder.SetActive(true);
        Step(0.1);
        var waiting = guide.exclamationGameObject.ActiveSelf;

        ServiceLocator.Get<BaseBuildingModeChangeSignal>().Dispatch(BaseBuildingMode.BuildMode);

        Assert.Equal((true, shownInBuildMode), (waiting, guide.exclamationGameObject.ActiveSelf));
    }

    // Told, the mark stops bobbing; the king's stands where it waits over his head for the next story, a gesturing guide's
    // where it stopped.
    [Theory]
    [InlineData("king", true)]
    [InlineData("heroes", false)]
    public void TellingTheStoryStopsTheMarkAtItsReadingPlaceOrWhereItIs(string who, bool toReadingPlace)
    {
        ZadiNarrativeController guide = who == "king"
            ? Guide<ThroneRoomZadiNarrative>("Id,ZadiId,TimeBetween,PreCondition\n7,9,0,0")
            : Guide<HeroRoomZadiNarrative>("Id,ZadiId,TimeBetween,PreCondition\n7,9,0,0");
        Step(0.3);
        Assert.Equal(7, guide.CurrentNarrative);
        var stopped = guide.exclamationGameObject.Transform.LocalPosition;

        guide.ShowMessage();
        Step(0.3);

        Assert.Equal(toReadingPlace ? new Vector3(0, 1.85f, 0) : stopped, guide.exclamationGameObject.Transform.LocalPosition);
        Assert.True(guide.IsNarrativeTriggered(7));
    }

    // The waiting time is asked of every row first, also of one that was told already.
    [Fact]
    public void TheWaitIsLoggedForEachRowStillWithinItsTime()
    {
        var guide = Guide("Id,ZadiId,TimeBetween,PreCondition\n7,9,30,0\n8,9,0,0", () =>
        {
            ServiceLocator.Get<ISaveData>().Add(7, "zadi_narrative_past");
            ServiceLocator.Get<ISaveData>().Save(Time.UtcNow.ToLocalTime().Ticks, "zadi_narrative_time_9");
        });

        Assert.Equal(8, guide.CurrentNarrative);
        Assert.Contains(Logged, line => line.Contains("Need to wait at least 30 minutes", StringComparison.Ordinal));
    }

    private HeroRoomZadiNarrative Guide(string rows, Action? before = null) => Guide<HeroRoomZadiNarrative>(rows, before);

    private T Guide<T>(string rows, Action? before = null) where T : ZadiNarrativeController, new()
    {
        SamplePlayer.Load();
        before?.Invoke();
        Register<BaseBuildingModeController>();
        TestContent.Parse<ZadiNarrativeDatabase>(rows);
        var holder = new SceneObject("Guide");
        holder.SetActive(false);
        var guide = holder.AddComponent<T>();
        guide.zadiId = 9;
        guide.localYExclamationMark = 3;
        guide.exclamationGameObject = new SceneObject("Mark");
        guide.exclamationGameObject.Transform.SetParent(holder.Transform);
        guide.messageAnchor = holder;
        holder.SetActive(true);
        Step(0.1);
        return guide;
    }
}
