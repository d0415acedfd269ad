/*
 * Holds what the client knows about a clan, in three layers. BaseClan carries the shared fields,
 * with observable values for those that views can follow; ClanInfo adds a weekly donation figure
 * and the test whether a member may join; ClanApplication adds the time of applying. ClanInfo
 * reads the player's own clan from ServiceLocator while it is being built, to learn whether an
 * application is already pending there.
 */
namespace Vexhollow.Clan.Model;

/// <summary>The fields common to every clan record.</summary>
public class BaseClan : IBaseClan
{
    public BaseClan()
    {
    }

    public BaseClan(
        string id, string name, ClanJoinType joinType, int memberCount, string country, int requiredTrophy, int trophy, int banner)
    {
        Id = id;
        Name.Value = name;
        JoinType = joinType;
        MemberCount.Value = memberCount;
        Country.Value = country;
        RequiredTrophy = requiredTrophy;
        Trophy = new ReactiveProperty<int>(trophy);
        Banner.Value = banner;
    }

    public string Id { get; set; } = "";

    public ReactiveProperty<string> Name { get; } = new("");

    public ClanJoinType JoinType { get; set; }

    public ReactiveProperty<int> MemberCount { get; } = new();

    /// <summary>
    /// The limit is read from MiscParams on each call, and a clan exactly at the limit already
    /// counts as full.
    /// </summary>
    public virtual bool IsFullMember => MemberCount.Value >= MiscParams.GetInt("ClanMaxMemberAmount");

    public ReactiveProperty<string> Country { get; } = new("");

    public int RequiredTrophy { get; set; }

    public virtual ReactiveProperty<int> Trophy { get; set; } = new();

    public ReactiveProperty<int> Banner { get; } = new();
}

public class ClanInfo : BaseClan, IClanInfo
{
    public ClanInfo(
        string id, string name, ClanJoinType joinType, int memberCount, string country, int requiredTrophy, int trophy, int banner,
        int weeklyDonation)
        : base(id, name, joinType, memberCount, country, requiredTrophy, trophy, banner)
    {
        WeeklyDonation = weeklyDonation;
        // Looked up once, here; later changes to the application list don't reach this object, so
        // Clan.Join sets the flag itself.
        IsApplied.Value = ServiceLocator.Find<IClan>()?.ClanApplications.Exists(application => application.Id == id) ?? false;
    }

    public int WeeklyDonation { get; }

    public ReactiveProperty<bool> IsApplied { get; } = new();

    /// <summary>Missing trophies outrank a full clan; true when the answer is that the member can join.</summary>
    public bool CheckCanJoin(IClanMember member, out ClanJoinInfo joinInfo)
    {
        // Having exactly the required trophies is enough: with 500 required, 500 passes and 499
        // doesn't.
        joinInfo = member.Trophy < RequiredTrophy ? ClanJoinInfo.NotEnoughTrophy
            : IsFullMember ? ClanJoinInfo.ClanFull
            : ClanJoinInfo.CanJoin;
        return joinInfo == ClanJoinInfo.CanJoin;
    }
}

public sealed class ClanApplication : ClanInfo, IClanApplication
{
    public ClanApplication(
        string id, string name, ClanJoinType joinType, int memberCount, string country, int requiredTrophy, int trophy, int banner,
        int weeklyDonation, long appliedTime)
        : base(id, name, joinType, memberCount, country, requiredTrophy, trophy, banner, weeklyDonation)
    {
        AppliedTime = appliedTime;
        // Overrides the base constructor's lookup, which can't find this application while it is
        // still being built and not yet listed.
        IsApplied.Value = true;
    }

    public long AppliedTime { get; }

    /// <summary>
    /// Applied at 1000 with a timeout of 600, at 1200 this gives 400; it turns negative once the
    /// time is over.
    /// </summary>
    public long ExpireIn => AppliedTime + MiscParams.GetLong("ClanApplicationTimeOut") - TimerManager.CurrentStamp;
}
