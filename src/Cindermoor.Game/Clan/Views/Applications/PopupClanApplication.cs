/*
 * Shows the applications to the player's clan and lets each be accepted or rejected in its row.
 * Opening the popup listens for the answer, asks ClanController for the list and draws what the
 * clan model holds meanwhile; the answer and a one-second tick then redraw the rows. The popup
 * works on a copy of the model's list, while a row hands its decision to the controller and
 * changes its buttons only when the application's own state changes. The gallery entries at the
 * end fill the model with samples and open the clan popups on them.
 */
namespace Vexhollow.Devevez;

/// <summary>The applications to the player's clan, each accepted or rejected in its row; they time out on the server's clock.</summary>
public sealed partial class PopupClanApplication : ClanApplicationListPopup
{
    internal ClanApplicationCellView rowTemplate = null!;

    /// <summary>
    /// A copy of the clan's list, taken by UpdateView, which the rows index into. What is added to
    /// or removed from the clan's list shows only after the next UpdateView; timed-out applications
    /// are the exception, as EveryOneSecond removes them from both.
    /// </summary>
    private List<IMemberApplication> detailDatas = [];

    public IReadOnlyList<IMemberApplication> Rows => detailDatas;

    private static IClan Clan => ServiceLocator.Get<IClan>();

    public override void Open()
    {
        base.Open();
        // Both listeners are in place before the list is asked for, so an answer cannot come in
        // unheard.
        ServiceLocator.Find<ClanApplicationListSuccessSignal>()?.AddListener(OnLoadData);
        ServiceLocator.Find<ClanApplicationListFailedSignal>()?.AddListener(OnLoadFailed);
        ServiceLocator.Get<ClanController>().GetClanApplicationList();
        // Draws the applications already held, so that the player has rows to look at while the
        // answer is on its way.
        UpdateView();
        loadingAnimation.SetActive(true);
    }

    /// <summary>
    /// Null past the end, because the last row also asks for the one after it: with 2 applications,
    /// row 1 asks for index 2. Only the upper end is checked, so the index must not be negative.
    /// </summary>
    private ClanApplicationCellData? RowData(int index) => index < detailDatas.Count
        ? new(nameof(ClanApplicationCellView), ClanApplicationCellView.RowHeight, detailDatas[index])
        : null;

    public void UpdateView()
    {
        detailDatas = [.. Clan.MemberApplications];
        scroller.Show(rowTemplate, detailDatas.Count, (row, index) => row.SetData(RowData(index), RowData(index + 1)));
    }

    /// <summary>
    /// The response itself is not read. The rows come from the clan's MemberApplications, which
    /// therefore must be up to date before the signal is dispatched.
    /// </summary>
    public void OnLoadData(Vexhollow.Devevez.Network.Proto.ClanApplicationListResponseProto response)
    {
        loadingAnimation.SetActive(false);
        UpdateView();
    }

    /// <summary>
    /// Runs on closing and again when the popup is destroyed, so it must bear being called twice;
    /// Find with ?. passes over a signal that is no longer registered.
    /// </summary>
    protected override void StopListening()
    {
        ServiceLocator.Find<ClanApplicationListSuccessSignal>()?.RemoveListener(OnLoadData);
        ServiceLocator.Find<ClanApplicationListFailedSignal>()?.RemoveListener(OnLoadFailed);
    }

    /// <summary>
    /// Drops what has timed out, counts what waits and draws the rows again in place; decided rows stay until the list is
    /// next loaded, but count as decided.
    /// </summary>
    public override void EveryOneSecond()
    {
        // The expired ones are settled in a list first, so that the clan's list and the rows lose
        // the same applications. One with exactly 0 left still stays; it goes once the value is
        // negative.
        var expired = detailDatas.Where(application => application.ExpireIn < 0).ToList();
        foreach (var application in expired)
            Clan.MemberApplications.Remove(application);
        detailDatas.RemoveAll(expired.Contains);
        // Counted over the clan's list and not the rows, and only where nothing is decided: of 5
        // held with 1 accepted and 1 rejected, the count is 3.
        Clan.MemberApplicationCount.Value = Clan.MemberApplications.Count(each => each.AcceptOrReject.Value == AcceptOrReject.None);
        // Drawn even when nothing has expired, since SetData works out the online mark from the
        // clock. The position is kept, as a redraw each second would otherwise pull the player
        // away from where he has scrolled.
        scroller.Show(rowTemplate, detailDatas.Count, (row, index) => row.SetData(RowData(index), RowData(index + 1)), keepPosition: true);
    }

    /// <summary>
    /// The row prototype is built here and kept as rowTemplate, which both calls of scroller.Show
    /// need; ListDialog fills in the scroller and the loading mark.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupClanApplication view) =>
        ListDialog(view, "!!CLAN_APPLICATIONS",
            Node.Prototype<ClanApplicationCellView>(ClanApplicationCellView.Layout).Into(out view.rowTemplate));
}

/// <summary>A row of the applications list: its template, its height and its application.</summary>
public sealed class ClanApplicationCellData(string viewPath, float height, IMemberApplication memberApplication)
{
    public string ViewPath { get; } = viewPath;

    public float Height { get; } = height;

    public IMemberApplication MemberApplication { get; } = memberApplication;
}

/// <summary>One application to the player's clan: who, their league and trophies, whether online, and accept or reject.</summary>
public sealed partial class ClanApplicationCellView : RecyclingCell
{
    /// <summary>
    /// Used for the row data as well as for the layout's own height, so that the list's spacing and
    /// the drawn row agree.
    /// </summary>
    public const float RowHeight = 96;

    internal UserAvatar avatar = null!;
    internal Label userName = null!;
    internal Label league = null!;
    internal Label trophies = null!;
    internal Image onlineStatus = null!;
    internal Button reject = null!;
    internal Button accept = null!;
    internal SceneObject labelAccepted = null!;
    internal SceneObject labelRejected = null!;
    internal TimelinePlayer acceptTimelineController = null!;
    internal TimelinePlayer rejectTimelineController = null!;

    /// <summary>
    /// The cell's subscription to the state of the application it shows now. It belongs to the cell
    /// and is replaced with each new application.
    /// </summary>
    private IDisposable? acceptStatus;
    private CanvasGroup acceptCanvasGroup = null!;
    private CanvasGroup rejectCanvasGroup = null!;
    private int cachedAvaId = -1;

    internal ClanApplicationCellData? cellData;

    public IMemberApplication? MemberApplication => cellData?.MemberApplication;

    /// <summary>Shows the row's application; the next row's data is not used.</summary>
    public void SetData(ClanApplicationCellData? data, ClanApplicationCellData? next)
    {
        // Stored even when null, so that a cell without an application ignores its buttons:
        // OnAccept and OnReject read it through MemberApplication.
        cellData = data;
        if (data?.MemberApplication is not { } application)
            return;

        userName.Text = application.PlayerName;
        league.Text = UIText.Get("!!LEAGUE_NUMBER", application.League);
        trophies.Text = FormatNumberHelper.ConvertToCurrencyNumber(application.Trophy);
        // Cells are reused, and the tick sets their data again every second. Kept alive, the old
        // subscription would let a decision on the earlier application switch the buttons of this
        // row, and subscriptions would pile up.
        acceptStatus?.Dispose();
        acceptStatus = application.AcceptOrReject.Subscribe(UpdateButtons);
        // Online means active more recently than the threshold; a player idle for exactly that
        // long already counts as offline.
        var online = TimerManager.CurrentStamp - application.LastActiveTime < FriendStaticConfig.ACTIVE_TIME_THRESHOLD;
        onlineStatus.Sprite = Skins.Presence(online);
        ClanHelper.LoadAva(avatar.LoadOdlImage, application.AvatarId, ref cachedAvaId);
    }

    /// <summary>Takes the applicant in; the accepted mark springs up in place of the buttons.</summary>
    public void OnAccept()
    {
        if (MemberApplication is not { } application)
            return;

        // The row does not touch its buttons here. UpdateButtons hides them and shows the mark
        // when the application's AcceptOrReject changes; the timeline only animates the mark's
        // size.
        ServiceLocator.Get<ClanController>().ClanAcceptApplication(application);
        acceptTimelineController.Play();
    }

    /// <summary>
    /// Turns the applicant down, by the same path as OnAccept: the controller gets the decision,
    /// and the buttons follow the application's state.
    /// </summary>
    public void OnReject()
    {
        if (MemberApplication is not { } application)
            return;

        ServiceLocator.Get<ClanController>().ClanRejectApplication(application);
        rejectTimelineController.Play();
    }

    /// <summary>
    /// UpdateButtons writes to both groups, so they must exist before a state reaches the cell.
    /// </summary>
    protected override void OnCreate() =>
        (acceptCanvasGroup, rejectCanvasGroup) = (accept.Object.GetOrAddComponent<CanvasGroup>(), reject.Object.GetOrAddComponent<CanvasGroup>());

    /// <summary>
    /// Without this, the application's state would go on calling into a cell that is gone.
    /// </summary>
    protected override void OnDestroy() => acceptStatus?.Dispose();

    private void UpdateButtons(AcceptOrReject state)
    {
        // Shows either both buttons or one of the two marks. A state other than these three leaves
        // them as they were.
        if (state is AcceptOrReject.None or AcceptOrReject.Accept or AcceptOrReject.Reject)
        {
            accept.Object.SetActive(state == AcceptOrReject.None);
            reject.Object.SetActive(state == AcceptOrReject.None);
            labelAccepted.SetActive(state == AcceptOrReject.Accept);
            labelRejected.SetActive(state == AcceptOrReject.Reject);
        }

        // Done for any state: a reused cell must not carry a faded or scaled button over to the
        // next application.
        foreach (var group in new[] { acceptCanvasGroup, rejectCanvasGroup })
        {
            group.Alpha = 1;
            group.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// The names "Accepted" and "Rejected" given to the two marks are the ones the timelines look
    /// for, so they must be renamed together. Both marks start inactive and wait for UpdateButtons.
    /// </summary>
    internal static Node Layout(ClanApplicationCellView view) =>
        Kit.Strip(
                Kit.Stack(
                        Node.Of<UserAvatar>(UserAvatar.Layout).Size(72).Into(out view.avatar),
                        Kit.Icon(Skins.Round(Tone.Confirm), 20).Named("Online").At(Anchor.BottomRight, 2, 2).Into(out view.onlineStatus))
                    .Named("Avatar").Size(72),
                Kit.Column(
                        Kit.Title("", 24).Named("Name").Literal().Align(Anchor.Left).Into(out view.userName),
                        Kit.Caption().Named("League").Align(Anchor.Left).Into(out view.league))
                    .Gap(2).Align(Anchor.Left).Width(220),
                Kit.Amount(Icons.Trophy, size: 22).Named("Trophies").Width(140).Into(out view.trophies),
                Kit.Spacer(),
                Kit.Button("Reject", "!!REJECT", Tone.Warning).Into(out view.reject).OnClick(view.OnReject),
                Kit.Button("Accept", "!!ACCEPT", Tone.Confirm).Into(out view.accept).OnClick(view.OnAccept),
                Kit.Pill(Kit.Icon(Icons.Tick, 24), Kit.Caption("!!ACCEPTED")).Named("Accepted").Inactive().Into(out view.labelAccepted),
                Kit.Pill(Kit.Icon(Icons.Close, 24), Kit.Caption("!!REJECTED")).Named("Rejected").Inactive().Into(out view.labelRejected))
            .Named("ApplicationRow").Gap(16).Height(RowHeight)
            .WithTimeline(out view.acceptTimelineController, MarkSpringsUp("Accepted"))
            .WithTimeline(out view.rejectTimelineController, MarkSpringsUp("Rejected"));

    /// <summary>
    /// The mark shrinks from full size to 0.6 by 0.08, then grows back to 1 by 0.3; Ease.OutBack
    /// carries it a little past full size before it settles.
    /// </summary>
    private static AnimationTrack MarkSpringsUp(string mark) =>
        new AnimationTrack(mark).Scale(0, 0.08f, 1, 0.6f).Scale(0.08f, 0.3f, 0.6f, 1, Ease.OutBack);
}

/// <summary>The clan's lists with sample rows, for the gallery.</summary>
internal static class ClanGallery
{
    /// <summary>Puts the booted player in a clan of bots, with applications both ways and requests for shards.</summary>
    public static IClan SampleClan()
    {
        var clan = ServiceLocator.Get<IClan>();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var now = TimerManager.CurrentStamp;
        clan.Player = player;
        clan.Init(new ClanProto
        {
            Id = "1001", Name = "Ash Wardens", Description = "Fight every day, give shards, have fun.", Country = "GB", Banner = 5,
            ClanType = ClanType.Normal, NeedApproval = true,
            Members =
            [
                Mate(player.PlayerId, player.PlayerName, ClanMemberRole.Leader, 1450, 1, now),
                Mate("5d1e9b40", "Tamsin", ClanMemberRole.Officer, 1120, 3, now - 7200),
                Mate("a04c7e12", "Rook", ClanMemberRole.Member, 860, 4, now - 90_000),
                Mate("c93f0d55", "Ysolde", ClanMemberRole.Member, 770, 5, now - 300),
            ],
        });
        // Emptied first, so that a second call does not add the same samples again.
        clan.MemberApplications.Clear();
        clan.MemberApplications.Add(new ClanContext().CreateMemberApplication("bot-cressida", "Cressida", 640, 2, 6, 0, now - 600, now - 60));
        clan.MemberApplications.Add(new ClanContext().CreateMemberApplication("bot-brannoch", "Brannoch", 910, 3, 7, 0, now - 4000, now - 5000));
        // The count is a value of its own that does not follow the list, so it is set to match the
        // two applications added above.
        clan.MemberApplicationCount.Value = 2;
        clan.ClanApplications.Clear();
        clan.ClanApplications.Add(new ClanContext().CreateClanApplication("emberguard", "Ember Guard", ClanJoinType.ApproveNeeded, 3, "", 0, 0, 2, 0, now - 3600));
        clan.ClanApplicationCount.Value = 1;
        // The two requests belong to Tamsin and Rook by their member ids, and end 20,000 and 5,000
        // seconds from now.
        clan.AddRequestDonation("ask-1", "5d1e9b40", "Knight_Water_Shard", 4, 0, now + 20_000);
        clan.AddRequestDonation("ask-2", "a04c7e12", "Piggy_Fire_Shard", 7, 0, now + 5000);
        return clan;
    }

    /// <summary>
    /// Derives the rest of a member from a few values: he joined ten days before he was last
    /// active, and has given a twentieth of his trophies in whole numbers, so 1450 trophies make
    /// 72. Only the leader gets an event rank.
    /// </summary>
    private static ClanProto.ClanMemberProto Mate(string id, string name, ClanMemberRole role, int trophy, int avatar, long lastActive) => new()
    {
        Id = id, Name = name, MemberRole = role, Trophy = trophy, AvatarId = avatar, League = 3, status = ActiveStatus.High,
        lastActiveTime = lastActive, joinTime = lastActive - 86_400 * 10, GivenDonation = trophy / 20, EventScoreRank = role == ClanMemberRole.Leader ? 1 : 0,
    };

    /// <summary>
    /// The applications to a clan that the game's own server knows, so that the list's loading at the opening is answered,
    /// with none; the sample ones are put in once that answer is in.
    /// </summary>
    [Gallery("popup-clan-applications", Boot = true)]
    private static IEnumerator Applications()
    {
        yield return Founded();
        var popup = UIGallery.Popup<PopupClanApplication>();
        // Gives the opening time to raise the loading mark. Checked too early, the mark would
        // still be down and the wait below would end before the answer.
        yield return Wait.Seconds(0.5f);
        yield return Wait.Until(() => !popup.loadingAnimation.ActiveSelf);
        var clan = ServiceLocator.Get<IClan>();
        var now = TimerManager.CurrentStamp;
        clan.MemberApplications.Clear();
        clan.MemberApplications.Add(new ClanContext().CreateMemberApplication("bot-cressida", "Cressida", 640, 2, 6, 0, now - 600, now - 60));
        clan.MemberApplications.Add(new ClanContext().CreateMemberApplication("bot-brannoch", "Brannoch", 910, 3, 7, 0, now - 4000, now - 5000));
        clan.MemberApplicationCount.Value = clan.MemberApplications.Count;
        // The popup's rows are a copy and the tick does not take a new one, so the samples would
        // stay unseen without this call.
        popup.UpdateView();
    }

    /// <summary>
    /// The player's applications as the list shows them. The game's own server knows of none and answers so at the
    /// opening, so the sample ones are put back once that answer is in.
    /// </summary>
    [Gallery("popup-clan-own-applications", Boot = true)]
    private static IEnumerator OwnApplications()
    {
        var popup = UIGallery.Popup<PopupClanPlayerApplication>();
        yield return Wait.Seconds(1);
        var clan = ServiceLocator.Get<IClan>();
        var now = TimerManager.CurrentStamp;
        clan.ClanApplications.Clear();
        clan.ClanApplications.Add(new ClanContext().CreateClanApplication("emberguard", "Ember Guard", ClanJoinType.ApproveNeeded, 3, "", 0, 0, 2, 0, now - 3600));
        clan.ClanApplications.Add(new ClanContext().CreateClanApplication("fenriders", "Fen Riders", ClanJoinType.ApproveNeeded, 5, "", 0, 0, 3, 0, now - 600));
        clan.ClanApplicationCount.Value = clan.ClanApplications.Count;
        popup.LoadView();
    }

    /// <summary>Founds a clan on the game's own server, so that the window shows one that the server knows.</summary>
    public static IEnumerator Founded()
    {
        var controller = ServiceLocator.Get<ClanController>();
        // A player who already has a clan keeps it, so several gallery entries can run one after
        // another.
        if (!controller.JoinedClan())
        {
            controller.CreateClan(new ClanCreateRequestData
            {
                Name = "Ash Wardens", bannerId = 5, RegionCode = "GB", requireApprove = ClanJoinType.ApproveNeeded,
            });
            // The creation is answered later; the first member in the clan model is the sign that
            // the clan has arrived.
            yield return Wait.Until(() => ServiceLocator.Get<IClan>().AllMembers.Count > 0);
        }

        // Clears away what is open, so that the popup shown next stands alone, and leaves half a
        // second for the closing.
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        yield return Wait.Seconds(0.5f);
    }

    [Gallery("popup-clan-my-clan", Boot = true)]
    private static IEnumerator MyClan()
    {
        yield return Founded();
        UIGallery.Popup<PopupClan>();
    }

    [Gallery("popup-clan-donations", Boot = true)]
    private static IEnumerator Donations()
    {
        yield return Founded();
        // Tabs count from 0, so this is the third tab, the donations.
        UIGallery.Popup<PopupClan>().myClanTabGroup.Tabs[2].IsOn = true;
    }

    /// <summary>The donation tab while the player waits to ask again, with the time left told in hours.</summary>
    [Gallery("popup-clan-donations-waiting", Boot = true)]
    private static IEnumerator DonationsWaiting()
    {
        yield return Founded();
        // 25,200 + 3,540 = 28,740 seconds ahead, one minute short of eight hours. It is set before
        // the popup opens, and needs the player that the clan holds once Founded is through.
        ServiceLocator.Get<IClan>().Player!.DonationExpiryTime = TimerManager.CurrentStamp + (7 * 3600) + (59 * 60);
        UIGallery.Popup<PopupClan>().myClanTabGroup.Tabs[2].IsOn = true;
    }

    [Gallery("popup-clan-leaderboard", Boot = true)]
    private static IEnumerator Board()
    {
        yield return Founded();
        UIGallery.Popup<PopupClan>().tabLeaderBoard.IsOn = true;
    }

    [Gallery("popup-clan-contribution", Boot = true)]
    private static void Contribution()
    {
        // Fills the clan model directly, without founding a clan on the server. It has to run
        // first: the clan name read below and the member ids in the rows are the ones it sets.
        SampleClan();
        var popup = UIGallery.Popup<PopupClanContribution>("sample-event");
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var clan = ServiceLocator.Get<IClan>().Name.Value;

        // As the server's answer ranks them: equal scores share a rank, and no score has none.
        popup.OnUpdateView("sample-event",
        [
            new ClanMemberContribution("5d1e9b40", "Tamsin", 1, 340, 3, clan),
            new ClanMemberContribution(player.PlayerId, player.PlayerName, 2, 215, 1, clan),
            new ClanMemberContribution("a04c7e12", "Rook", 2, 215, 4, clan),
            new ClanMemberContribution("c93f0d55", "Ysolde", 0, 0, 5, clan),
        ]);
    }
}
