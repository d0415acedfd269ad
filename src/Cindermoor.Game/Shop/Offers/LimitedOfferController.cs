namespace Vexhollow.Devevez;

/// <summary>Asks the server for the player's limited offers, and notes the league and level that it asked for.</summary>
public sealed class LimitedOfferController
{
    public int LastCheckedLeague { get; private set; }
    public int LastCheckedLevel { get; private set; }

    /// <summary>The server decides; the client always asks.</summary>
    public static bool NeedToUpdateLimitedOffer(PlayerGameDataMaster master) => true;

    public void Fetch()
    {
        if (NeedToUpdateLimitedOffer(ServiceLocator.Get<PlayerGameDataMaster>()))
        {
            ServiceLocatorLazy.Instance.Resolve<LimitedOfferGetAPIHandler>().SendRaw();
        }
    }

    public void SyncData()
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        (LastCheckedLeague, LastCheckedLevel) = (player.MaxLeague.Value, player.level.Value);
    }
}
