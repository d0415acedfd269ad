namespace Vexhollow.Clan.Model;

public sealed partial class Clan
{
    private readonly HashSet<string> goneDonationRequests = [];

    public void RequestDonation(string currency)
    {
        if (Player is not { CanRequestDonation: true } player)
        {
            Log.Error("Can't request donation");
            return;
        }

        var id = Rng.Range(1_000_000, 9_999_999).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (new ClanContext().CreateDonationRequest(
            id, player, currency, 0, 0, TimerManager.CurrentStamp + MiscParams.GetLong("ClanDonationCycle")) is { } request)
        {
            DonationRequests[id] = request;
        }
    }

    /// <summary>A request of someone who is not a member is ignored; one of a known id is replaced.</summary>
    public void AddRequestDonation(
        string requestId, string memberId, string currency, int currentAmount, int playerDonatedAmount, long expireTime)
    {
        // Replaced whatever its id, a request named by a channel history read before its claim would bring its Claim button back for good.
        if (GetMemberInfoById(memberId) is not { } owner || goneDonationRequests.Contains(requestId))
            return;

        if (new ClanContext().CreateDonationRequest(requestId, owner, currency, currentAmount, playerDonatedAmount, expireTime) is { } request)
            DonationRequests[requestId] = request;
    }

    public void UpdateRequestDonation(string requestId, int value, bool isPlayerDonate)
    {
        if (!DonationRequests.TryGetValue(requestId, out var request))
            return;

        if (isPlayerDonate)
            request.Donate();
        request.UpdateRequestValue(value);
    }

    public void RemoveRequestDonation(string requestId)
    {
        DonationRequests.Remove(requestId);
        goneDonationRequests.Add(requestId);
    }

    public void ForgetGoneRequestDonation(string requestId) => goneDonationRequests.Remove(requestId);

    public bool IsRequestDonationGone(string requestId) => goneDonationRequests.Contains(requestId);

    private void ForgetGoneDonationRequests() => goneDonationRequests.Clear();
}
