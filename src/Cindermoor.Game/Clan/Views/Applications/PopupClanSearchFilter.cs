/*
 * Shows the search settings it is handed and leaves that object unchanged until the player presses
 * Done. FillData keeps the object in searchData and clones it; the toggle, the two sort arrows and
 * UpdateRegion then write only to the clone and refresh their own label. OnDone copies the clone
 * back into the kept object, sends the search with it and closes. Layout fills the control fields,
 * which OnCreate needs for adding the listeners that OnDestroy takes off again.
 */
namespace Vexhollow.Devevez;

/// <summary>Edits a copy of the clan search's settings; done puts them into the search and searches again.</summary>
public sealed partial class PopupClanSearchFilter : BasePopupView, IClanRegionDataView
{
    internal Toggle toggleOnlyShowClanICanJoin = null!;
    internal Button btnRegion = null!;
    internal Button sortByNext = null!;
    internal Button sortByBack = null!;
    internal Button done = null!;
    internal Label txtRegion = null!;
    internal Label txtOnOff = null!;
    internal Label txtSortType = null!;

    private ClanSearchData searchData = new();
    private ClanSearchData searchDataClone = new();

    /// <summary>The committed region, where the picker starts.</summary>
    public string RegionCode => searchData.region;

    /// <summary>
    /// The live clone, not a snapshot: later edits show through it, and a change made to it is
    /// committed by OnDone.
    /// </summary>
    public ClanSearchData Edited => searchDataClone;

    public override void FillData(object data)
    {
        base.FillData(data);
        // Null, or data of another type, gives default settings; OnDone then fills and sends that
        // new object, which no caller holds.
        searchData = data as ClanSearchData ?? new ClanSearchData();
        searchDataClone = searchData.Clone();
        UpdateView();
    }

    /// <summary>
    /// Reads the committed settings, not the clone, so it fits only while the two are equal, as
    /// right after FillData has cloned them. Called after an edit, it would show the old values
    /// while the clone kept the new ones.
    /// </summary>
    public void UpdateView()
    {
        toggleOnlyShowClanICanJoin.IsOn = searchData.onlyShowClanICanJoin;
        txtOnOff.Text = SwitchText(searchData.onlyShowClanICanJoin);
        txtRegion.Text = UIText.Get("!!" + searchData.region);
        txtSortType.Text = SortText(searchData.sortBy);
    }

    public void OnToggleOnlyShowClanICanJoin(bool value)
    {
        searchDataClone.onlyShowClanICanJoin = value;
        txtOnOff.Text = SwitchText(value);
    }

    /// <summary>The joinable switch's word in the player's language; English writes it in capitals, ON or OFF.</summary>
    internal static string SwitchText(bool on) => UIText.Get(on ? "!!CLAN_JOINABLE_ON" : "!!CLAN_JOINABLE_OFF");

    public void OnChangeSortTypeToRight()
    {
        // Steps through the values 0 to 2 and wraps: from 2, (2 + 1) % 3 gives 0. The 3 here and
        // the 2 in OnChangeSortTypeToLeft must change together if the number of sort orders does.
        searchDataClone.sortBy = (ClanSortBy)(((int)searchDataClone.sortBy + 1) % 3);
        txtSortType.Text = SortText(searchDataClone.sortBy);
    }

    public void OnChangeSortTypeToLeft()
    {
        // The wrap is tested by hand because % keeps the sign in C#: from 0, back is -1 and -1 % 3
        // stays -1, so 2 is put in its place.
        var back = (int)searchDataClone.sortBy - 1;
        searchDataClone.sortBy = (ClanSortBy)(back < 0 ? 2 : back);
        txtSortType.Text = SortText(searchDataClone.sortBy);
    }

    /// <summary>
    /// Hands over this view itself, so that a chosen region can come back through UpdateRegion.
    /// </summary>
    public void OnRegion() => Popups.ShowPopup<PopupClanSelectRegion>(new object[] { this, true });

    public void UpdateRegion(string region)
    {
        txtRegion.Text = ClanViews.RegionName(region);
        searchDataClone.region = region;
    }

    public void OnDone()
    {
        // Copied into the existing object rather than replacing it, so that whoever passed it to
        // FillData sees the new settings. This has to come before the send, which reads
        // searchData.
        searchDataClone.CopyTo(searchData);
        ServiceLocatorLazy.Instance.Resolve<ClanSearchAPIHandler>().SendRaw(searchData);
        CloseMe();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        toggleOnlyShowClanICanJoin.ValueChanged.AddListener(OnToggleOnlyShowClanICanJoin);
        btnRegion.Clicked.AddListener(OnRegion);
        sortByBack.Clicked.AddListener(OnChangeSortTypeToLeft);
        sortByNext.Clicked.AddListener(OnChangeSortTypeToRight);
        done.Clicked.AddListener(OnDone);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        toggleOnlyShowClanICanJoin.ValueChanged.RemoveListener(OnToggleOnlyShowClanICanJoin);
        btnRegion.Clicked.RemoveListener(OnRegion);
        sortByBack.Clicked.RemoveListener(OnChangeSortTypeToLeft);
        sortByNext.Clicked.RemoveListener(OnChangeSortTypeToRight);
        done.Clicked.RemoveListener(OnDone);
    }

    /// <summary>
    /// The text key is built from the enum member's name, so HighestTrophy looks up
    /// "!!HIGHESTTROPHY"; renaming a member changes the key it needs.
    /// </summary>
    private static string SortText(ClanSortBy sort) => UIText.Get("!!" + sort.ToString().ToUpperInvariant());

    // Every row is as wide as the well, so that the labels start on one line and the controls end on another.
    private const float RowWidth = 580;

    [Popup]
    internal static Node Layout(PopupClanSearchFilter view) =>
        Kit.Dialog(view, "!!CLAN_FILTER",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Well(
                        Kit.Row(Kit.Body("!!ONLY_CLANS_I_CAN_JOIN").Width(300).Align(Anchor.Left),
                                Kit.Spacer(),
                                Node.Of<LeftRightToggleButton>(LeftRightToggleButton.Layout).Named("OnlyJoinable").Into(out view.toggleOnlyShowClanICanJoin),
                                Kit.Caption("").Named("OnOff").Literal().Width(60).Into(out view.txtOnOff))
                            .Named("Joinable").Width(RowWidth).Gap(12),
                        Kit.Row(Kit.Body("!!CLAN_REGION").Width(300).Align(Anchor.Left),
                                Kit.Spacer(),
                                Kit.Button("Region", Tone.Neutral, Kit.ButtonCaption("").Into(out view.txtRegion)).Into(out view.btnRegion))
                            .Named("RegionRow").Width(RowWidth).Gap(12),
                        Kit.Row(Kit.Body("!!SORT_BY").Width(240).Align(Anchor.Left),
                                Kit.Spacer(),
                                Kit.RoundButton("SortBack", Icons.ArrowLeft).Into(out view.sortByBack),
                                Kit.Body("").Named("SortType").Width(200).Into(out view.txtSortType),
                                Kit.RoundButton("SortNext", Icons.ArrowRight).Into(out view.sortByNext))
                            .Named("SortRow").Width(RowWidth).Gap(12))
                    .Named("Settings").Gap(8).Pad(12, 16),
                Kit.Button("Done", "!!DONE", Tone.Confirm).Into(out view.done))
            .OverPrevious();

    [Gallery("popup-clan-filter", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClanSearchFilter>(new ClanSearchData { region = "DE", sortBy = ClanSortBy.HighestTrophy });
}
