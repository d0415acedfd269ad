/*
 * Asks the application to close in different battle states and checks whether it quits or
 * PopupQuitBattleView opens instead. The constructor builds the case that asks: a running PVP
 * battle against an opponent's base, with 12 trophies at stake out of 300 and a live
 * BattleQuitGuard. Tests change parts of that, call Application.RequestClose and read
 * QuitRequested and the question's IsOpened. The popup is given a step to open or shut before it
 * is checked.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>Closing the window while a battle is on: a player battle under way asks first, and says what leaving costs.</summary>
public sealed class BattleQuitGuardTests : UITest
{
    private readonly PlayerData player;
    private readonly TargetGameDataMaster target;
    private readonly PopupQuitBattleView question;
    private readonly SceneObject guard;

    public BattleQuitGuardTests()
    {
        player = SamplePlayer.Load().playerData;
        Contexts.sharedInstance = new Contexts();
        Register<GetTargetSuccessSignal>();
        ServiceLocator.Replace<IBattleTargetMode>(new BattleTargetMode());
        ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value = BattleTargetModeEnum.OpponentBase;
        target = ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData()));
        target.targetPreviewData.lostTrophy = 12;
        player.Trophy = 300;
        Contexts.sharedInstance.gameState.ReplaceBattleMode(BattleMode.PVP);
        GameController.SetGameState(GameController.State.Running);
        Node.Of<PopupQuitBattleView>(PopupQuitBattleView.Layout).Into(out question).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(question);
        guard = new Node("Guard").With<BattleQuitGuard>().Spawn();
        Step();
    }

    // The server counts the battle from its leave to start, so a close while its scenes load is asked about once it is up.
    [Theory]
    [InlineData(GameController.State.Running, false)]
    [InlineData(GameController.State.Lose, true)]
    public void ACloseWhileTheStartedBattleLoadsIsAskedOnceTheBattleIsUpOrEndsTheGameIfItHasEnded(GameController.State state, bool quits)
    {
        // An inactive guard stands for a battle whose scenes are not up yet.
        guard.SetActive(false);
        // GiveUpSwitch is the one difference from the setup of the next test, where the same close
        // quits at once.
        ServiceLocator.SetAndGet(new GameSceneManager()).GiveUpSwitch();
        BattleQuitGuard.HoldFromStart();

        Application.RequestClose();
        Step(1);
        // Neither outcome has come yet: the close is held back and remembered.
        Assert.False(Application.QuitRequested);
        Assert.False(question.IsOpened);

        GameController.SetGameState(state);
        // Activating the guard settles the remembered close without a second request: Running
        // opens the question, Lose quits.
        guard.SetActive(true);
        Step(1);
        Assert.Equal(quits, Application.QuitRequested);
        Assert.Equal(!quits, question.IsOpened);
    }

    [Fact]
    public void AStartWhoseLoadHasEndedWithoutABattleHoldsNoClose()
    {
        guard.SetActive(false);
        ServiceLocator.SetAndGet(new GameSceneManager());
        BattleQuitGuard.HoldFromStart();

        // Nothing holds this close, so it takes effect within the call and no step is needed.
        Application.RequestClose();

        Assert.True(Application.QuitRequested);
    }

    /// <summary>
    /// Each row differs from the first in one value. Another mode, the player's own base as target,
    /// or a battle already won or lost is enough to let the close through, while Prepare holds it
    /// as Running does.
    /// </summary>
    [Theory]
    [InlineData(BattleMode.PVP, BattleTargetModeEnum.OpponentBase, GameController.State.Running, false)]
    [InlineData(BattleMode.PVP, BattleTargetModeEnum.OpponentBase, GameController.State.Prepare, false)]
    [InlineData(BattleMode.PVP, BattleTargetModeEnum.OpponentBase, GameController.State.Lose, true)]
    [InlineData(BattleMode.PVP, BattleTargetModeEnum.OpponentBase, GameController.State.Win, true)]
    [InlineData(BattleMode.CAMPAIGN, BattleTargetModeEnum.OpponentBase, GameController.State.Running, true)]
    [InlineData(BattleMode.DUNGEON, BattleTargetModeEnum.OpponentBase, GameController.State.Running, true)]
    [InlineData(BattleMode.PVP, BattleTargetModeEnum.PlayerBase, GameController.State.Running, true)]
    public void OnlyAPlayerBattleUnderWayHoldsTheClose(
        BattleMode mode, BattleTargetModeEnum targetMode, GameController.State state, bool quits)
    {
        Contexts.sharedInstance.gameState.ReplaceBattleMode(mode);
        ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value = targetMode;
        GameController.SetGameState(state);

        Application.RequestClose();
        Step(1);

        Assert.Equal(quits, Application.QuitRequested);
        Assert.Equal(!quits, question.IsOpened);
    }

    [Fact]
    public void ALessonsBattleIsLeftAtOnce()
    {
        // The constructor's running PVP battle would hold the close; this flag alone lets it
        // through.
        TutorialManager.IsFTUE = true;

        Application.RequestClose();

        Assert.True(Application.QuitRequested);
    }

    /// <summary>
    /// The cost is the smaller of the 12 at stake and what the player owns, so 5 trophies cost 5.
    /// With none to lose, or in a friendly battle, the text ends on the loss itself. A streak above
    /// zero adds a line, but not in a friendly battle.
    /// </summary>
    [Theory]
    [InlineData(300, 0, false, "costs you 12 trophies.")]
    [InlineData(5, 0, false, "costs you 5 trophies.")]
    [InlineData(0, 0, false, "counts it as lost.")]
    [InlineData(300, 4, false, "costs you 12 trophies.\nYour win streak of 4 ends with it.")]
    [InlineData(300, 4, true, "counts it as lost.")]
    public void TheQuestionSaysWhatLeavingCosts(int trophies, int streak, bool friendly, string ending)
    {
        player.Trophy = trophies;
        ServiceLocator.Get<WinningStreakManager>().UpdateWinningStreak(streak);
        if (friendly)
            target.LoadOpponentBaseData(new BattleTargetDataProto(), friendly: true);

        Application.RequestClose();
        Step(1);

        // Matching the end also proves that no streak line follows in the rows that expect none.
        Assert.EndsWith(ending, question.description.Text);
    }

    [Fact]
    public void KeepingOnResumesTheBattleAndTheNextCloseAsksAgain()
    {
        Application.RequestClose();
        Step(1);
        // Opening the question pauses the battle, which is why staying has to set it running
        // again.
        Assert.Equal(GameController.State.Pause, BattleHud.State);
        // A second close while the question is open does not count as a yes; quitting still takes
        // the button.
        Application.RequestClose();
        Assert.False(Application.QuitRequested);

        Tap(question.buttonStay);
        Step(1);
        Assert.Equal(GameController.State.Running, BattleHud.State);
        Assert.False(question.IsOpened);

        Application.RequestClose();
        Step(1);
        Assert.True(question.IsOpened);
        Tap(question.buttonQuit);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void AQuestionOverThePausedBattleLeavesItPaused()
    {
        // The pause comes before the question here, so shutting the question returns to Pause,
        // whereas the test above returns to Running.
        BattleHud.Pause();

        Application.RequestClose();
        Step(1);
        Tap(question.buttonClose);
        Step(1);

        Assert.Equal(GameController.State.Pause, BattleHud.State);
    }
}
