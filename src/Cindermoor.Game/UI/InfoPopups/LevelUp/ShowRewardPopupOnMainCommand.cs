using System.Globalization;

namespace Vexhollow.Devevez;

public sealed class ShowRewardPopupOnMainSignal : Signal<IResourceItem>;

/// <summary>Queues the popup of a level or league reward for when the player is back on the main screen.</summary>
public sealed class ShowRewardPopupOnMainCommand : BaseCommand
{
    private const string MainScreen = "Base:Main";
    private const float Delay = 0.1f;

    /// <summary>League rewards that wait for the home screen's tournament panel to finish its animation; taken first in, first out.</summary>
    public Queue<LeagueResourceItem> LeagueRewards { get; } = new();

    protected override void Execute(object[] data)
    {
        var item = (IResourceItem)data[0];
        switch (item.type)
        {
            case ResourceItemType.level:
                // Each level reached is told by a popup of its own, in turn and with what that level gave: one popup for
                // several would credit the last with everything, and leave the ones before it untold.
                var level = (LevelResourceItem)item;
                UntoldLevels.Keep(level);
                Queue(level);
                break;
            case ResourceItemType.league:
                LeagueRewardPopupView.Queue((LeagueResourceItem)item, ServiceLocator.Get<PlayerGameDataMaster>().playerData.MaxLeague.Value);
                break;
            default:
                throw new ArgumentOutOfRangeException(item.type.ToString());
        }
    }

    /// <summary>Queues the popup of a level at home; it is told once the player has closed it.</summary>
    public static IGameQueueAction Queue(LevelResourceItem level)
    {
        var action = GameQueueActionContext.AddPopupToQueueAction<PlayerLevelUpPopupView>(
                $"{GameQueueActionParam.SHOW_POPUP_PLAYER_LEVELUP_ACTION}{level.level.ToString(CultureInfo.InvariantCulture)}", MainScreen)
            .SetDelay(Delay).SetState(level);
        action.OnComplete.AddOnce(_ => UntoldLevels.Told(level.level));
        return action;
    }
}
