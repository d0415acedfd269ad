namespace Cindermoor.Game.Tests;

public sealed class GuideModeTests : GameTest
{
    // The summon room's guide stands in the hall, which the base's modes do not reach; the hero room's follows them.
    [Theory]
    [InlineData("summon", true)]
    [InlineData("heroes", false)]
    public void AGuideOfTheHallKeepsItsMarkInBuildModeOnlyInTheSummonRoom(string room, bool shownInBuildMode)
    {
        SamplePlayer.Load();
        Register<BaseBuildingModeController>();
        TestContent.Parse<ZadiNarrativeDatabase>("Id,ZadiId,TimeBetween,PreCondition\n7,9,0,0");
        var holder = new SceneObject("Guide");
        holder.SetActive(false);
        ZadiNarrativeController guide = room == "summon"
            ? holder.AddComponent<SummoningZadiNarrative>()
            : holder.AddComponent<HeroRoomZadiNarrative>();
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
}
