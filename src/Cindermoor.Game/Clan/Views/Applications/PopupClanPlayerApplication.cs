namespace Vexhollow.Devevez;

/// <summary>The player's own applications to clans, each with the time it has left and a way to withdraw it.</summary>
public sealed partial class PopupClanPlayerApplication : ClanApplicationListPopup
{
    internal ClanPlayerApplicationCellView rowTemplate = null!;

    private List<IClanApplication> detailDatas = [];

    /// <summary>A withdrawn row is sliding out: the list is not rebuilt until it is gone.</summary>
    private bool isPlayVFX;

    private Vector3 deletedHome;

    public IReadOnlyList<IClanApplication> Rows => detailDatas;

    private static IClan Clan => ServiceLocator.Get<IClan>();

    public override void Open()
    {
        base.Open();
        isPlayVFX = false;
        ServiceLocator.Find<ClanUserApplicationListSuccessSignal>()?.AddListener(OnLoadData);
        ServiceLocator.Find<ClanUserApplicationListUpdateSignal>()?.AddListener(LoadView);
        ServiceLocator.Find<ClanUserApplicationListFailedSignal>()?.AddListener(OnLoadFailed);
        ServiceLocator.Get<ClanController>().GetClanUserApplicationList();
        SwitchList(true);
        LoadView();
        loadingAnimation.SetActive(true);
    }

    public void LoadView() => LoadView(keepPosition: false);

    public void OnLoadData(Vexhollow.Devevez.Network.Proto.ClanUserApplicationListResponseProto response)
    {
        LoadView();
        loadingAnimation.SetActive(false);
    }

    /// <summary>Withdraws the application once the question has gone, and lists what is left.</summary>
    public void DeleteApplicationRoutine(IClanApplication application) => ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Delete(application));

    /// <summary>
    /// The withdrawn row slides out to the right and the rows below it move up into its place, one after another; the
    /// list is rebuilt once they are there. A row out of sight is withdrawn without it.
    /// </summary>
    private IEnumerator Delete(IClanApplication application)
    {
        yield return Wait.Seconds(0.3f);
        var index = Clan.ClanApplications.IndexOf(application);
        var shown = scroller.ActiveCellViews.OrderBy(cell => cell.DataIndex).ToList();
        var deleted = shown.Find(cell => cell.DataIndex == index);
        var followers = shown.Where(cell => cell.DataIndex > index).ToList();
        var places = shown.Where(cell => cell.DataIndex >= index).Select(cell => cell.Transform.Position).ToList();
        if (deleted is null)
        {
            // This list redraws at once, not on a later frame: its rebuild waits, so the reload below keeps the position.
            isPlayVFX = true;
            ServiceLocator.Get<ClanController>().DeleteClanUserApplication(application);
            isPlayVFX = false;
            LoadView(keepPosition: true);
            yield break;
        }

        isPlayVFX = true;
        deletedHome = deleted.Transform.LocalPosition;
        SwitchList(false);
        ServiceLocator.Get<ClanController>().DeleteClanUserApplication(application);
        var slide = deleted.Transform.TweenLocalMoveX(875, 0.33f).SetEase(Ease.InQuad);
        deleted.Transform.TweenScaleY(0.9f, 0.3f).SetEase(Ease.InQuad).SetDelay(0.03f);
        if (followers.Count == 0)
            slide.OnComplete(() => OnEffectCompleted(deleted));
        foreach (var (i, follower) in followers.Index())
        {
            var move = follower.Transform.TweenMove(places[i], 0.4f).SetEase(Ease.InBack).SetDelay(i * 0.05f);
            if (i == followers.Count - 1)
                move.OnComplete(() => OnEffectCompleted(deleted));
        }
    }

    private void LoadView(bool keepPosition)
    {
        if (isPlayVFX)
            return;

        detailDatas = [.. Clan.ClanApplications];
        ShowRows(keepPosition);
    }

    /// <summary>The withdrawn row has gone: the list takes it back for reuse and shows what is left.</summary>
    public void OnEffectCompleted(RecyclingCell deleted)
    {
        SwitchList(true);
        deleted.Transform.LocalScale = Vector3.One;
        deleted.Transform.LocalPosition = deletedHome;
        scroller.RecycleCell(deleted);
        isPlayVFX = false;
        detailDatas = [.. Clan.ClanApplications];
        ShowRows(keepPosition: true);
    }

    private void ShowRows(bool keepPosition) => scroller.Show(rowTemplate, detailDatas.Count, (row, index) => row.SetData(
        new ClanPlayerApplicationCellData(detailDatas[index]),
        index + 1 < detailDatas.Count ? new ClanPlayerApplicationCellData(detailDatas[index + 1]) : null), keepPosition);

    /// <summary>Holds the list still while a row slides out: neither scrolled nor laid out again.</summary>
    private void SwitchList(bool on)
    {
        scroller.ScrollView.Enabled = on;
        scroller.Enabled = on;
    }

    protected override void StopListening()
    {
        ServiceLocator.Find<ClanUserApplicationListSuccessSignal>()?.RemoveListener(OnLoadData);
        ServiceLocator.Find<ClanUserApplicationListUpdateSignal>()?.RemoveListener(LoadView);
        ServiceLocator.Find<ClanUserApplicationListFailedSignal>()?.RemoveListener(OnLoadFailed);
    }

    public override void EveryOneSecond()
    {
        foreach (var application in detailDatas.Where(application => application.ExpireIn < 0).ToList())
        {
            Clan.ClanApplications.Remove(application);
            Clan.ClanApplicationCount.Value = Clan.ClanApplications.Count;
            detailDatas.Remove(application);
        }

        scroller.RefreshActiveCellViews();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.SetWithoutAutoUnLoad(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Withdraw(this);
    }

    [Popup]
    internal static Node Layout(PopupClanPlayerApplication view) =>
        ListDialog(view, "!!MY_APPLICATIONS",
            Node.Prototype<ClanPlayerApplicationCellView>(ClanPlayerApplicationCellView.Layout).Into(out view.rowTemplate));
}

/// <summary>One of the player's own pending applications, as a row of their list.</summary>
public sealed class ClanPlayerApplicationCellData(IClanApplication clanApplication) : IData
{
    public IClanApplication clanApplication { get; } = clanApplication;

    public string prefabPath { get; set; } = "";

    public float height { get; set; } = ClanPlayerApplicationCellView.RowHeight;
}

/// <summary>One of the player's own applications: the clan, what it asks, its members and the time left.</summary>
public sealed partial class ClanPlayerApplicationCellView : CellView
{
    public const float RowHeight = 96;

    internal Label clanName = null!;
    internal Label joinType = null!;
    internal Label member = null!;
    internal Label expiredIn = null!;
    internal LoadODLImage clanBanner = null!;
    internal Button delete = null!;

    private int lastClanBannerId;

    public ClanPlayerApplicationCellData? cellData { get; private set; }

    public IClanApplication? clanApplication => cellData?.clanApplication;

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        cellData = (ClanPlayerApplicationCellData)data;
        UpdateView();
    }

    public void UpdateView()
    {
        if (clanApplication is not { } application)
            return;

        var most = MiscParams.GetInt("ClanMaxMemberAmount");
        clanName.Text = application.Name.Value;
        joinType.Text = ClanHelper.GetRequireTrophyText(application.RequiredTrophy, true);
        member.Text = $"{application.MemberCount.Value}/{most}";
        member.Color = application.MemberCount.Value >= most ? Palette.TextBad : Color.White;
        ClanHelper.LoadBanner(clanBanner, application.Banner.Value, ref lastClanBannerId);
        UpdateExpireTime();
    }

    /// <summary>Never a negative time: one that ran out shows none left.</summary>
    public void UpdateExpireTime() =>
        expiredIn.Text = FormatNumberHelper.ConvertSecondToTime(Math.Max(0, clanApplication?.ExpireIn ?? 0));

    // Changing nothing, the time left would stand still until the list is opened again.
    public override void RefreshCellView() => UpdateExpireTime();

    /// <summary>Asks once more, then withdraws the application with its row's slide.</summary>
    public void OnDelete()
    {
        if (clanApplication is not { } application)
            return;

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanCommon>(new PopupClanCommonData(
            SubTypePopup.Confirmation, "!!DELETE_APPLICATION", "!!DELETE_APPLICATION_CONTENT", "!!DELETE", "", "!!NO",
            () => ServiceLocator.Find<PopupClanPlayerApplication>()?.DeleteApplicationRoutine(application), null, null, "", -150, 0, 150));
    }

    protected override void OnStart() => delete.Clicked.AddListener(OnDelete);

    protected override void OnDestroy() => delete.Clicked.RemoveListener(OnDelete);

    internal static Node Layout(ClanPlayerApplicationCellView view) =>
        Kit.Strip(
                LoadODLImage.Picture("Banner").Size(72).Into(out view.clanBanner),
                Kit.Column(
                        Kit.Title("", 24).Named("Name").Literal().Align(Anchor.Left).Into(out view.clanName),
                        Kit.Caption().Named("JoinType").Align(Anchor.Left).Into(out view.joinType))
                    .Gap(2).Align(Anchor.Left).Width(300),
                Kit.Amount(Icons.People, size: 22).Named("Members").Width(110).Into(out view.member),
                Kit.Amount(Icons.Clock, size: 22).Named("ExpireIn").Width(160).Into(out view.expiredIn),
                Kit.Spacer(),
                Kit.IconButton("Delete", Icons.Trash, Tone.Warning).Into(out view.delete))
            .Named("OwnApplicationRow").Gap(16).Height(RowHeight);
}
