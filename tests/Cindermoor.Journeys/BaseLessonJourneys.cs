using Cindermoor.Tools;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

/// <summary>The lessons' guidance on the base, in the test scene that runs the building systems on the real base.</summary>
public sealed class BaseLessonJourneys
{
    private const int Cell = 1343;

    [Fact]
    public void TheLessonsGlideToASpotOfTheBaseRingItAndLeaveItToBeTapped() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonBuild");
        game.Wait(2);
        game.LoadScene(BaseBuildingTestScene.ScenePath);
        game.Wait(1);
        var state = Contexts.sharedInstance.gameState;

        // Unforced, the camera comes over the cell, and the base takes taps again once it is there.
        Run(new TutorialActionShowBuildingSlot(), $"{Cell}", false);
        Assert.True(state.isDisableBaseTap);
        game.Wait(3);
        var rig = ServiceLocator.Get<BaseBuildingCameraController>().Transform.Position;
        var cell = MathHelper.GetTiledPositionByIndex(Cell);
        Assert.Equal((cell.X, cell.Z), (rig.X, rig.Z));
        Assert.False(state.isDisableBaseTap || state.isDisableBaseTrail);
        Assert.Equal(BaseBuildingMode.BuildMode, ServiceLocator.Get<BaseBuildingModeController>().currentMode);

        // Forced, over a kingdom slot, the screen is dimmed with its focus at the origin, and only the map's trails stay
        // locked.
        Run(new TutorialActionShowBuildingSlot(), "West", true);
        game.Wait(3);
        var slot = Contexts.sharedInstance.game.GetEntityWithKingdomSlotName("West")!.view.value.Transform.Position;
        var lessons = ServiceLocator.Get<TutorialEnvController>();
        Assert.True(lessons.DarkMask.Object.ActiveInHierarchy);
        Assert.True(lessons.DarkMask.Hole.Contains(new Vector2(1, 1)));
        Assert.Equal((false, true), (state.isDisableBaseTap, state.isDisableBaseTrail));
        lessons.UnSetForceEffect();

        var ring = new TutorialActionHighlightBuildingSlot();
        Run(ring, "West,,!!TUTORIAL_HOME_WELCOME", false);
        var marker = ServiceLocator.Get<TutorialTipInBaseMap>();
        Assert.True(marker.Object.ActiveSelf);
        Assert.Equal((slot.X, slot.Z, 2f), (marker.Transform.Position.X, marker.Transform.Position.Z, marker.Transform.LocalScale.X));
        Assert.True(ServiceLocator.Get<BaseBuildingTip>().Opening);
        ring.Dispose();
        Assert.False(marker.Object.ActiveSelf);
        Assert.False(ServiceLocator.Get<BaseBuildingTip>().Opening);

        // A lesson may keep every slot and cell from the player's taps, and give them back.
        var slotCollider = game.WaitFor("KingdomBuildingSlots/West/Collider").GetComponent<BoxCollider>()!;
        var cellCollider = ServiceLocator.Get<IBaseBuildingPathData>().GetObjWithIndex(Cell)!.GetComponent<BoxCollider>()!;
        // A blocked slot keeps its collider but loses the tag by which a tap finds it.
        new Vexhollow.TutorialSystem.CustomScripts.TutorialBlockAllKDSlot().Start("0");
        Assert.Equal(KingdomBuildingSlotObject.Untagged, slotCollider.Object.Tag);
        Assert.False(cellCollider.Enabled);
        Assert.False(Input.MultiTouchEnabled);
        new Vexhollow.TutorialSystem.CustomScripts.TutorialUnblockAllKDSlot().Start("");
        Assert.Equal(GameTag.KINGDOM_BUILDING_SLOT, slotCollider.Object.Tag);
        Assert.True(Input.MultiTouchEnabled);
        Assert.True(cellCollider.Enabled);
    });

    [Fact]
    public void TheLessonOnTheDefenceAsksOnceForTheSquadThatAttacksTheBase() => Journey.Run(
        new JourneyOptions { NewPlayer = true },
        game =>
        {
            // The server sends the squad only once the lessons before the defence are done. The game registers its
            // requests' handlers on a worker as it starts, so the handler is asked for once the game is at home.
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FirstFireDungeon));
            game.WaitForHome(keepsGreetings: true);
            var attacker = ServiceLocatorLazy.Instance.Resolve<FTUEGetAttackerAPIHandler>();
            new Vexhollow.TutorialSystem.CustomScripts.Tutorial30_1().End();
            game.WaitUntil(() => ServiceLocator.Get<BaseBuildingModeController>().currentMode == BaseBuildingMode.BuildMode, what: "the build mode");
            game.Wait(1);
            Assert.Empty(attacker.HeroesInSquad);
            ServiceLocator.Get<BaseBuildingModeController>().ChangeMode(BaseBuildingMode.MainUIMode);

            game.FollowLessons(until: () => ServiceLocator.Find<TutorialStepController>()?.CheckRunningStep(TutorialStepName.DefenseBattle) == true);
            Assert.Equal(3, attacker.HeroesInSquad.Count);
            Assert.Equal(BaseBuildingMode.BuildMode, ServiceLocator.Get<BaseBuildingModeController>().currentMode);
            Assert.Equal(BattleAttackerModeEnum.Opponent, ServiceLocator.Get<IBattleAttackerMode>().AttackerMode.Value);
        });

    private static void Run(ITutorialAction action, string value, bool isForce)
    {
        action.AddOnCompleteListener(() => { });
        action.SetData(value, isForce, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        action.Execute();
    }
}
