namespace Vexhollow.Devevez;

public sealed class ShowRewardPopupOnMainSignal : Signal<IResourceItem>;

/// <summary>Queues the popup of a level or league reward for when the player is back on the main screen.</summary>
public sealed class ShowRewardPopupOnMainCommand : BaseCommand
{
    private const string MainScreen = "Base:Main";
    private const float Delay = 0.1f;

    /// <summary>The level-up whose popup waits in the queue and has not begun to show.</summary>
    private LevelResourceItem? waitingLevel;

    /// <summary>League rewards that wait for the home screen's tournament panel to finish its animation; taken first in, first out.</summary>
    public Queue<LeagueResourceItem> LeagueRewards { get; } = new();

    protected override void Execute(object[] data)
    {
        var item = (IResourceItem)data[0];
        switch (item.type)
        {
            case ResourceItemType.level:
                // A level-up that comes while the last one's popup still waits takes that popup's place in the queue, so
                // it speaks for both: the new level, the caps raised since the first, and everything that both gave.
                var level = waitingLevel is { } earlier ? LevelResourceItem.Across(earlier, (LevelResourceItem)item) : (LevelResourceItem)item;
                waitingLevel = level;
                var action = GameQueueActionContext.AddPopupToQueueAction<PlayerLevelUpPopupView>("ShowPopupPlayerLevelUpAction", MainScreen)
                    .SetDelay(Delay).SetState(level);
                action.OnStart.AddOnce(_ =>
                {
                    if (waitingLevel == level)
                        waitingLevel = null;
                });
                break;
            case ResourceItemType.league:
                LeagueRewardPopupView.Queue((LeagueResourceItem)item, ServiceLocator.Get<PlayerGameDataMaster>().playerData.MaxLeague.Value);
                break;
            default:
                throw new ArgumentOutOfRangeException(item.type.ToString());
        }
    }
}
