using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>An offer that the server has granted the player until a time, in server seconds.</summary>
public sealed record LimitedOfferData(string Id, long ExpireTime)
{
    public bool IsExpired() => TimerManager.CurrentStamp >= ExpireTime;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "LimitedOffer: {0} end on {1}", Id, ExpireTime);
}
