namespace Vexhollow.Devevez;

public partial class PopupCommonView
{
    /// <summary>The screen id of the dialog, which asks something over the screen in view and leads nowhere itself.</summary>
    public const string DialogScreenId = "Common:Dialog";

    // The buttons stand at their places in a bar of their own, measured from its top edge, so that their middles are 30
    // below it and the bar is as tall as they are.
    private const float ButtonBarWidth = 600;
    private const float ButtonBarHeight = 64;

    /// <param name="extras">What a derived dialog puts between the text and the buttons.</param>
    protected static Node Frame(PopupCommonView view, params IEnumerable<Node?> extras) =>
        Kit.Dialog(view, "",
        [
            Kit.Close().Into(out view.btnClose),
            Kit.Row(
                Kit.Icon(null, 152).Named("Portrait").Inactive().Into(out view.zadiIcon),
                Kit.Column(Kit.Body(size: 24).Into(out view.txtContent)).Named("Content").Pad(8, 20)),
            .. extras,
            Kit.Rect(
                    "Buttons",
                    Kit.Button("No", "", Tone.Neutral).At(Anchor.Center).Into(out view.btnNo).Into(out view.btnNoObject),
                    Kit.Button("Yes", "").At(Anchor.Center).Into(out view.btnYes).Into(out view.btnYesObject),
                    Kit.Button("Action", "", Tone.Main).At(Anchor.Center).Into(out view.btnAction))
                .Size(ButtonBarWidth, ButtonBarHeight)
                .Configure<RectTransform>(bar => bar.Pivot = new Vector2(0.5f, 1)),
        ]).TitleInto(out view.txtTitle).OverPrevious();

    [Popup("PopupCommon", BuiltIn = true)]
    private static Node Layout(PopupCommonView view) => Frame(view).ScreenId(DialogScreenId);

    [Gallery("popup-common")]
    private static void Question() => UIGallery.Popup<PopupCommonView>(new PopupCommonData(
        SubTypePopup.ConnectError, "!!CONNECT_FAILED", "!!CONNECT_FAILED_MESSAGE", "!!CANCEL", "!!RETRY", showBtnClose: true));

    [Gallery("popup-common-startup-problem")]
    private static void StartupProblem()
    {
        // The texts must be in before the problem is described in them.
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(StartupPopups.Describe(
            new StartupProblem(
                "!!RECORDS_DAMAGED", "!!RECORDS_DAMAGED_MESSAGE", "/home/keeper/.local/share/Cindermoor/server/players.db",
                "/home/keeper/.local/share/Cindermoor/server/players.db.bak", "file is not a database")
            {
                Mend = ("!!RESTORE", () => { }),
            },
            () => { }));
    }

    [Gallery("popup-common-startup-no-room")]
    private static void StartupNoRoom()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(StartupPopups.Describe(
            new StartupProblem(
                "!!RECORDS_UNUSABLE", "!!RECORDS_NO_ROOM_MESSAGE", "/home/keeper/.local/share/Cindermoor/server/players.db"),
            () => { }));
    }

    [Gallery("popup-common-three-buttons")]
    private static void ThreeButtons() => UIGallery.Popup<PopupCommonView>(new PopupCommonData(
        SubTypePopup.Not_Enough_Gold, "!!CONFIRMATION", "!!DEV_CLEAR_ALL_DATA_DESC", "!!CANCEL", "!!YES", "!!RETRY",
        showBtnClose: true));

    [Gallery("popup-common-error")]
    private static void Notice()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(new PopupCommonData(
            SubTypePopup.ConnectError, ShippedTexts.Get("!!LOGIN_ERROR"), ShippedTexts.Get("!!LOGIN_ERROR_MESSAGE"),
            ShippedTexts.Get("!!QUIT"), ShippedTexts.Get("!!RETRY")));
    }

    [Gallery("popup-common-battle-abandoned")]
    private static void BattleAbandoned()
    {
        UIGallery.SetUp();
        var place = $"{UIText.Get("!!CAMPAIGN_FOREST_NAME")} ({UIText.Get("!!CAMPAIGN_PREP_NORMAL", 5)})";
        UIGallery.Popup<PopupCommonView>(BattleUnderWay.Notice(new BattleUnderWay.Abandoned(place, ["6:Energy"])));
    }

    [Gallery("popup-common-raid-abandoned")]
    private static void RaidAbandoned()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(BattleUnderWay.Notice(new BattleUnderWay.LostRaid("Brannoch", 10)));
    }

    [Gallery("popup-common-raid-given-up")]
    private static void RaidGivenUp()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(BattleUnderWay.Notice(new BattleUnderWay.LostRaid("Brannoch", 10, GivenUp: true)));
    }

    // Three battles counted as lost before one start, one of them given up at the server's no-room notice and one free.
    [Gallery("popup-common-raids-abandoned")]
    private static void RaidsAbandoned()
    {
        UIGallery.SetUp();
        UIGallery.Popup<PopupCommonView>(BattleUnderWay.Notice(
        [
            new BattleUnderWay.LostRaid("Brannoch", 10),
            new BattleUnderWay.LostRaid("Cressida", 0),
            new BattleUnderWay.LostRaid("Tamsin", 12, GivenUp: true),
        ]));
    }
}
