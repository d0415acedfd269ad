using Vexhollow.Devevez.Network.Proto;
using ClanLeaderboardResponseProto = Vexhollow.Devevez.Network.Proto.ClanLeaderboardResponseProto;

namespace Vexhollow.Devevez;

public sealed class CreateClanSignal : Signal<ClanCreateRequestData?>;

public sealed class GetClanInfoSignal : Signal<ClanProto?>;

public sealed class ClanUpdateSignal : Signal<ClanCreateRequestData?>;

/// <summary>Success, and whether the player was kicked rather than left.</summary>
public sealed class ClanLeaveSignal : Signal<bool, bool>;

/// <summary>Clan id, the application filed (none when joined at once), whether the player joined, and the invitation answered.</summary>
public sealed class ClanApplySuccessSignal : Signal<string, IClanApplication?, bool, string>;

/// <summary>The id of the member who left the clan or was put out of it.</summary>
public sealed class ClanKickSuccessSignal : Signal<string>;

public sealed class ClanLeaderSuccessSignal : Signal<string>;

/// <summary>The member whose role changed, and the new role.</summary>
public sealed class ClanChangeRoleSuccessSignal : Signal<Vexhollow.ChatServices.IClanChangeRoleMessage>;

public sealed class ClanMemberChangeSignal : Signal;

public sealed class ClanUserApplicationListSuccessSignal : Signal<ClanUserApplicationListResponseProto>;

public sealed class ClanApplicationListSuccessSignal : Signal<ClanApplicationListResponseProto>;

/// <summary>The list of applications to the clan, refused or never answered.</summary>
public sealed class ClanApplicationListFailedSignal : Signal;

/// <summary>The list of the player's own applications, refused or never answered.</summary>
public sealed class ClanUserApplicationListFailedSignal : Signal;

public sealed class ClanAcceptApplicationSignal : Signal<bool, IMemberApplication>;

public sealed class ClanRejectApplicationSignal : Signal<bool, IMemberApplication>;

public sealed class ClanDeleteUserApplicationSignal : Signal<bool, IClanApplication>;

public sealed class ClanUserApplicationListUpdateSignal : Signal;

/// <summary>The status, and whether it replaces the remembered one without a notice.</summary>
public sealed class ClanUserUpdateStatusSignal : Signal<ClanStatus, bool>;

public sealed class ClanSearchSuccessSignal : Signal<List<ClanSearchInfoCardData>>;

public sealed class ClanAddMemberSignal : Signal<IClanMember>;

/// <summary>Clan id and clan name of a clan that took the player in.</summary>
public sealed class ClanJoinSuccessSignal : Signal<string, string>;

/// <summary>The region asked for, and the answer, none when it failed.</summary>
public sealed class ClanGetLeaderBoardSuccessSignal : Signal<string, ClanLeaderboardResponseProto?>;

public sealed class ClanGetLeaderBoardStartSignal : Signal;

public sealed class ClanUpdateContributionInfoSignal : Signal<string, List<IEventLeaderboardPlayer>>;

/// <summary>Whether the clan's channels were taken up (true) or dropped (false).</summary>
public sealed class ClanChangeStatusSignal : Signal<bool>;

public sealed class ClanHasNewRequestDonationSignal : Signal<IDonationRequest>;

/// <summary>The request, and whether the gift was the player's.</summary>
public sealed class ClanUpdateRequestDonationSignal : Signal<IDonationRequest, bool>;

public sealed class ClanHasRemovedRequestDonationSignal : Signal;

public sealed class ClanRequestDonationExpiredSignal : Signal<IDonationRequest>;
