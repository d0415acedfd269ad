namespace Vexhollow.Devevez;

/// <summary>
/// The clan window: finding and founding a clan, the player's own clan and the clan leaderboard. Which tabs it offers
/// follows the player's membership at each opening, and each opening asks for what the shown tabs need.
/// </summary>
public sealed partial class PopupClan : BasePopupView
{
    internal Tab tabMyClan = null!;
    internal Tab tabClan = null!;
    internal Tab tabLeaderBoard = null!;
    internal Label title = null!;
    internal ClanSearchView _searchView = null!;
    internal TabGroup myClanTabGroup = null!;

    private IClan? clan;
    private ClanController _clanController = null!;

    /// <summary>A one-shot wish to show the clan's chat, the my-clan tab's second, when that tab is selected.</summary>
    public bool GotoChatTab { get; private set; }

    private bool InClan => !string.IsNullOrEmpty(clan?.Id);

    protected override void OnCreate()
    {
        base.OnCreate();
        _clanController = ServiceLocator.Get<ClanController>();
    }

    public override void FillData(object data)
    {
        base.FillData(data);
        GotoChatTab = data is true;
    }

    public override void Open()
    {
        base.Open();
        clan = ServiceLocator.Find<IClan>();
        if (!InClan)
        {
            tabLeaderBoard.Object.SetActive(false);
            tabClan.Object.SetActive(true);
            tabClan.IsOn = true;
            (tabLeaderBoard.IsOn, tabMyClan.IsOn) = (false, false);
            _clanController.GetClanUserApplicationList();
            OnOpenClan(true);
            return;
        }

        tabLeaderBoard.Object.SetActive(true);
        tabClan.Object.SetActive(false);
        (tabClan.IsOn, tabLeaderBoard.IsOn) = (false, false);
        tabMyClan.IsOn = true;
        _clanController.FetchDonationRequest();
        _clanController.GetClanApplicationList();
        _clanController.GetCurrentClanInfo();
        OnOpenMyClan(true);
    }

    public void OnOpenClan(bool isOn)
    {
        if (isOn)
            title.Text = "!!CLAN";
    }

    public void OnOpenLeaderBoard(bool isOn)
    {
        if (isOn)
            title.Text = "!!LEADERBOARD";
    }

    public void OnOpenMyClan(bool isOn)
    {
        if (!isOn)
            return;

        if (!InClan)
        {
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!YOU_DONT_HAVE_CLAN");
            tabClan.IsOn = true;
            return;
        }

        title.Text = "!!MY_CLAN";
        if (GotoChatTab)
        {
            GotoChatTab = false;
            myClanTabGroup.Tabs[0].IsOn = false;
            myClanTabGroup.Tabs[1].IsOn = true;
        }
    }

    /// <summary>The search starts empty at the next opening.</summary>
    public override void OnOutroAnimationCompleted()
    {
        base.OnOutroAnimationCompleted();
        _searchView.Refresh();
    }
}
