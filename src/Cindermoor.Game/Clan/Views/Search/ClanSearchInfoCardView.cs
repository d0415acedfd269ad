/*
 * Shows one clan in the search results and lets the player join or apply. SetData stores the row
 * and calls UpdateView, which paints the texts, banner and flag, works out whether the player has
 * already applied, and subscribes UpdateButton to that state. Both buttons lead to OnApply, which
 * tests trophies and free places before it sends the request. Cards are refilled with other clans,
 * so the subscription is replaced at each fill and disposed at the end.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>One clan that a search found: banner, name, region, members, trophies, weekly donation and the way in.</summary>
public sealed partial class ClanSearchInfoCardView : CellView
{
    private PlayerData? player;
    internal Label txtClanName = null!;
    internal LoadODLImage odlBanner = null!;
    internal Image imgFlag = null!;
    internal Label txtMember = null!;
    internal Label txtTrophy = null!;
    internal Label txtDonation = null!;
    internal Label txtJoinType = null!;
    internal Button btnJoin = null!;
    internal Button btnApply = null!;
    internal SceneObject applied = null!;

    internal Color greenColor = Palette.TextGood;

    private SpriteAtlas? worldFlagAtlas;
    internal string youNeedTrophy = "";
    internal string freeToJoint = "";
    private IDisposable? disposable;
    private IClan? clan;

    public ClanSearchInfoCardData? clanData { get; private set; }

    /// <summary>The player's record, taken on the first fill; only a filled card reads it.</summary>
    private PlayerData Player => player!;

    private IClan? Clan => clan ??= ServiceLocator.Find<IClan>();

    public override void SetData(IData data, IData? nextData)
    {
        // Has to be set before UpdateView, which reads Player with no null check.
        player ??= ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        this.data = data;
        clanData = (ClanSearchInfoCardData)data;
        UpdateView();
    }

    public void UpdateView()
    {
        if (clanData is not { } data)
            return;

        var most = MiscParams.GetInt("ClanMaxMemberAmount");
        txtClanName.Text = data.ClanName;
        txtMember.Text = $"{data.MemberCount}/{most}";
        // A clan at the limit is already full: with a limit of 30, 30 members turn red and 29 stay
        // white.
        txtMember.Color = data.MemberCount >= most ? Palette.TextBad : Color.White;
        txtTrophy.Text = data.Trophy.ToString(CultureInfo.InvariantCulture);
        txtDonation.Text = data.Donation.ToString(CultureInfo.InvariantCulture);
        txtJoinType.Text = ClanHelper.GetRequireTrophyText(data.RequireTrophy, data.JoinType == ClanJoinType.ApproveNeeded);
        // Meeting the requirement exactly is enough: with 1000 needed, 1000 trophies show green
        // and 999 red.
        txtJoinType.Color = Player.Trophy < data.RequireTrophy ? Palette.TextBad : greenColor;
        // Recomputed from the player's own applications at each fill; with no clan model it is
        // false.
        data.Applied.Value = Clan?.ClanApplications.Exists(each => each.Id == data.ClanId) == true;
        UpdateBanner(data.Banner);
        UpdateFlag(data.Region);
        // Drops the previous clan's subscription, so that a change in its state cannot repaint a
        // card that now shows another clan.
        disposable?.Dispose();
        disposable = data.Applied.Subscribe(UpdateButton);
    }

    public void UpdateBanner(int bannerId) => ClanViews.FadeInBanner(odlBanner, bannerId);

    public void UpdateFlag(string flagName)
    {
        // An empty region leaves the flag image untouched.
        if (flagName != "")
            ClanViews.SetFlag(imgFlag, flagName, worldFlagAtlas, atlas => worldFlagAtlas = atlas);
    }

    /// <summary>
    /// An application hides both buttons and shows the applied mark; otherwise the join type
    /// decides which button is visible.
    /// </summary>
    public void UpdateButton(bool apply)
    {
        if (clanData is not { } data)
            return;

        applied.SetActive(apply);
        btnApply.Object.SetActive(!apply && data.JoinType == ClanJoinType.ApproveNeeded);
        btnJoin.Object.SetActive(!apply && data.JoinType == ClanJoinType.Open);
        // The same two tests as in OnApply, so keep them in step. They only turn the buttons grey;
        // the tap still reaches OnApply.
        var blocked = Player.Trophy < data.RequireTrophy || data.MemberCount >= MiscParams.GetInt("ClanMaxMemberAmount");
        foreach (var button in new[] { btnApply, btnJoin })
            button.GetComponent<GroupChangeGrayScale>()?.SetGrayScale(blocked);
    }

    /// <summary>A card that the player may not use stays tappable, and says why.</summary>
    public void OnApply()
    {
        if (clanData is not { } data)
            return;

        // Trophies are tested first, so a player who is short of them and meets a full clan is
        // told only about the trophies.
        if (Player.Trophy < data.RequireTrophy)
            ServiceLocator.Find<ToastMessage>()?.ShowMessage(UIText.Get("!!YOU_NEED_AT_LEAST_TROPHY_TO_JOIN", data.RequireTrophy));
        else if (data.MemberCount >= MiscParams.GetInt("ClanMaxMemberAmount"))
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!THIS_CLAN_IS_FULL");
        else
            ServiceLocator.Get<ClanController>().RequestApplyClan(data.ClanId, "");
    }

    protected override void OnStart()
    {
        // Joining and applying share one handler and one request; the buttons differ only in which
        // is shown.
        btnJoin.Clicked.AddListener(OnApply);
        btnApply.Clicked.AddListener(OnApply);
    }

    protected override void OnDestroy()
    {
        btnJoin.Clicked.RemoveListener(OnApply);
        btnApply.Clicked.RemoveListener(OnApply);
        disposable?.Dispose();
    }
}
