using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

/// <summary>The lesson scripts that give the base back to the player and that watch the hero room's choice.</summary>
public sealed class LessonScriptTests : UITest
{
    private sealed class EmptyGrid : DynamicGridBaseMap
    {
        public override void GenCollider()
        {
        }
    }

    // Once the first lessons are over the build grid comes back in build mode; outside it, a grid that shows stays shown.
    [Theory]
    [InlineData(BaseBuildingMode.BuildMode, false, true)]
    [InlineData(BaseBuildingMode.MainUIMode, true, true)]
    [InlineData(BaseBuildingMode.MainUIMode, false, false)]
    public void GivingTheBaseBackShowsTheBuildGridInBuildModeAndHidesItNever(BaseBuildingMode mode, bool shownBefore, bool shownAfter)
    {
        Contexts.sharedInstance = new Contexts();
        Register<BaseBuildingModeChangeSignal>();
        Register<BaseBuildingModeController>().ChangeMode(mode);
        var grid = new SceneObject("Grid").AddComponent<EmptyGrid>();
        grid.Object.SetActive(shownBefore);

        new TutorialUnblockAllKDSlot().Start("");

        Assert.Equal(shownAfter, grid.Object.ActiveSelf);
    }

    // A missing id is -1 and the script watches the choice; an id that is not an integer leaves the hero room unwatched.
    [Theory]
    [InlineData("12", true)]
    [InlineData(",3", true)]
    [InlineData("", true)]
    [InlineData("twelve", false)]
    [InlineData("12,x", false)]
    public void TheScriptWatchesTheHeroRoomOnlyForIdsThatAreIntegersOrMissing(string argument, bool watches)
    {
        var choice = Register<HeroRoomCharacterSelectSignal>();

        new MarkBreakTaskWhenSelectAnotherHero().Start(argument);

        Assert.Equal(watches, choice.HasListeners);
    }
}
