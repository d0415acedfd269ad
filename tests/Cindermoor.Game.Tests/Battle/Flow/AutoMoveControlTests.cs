/*
 * Checks the battle buttons that switch auto-play, and what remains of them once their control
 * component is destroyed. The tests spawn a button on a canvas, set the game running, then tap or
 * dispatch the click and read isAutoSkill. AutoMoveControl also stores the mode in SaveData, so
 * its tests read the saved setting too; AutoSkillControl is checked only against the game state.
 */
namespace Cindermoor.Game.Tests;

public sealed class AutoMoveControlTests : UITest
{
    // The tap's choice waits with the other saved settings and reaches the disk with their next write.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheModeThatThePlayerTapsIsSavedWithTheNextWrite(bool savedAuto)
    {
        SamplePlayer.Load();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        // Writing at once puts the starting mode on the disk, where the later read can tell it
        // from the tapped one.
        SaveData.Save(savedAuto, AutoMoveControl.KeyAutoSkill, savedImmediately: true);
        Kit.Canvas("Battle", 10,
                Node.Of<AutoMoveControl>(control => Kit.Button("AutoMove", Tone.Confirm).Size(108, 68)
                    .With<ImageChangeGrayScale2>().Into(out control.effect)).Into(out AutoMoveControl auto))
            .Spawn();
        Step();
        GameController.SetGameState(GameController.State.Running);

        Tap(auto);

        Assert.Equal(!savedAuto, Contexts.sharedInstance.gameState.isAutoSkill);
        Assert.Equal(!savedAuto, SaveData.Get(AutoMoveControl.KeyAutoSkill, savedAuto));
        // A new QVSaveData over the same files sees only what was written, not what SaveData still
        // holds in memory. The default passed to Get is the opposite of the expected value here,
        // so a missing key fails too.
        Assert.Equal(savedAuto, new QVSaveData(SaveFiles).Get(AutoMoveControl.KeyAutoSkill, !savedAuto));
        SaveData.ForceSave();
        Assert.Equal(!savedAuto, new QVSaveData(SaveFiles).Get(AutoMoveControl.KeyAutoSkill, savedAuto));
    }

    // A control that is gone leaves nothing on its button that would still switch the mode.
    [Fact]
    public void AButtonWhoseControlIsGoneNoLongerSwitchesTheMode()
    {
        SamplePlayer.Load();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        SaveData.Save(false, AutoMoveControl.KeyAutoSkill);
        Kit.Canvas("Battle", 10,
                Node.Of<AutoMoveControl>(control => Kit.Button("AutoMove", Tone.Confirm).Size(108, 68)
                    .With<ImageChangeGrayScale2>().Into(out control.effect)).Into(out AutoMoveControl auto))
            .Spawn();
        Step();
        GameController.SetGameState(GameController.State.Running);
        var button = auto.GetComponent<Button>()!;

        // Only the component is destroyed; its object and the button on it stay, and a late click
        // can still arrive.
        EngineObject.Destroy(auto);
        Step();
        button.Clicked.Dispatch();

        Assert.False(Contexts.sharedInstance.gameState.isAutoSkill);
        Assert.False(SaveData.Get(AutoMoveControl.KeyAutoSkill, true));
    }

    [Fact]
    public void APlainSwitchTakenOffItsButtonLeavesTheButtonInert()
    {
        Kit.Canvas("Battle", 10, Kit.Button("AutoMove", Tone.Confirm).Size(108, 68).With<AutoSkillControl>()).Spawn();
        var control = Scenes.FindComponent<AutoSkillControl>()!;
        var button = control.GetComponent<Button>()!;
        Step();
        GameController.SetGameState(GameController.State.Running);
        // The mode is read instead of assumed, so the check holds whichever mode the control
        // started with.
        var before = Contexts.sharedInstance.gameState.isAutoSkill;

        EngineObject.Destroy(control);
        Step();
        Tap(button);

        Assert.Equal(before, Contexts.sharedInstance.gameState.isAutoSkill);
    }
}
