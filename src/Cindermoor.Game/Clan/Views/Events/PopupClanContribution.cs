namespace Vexhollow.Devevez;

/// <summary>
/// What each member of the player's clan has scored in one clan event, ranked. The kept or default ranking shows at once,
/// and the server's answer replaces it.
/// </summary>
public sealed partial class PopupClanContribution : BasePopupView
{
    internal ClanContributionScrollView _scrollView = null!;

    private List<IEventLeaderboardPlayer> rows = [];

    public IReadOnlyList<IEventLeaderboardPlayer> Rows => rows;

    private static ClanController Controller => ServiceLocator.Get<ClanController>();

    public override void FillData(object data)
    {
        base.FillData(data);
        if (!Controller.JoinedClan())
        {
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!CLAN_NOT_EXIST");
            return;
        }

        var eventId = data as string ?? "";
        ServiceLocatorLazy.Instance.Resolve<ClanRBEContributionAPIHandler>().SendRaw(Controller.ClanData.Id, eventId);
        OnUpdateView(eventId, Controller.GetDefaultContributionInfoByEvent(eventId));
    }

    /// <summary>Shows the list whatever event it is of.</summary>
    public void OnUpdateView(string eventId, List<IEventLeaderboardPlayer> list)
    {
        rows = list;
        _scrollView.ReloadData(rows);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ServiceLocator.Find<ClanUpdateContributionInfoSignal>()?.AddListener(OnUpdateView);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ServiceLocator.Find<ClanUpdateContributionInfoSignal>()?.RemoveListener(OnUpdateView);
    }

    [Popup]
    internal static Node Layout(PopupClanContribution view) =>
        Kit.Dialog(view, "!!CLAN_CONTRIBUTION",
                Kit.Close().OnClick(view.CloseMe),
                Node.Of<ClanContributionScrollView>(ClanContributionScrollView.Layout).Size(760, 380).Into(out view._scrollView))
            .OverPrevious();
}
