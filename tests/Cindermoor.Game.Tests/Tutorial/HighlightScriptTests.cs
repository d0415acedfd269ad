/*
 * Runs two tutorial highlight scripts by themselves and checks what each changes in the scene
 * between its Start and its End. The constructor spawns the tutorial canvas before it looks up the
 * environment controller, through which the glow test reads the effect on a button.
 */
using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

public sealed class HighlightScriptTests : UITest
{
    private readonly TutorialEnvController environment;

    public HighlightScriptTests()
    {
        TestRoutineRunner.Register();
        TutorialCanvas.Layout().Spawn();
        environment = ServiceLocator.Get<TutorialEnvController>();
    }

    [Fact]
    public void ASkillButtonGlowsWhenItsHerosManaChangesUntilTheScriptEndsAndTheGlowStays()
    {
        var signal = Register<Match3UpdateManaPointSignal>();
        Kit.Canvas("Battle", 10, Kit.Button("Skill1", "1").Into(out Button first), Kit.Button("Skill2", "2").Into(out Button second))
            .Spawn();
        var hero = Contexts.sharedInstance.game.CreateEntity();
        var script = new TutorialHighlightHeroBattleSkill();

        script.Start("");
        signal.Dispatch(hero, first.Object);
        // Only first is signalled while the script runs; second is signalled after End and must
        // get no glow.
        script.End();
        signal.Dispatch(hero, second.Object);

        // Read after End, so this also shows that ending the script leaves a glow already given in
        // place.
        Assert.Equal(TutorialEffect.AroundGlow, environment.GetEffectObject(first.Object)?.curStartValue);
        Assert.Null(environment.GetEffectObject(second.Object));
    }

    [Fact]
    public void ATowerCellIsRingedAndOpenedToTapsAndTheRingGoesWithTheScript()
    {
        var cells = new BaseBuildingPathData();
        var cell = new SceneObject("1343");
        cell.Transform.Position = new Vector3(4, 0, 6);
        var collider = cell.AddComponent<BoxCollider>();
        // Starts disabled, so that the check after Start passes only if the script enables it.
        collider.Enabled = false;
        cells[1343] = cell;
        ServiceLocator.Set<IBaseBuildingPathData>(cells);
        var marker = TutorialTipInBaseMap.Layout().Spawn().GetComponent<TutorialTipInBaseMap>()!;
        Assert.False(marker.Object.ActiveSelf);
        var script = new TutorialHighlightBuildSlot();

        script.Start("1343");
        // A marker still hidden becomes null here, which makes the comparison of position and
        // scale fail too.
        var ring = marker.Object.ActiveSelf ? marker : null;
        Assert.True(collider.Enabled);
        Assert.Equal((new Vector3(4, 0, 6), new Vector3(1.5f)), (ring?.Transform.Position, ring?.Transform.LocalScale));

        script.End();
        Assert.False(marker.Object.ActiveSelf);
    }
}
