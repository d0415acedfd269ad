using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Shows a result popup without asking the server. Battles do not register it.</summary>
public sealed class Match3WinOrLoseListener : Component, IWinOrLoseListener, IEventListener
{
    public void Add(Entity entity) => ((GameStateEntity)entity).AddWinOrLoseListener(this);

    public void Remove(Entity entity) => ((GameStateEntity)entity).RemoveWinOrLoseListener(this);

    public void OnWinOrLose(GameStateEntity entity, int value)
    {
        if (value == 0 || GameController.GameMode.Value != GameController.BaseMode.Match3)
            return;

        GameController.SetGameState(value > 0 ? GameController.State.Win : GameController.State.Lose);
        if (value > 0)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupVictoryView>(new EndBattleData());
        else
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupDefeatView>(new EndBattleData());
    }

    /// <summary>Reports nothing: the result of a battle shown by this listener stays on this device.</summary>
    public void SendAPI(bool isWin)
    {
    }

    public void OnBattleGotDataSignal(BattleEndResponseProto? response) => BattleEventScore.RequestLeaderboardAfterBattle();
}
