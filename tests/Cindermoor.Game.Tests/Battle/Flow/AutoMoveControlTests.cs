namespace Cindermoor.Game.Tests;

public sealed class AutoMoveControlTests : UITest
{
    // A game killed in the middle of the battle, long before the next scene's load writes what waits, starts the next
    // battle in the mode that the player chose last.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheModeThatThePlayerTapsIsOnTheDiskAtOnce(bool savedAuto)
    {
        SamplePlayer.Load();
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        SaveData.Save(savedAuto, AutoMoveControl.KeyAutoSkill, savedImmediately: true);
        Kit.Canvas("Battle", 10,
                Node.Of<AutoMoveControl>(control => Kit.Button("ButtonAuto", Tone.Confirm).Size(108, 68)
                    .With<ImageChangeGrayScale2>().Into(out control.effect)).Into(out AutoMoveControl auto))
            .Spawn();
        Step();
        GameController.SetGameState(GameController.State.Running);

        Tap(auto);

        Assert.Equal(!savedAuto, Contexts.sharedInstance.gameState.isAutoSkill);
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
                Node.Of<AutoMoveControl>(control => Kit.Button("ButtonAuto", Tone.Confirm).Size(108, 68)
                    .With<ImageChangeGrayScale2>().Into(out control.effect)).Into(out AutoMoveControl auto))
            .Spawn();
        Step();
        GameController.SetGameState(GameController.State.Running);
        var button = auto.GetComponent<Button>()!;

        EngineObject.Destroy(auto);
        Step();
        button.Clicked.Dispatch();

        Assert.False(Contexts.sharedInstance.gameState.isAutoSkill);
        Assert.False(SaveData.Get(AutoMoveControl.KeyAutoSkill, true));
    }

    [Fact]
    public void APlainSwitchTakenOffItsButtonLeavesTheButtonInert()
    {
        Kit.Canvas("Battle", 10, Kit.Button("ButtonAuto", Tone.Confirm).Size(108, 68).With<AutoSkillControl>()).Spawn();
        var control = Scenes.FindComponent<AutoSkillControl>()!;
        var button = control.GetComponent<Button>()!;
        Step();
        GameController.SetGameState(GameController.State.Running);
        var before = Contexts.sharedInstance.gameState.isAutoSkill;

        EngineObject.Destroy(control);
        Step();
        Tap(button);

        Assert.Equal(before, Contexts.sharedInstance.gameState.isAutoSkill);
    }
}
