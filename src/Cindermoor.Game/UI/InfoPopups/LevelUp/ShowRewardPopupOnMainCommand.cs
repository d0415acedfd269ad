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
                var level = (LevelResourceItem)item;

                // The queue replaces a waiting action of the same id: under one id for all, a level's popup still waiting would be lost to the next level's.
                GameQueueActionContext.AddPopupToQueueAction<PlayerLevelUpPopupView>(
                        $"{GameQueueActionParam.SHOW_POPUP_PLAYER_LEVELUP_ACTION}{level.level.ToString(CultureInfo.InvariantCulture)}", MainScreen)
                    .SetDelay(Delay).SetState(level);
                break;
            case ResourceItemType.league:
                LeagueRewardPopupView.Queue((LeagueResourceItem)item, ServiceLocator.Get<PlayerGameDataMaster>().playerData.MaxLeague.Value);
                break;
            default:
                throw new ArgumentOutOfRangeException(item.type.ToString());
        }
    }
}
