/*
 * Tests linking a social account from the settings board, from the press through the sign-in and
 * the server's answer to the button, the saved flag and the popup or toast shown. Press hands the
 * board a fake sign-in, the test then calls OnLogin itself, and server.Settle lets the request and
 * answer through before anything is checked. Tests that need an answer set server.Answer before
 * the press. The board, toast, popup, server and sign-in are built anew for each test, as xUnit
 * creates an instance per case.
 */
using Vexhollow.Devevez.Network.Proto;
using UserConnectRequestProto = Vexhollow.Platform.Network.Proto.UserConnectRequestProto;

namespace Cindermoor.Game.Tests;

public sealed class SocialLinkTests : UITest
{
    /// <summary>
    /// The saved flag's key is the sign-in's TypeSocial, 1, written as text; changing one without
    /// the other makes the checks read a different entry.
    /// </summary>
    private const string Key = "1";

    private readonly SettingBoardView board;
    private readonly ToastMessage toast;
    private readonly PopupCommonLinkAccountView linkPopup;
    private readonly FakeServer server;
    private readonly SignIn signIn = new();

    /// <summary>
    /// The response signal and the server are set up before the board is spawned. The link popup
    /// starts inactive and is only registered, so that the board or a test can show it later.
    /// </summary>
    public SocialLinkTests()
    {
        SamplePlayer.Load();
        Register<ConnectSocialAccountResponseSignal>();
        server = new FakeServer(Host);
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        Node.Of<SettingBoardView>(SettingBoardView.Layout).Into(out board).Spawn();
        Node.Of<PopupCommonLinkAccountView>(PopupCommonLinkAccountView.Layout).Inactive()
            .Into(out PopupCommonLinkAccountView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        linkPopup = popup;
        Step(0.05);
    }

    /// <summary>
    /// The server was built on the Host, so it is disposed before the base class does its own
    /// clean-up.
    /// </summary>
    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(200, 0, "!!NEW_CONNECT_SYNCED_DECS", true)]
    [InlineData(200, 2, "!!CONNECT_EXISTED_DECS", true)]
    [InlineData(200, 4, "!!OVERRIDE_CONNECT_DESC", true)]
    [InlineData(400, 1, "!!QV_ACCOUNT_CONNECTED_TO_ANOTHER_DECS", false)]
    [InlineData(200, 7, "", false)]
    [InlineData(400, 5, "", false)]
    public void TheServersWordOnALinkSetsTheButtonAndIsRemembered(int status, int code, string told, bool linked)
    {
        // Only status 200 with code 0 is a plain success. Code 2 with status 200 is still sent as
        // an error reply, yet must end up linked, whereas code 7 with the same status must not:
        // the code decides, not the status alone.
        server.Answer = _ => status == 200 && code == 0 ? Reply.Ok() : Reply.Error(code, status);

        Press();
        signIn.OnLogin!(LoginResult.Success, "");
        server.Settle();

        var sent = Assert.Single(server.Requests, request => request.Code == "006001").Envelope.Data.Unpack<UserConnectRequestProto>();
        Assert.Equal((1, "fb-7", "token", false), (sent.Type, sent.Account, sent.Token, sent.Force));
        // An empty expectation means the toast must be hidden; its label is read only while it is
        // active, so leftover text cannot count.
        Assert.Equal(told == "" ? "" : UIText.Get(told, "Facebook"), toast.Object.ActiveSelf ? toast.label.Text : "");
        Assert.Equal((linked, linked), (board.btnConnectFacebook.isOn, SaveData.Get(Key, false)));
        // Of these answers only code 1, the account held elsewhere, must sign the player out
        // again; the other refusals leave the sign-in alone.
        Assert.Equal(code == 1 ? 1 : 0, signIn.LogOuts);
    }

    [Theory]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.SocialAlert, "UI_Btn_Red", "UI_Btn_OpenNow")]
    [InlineData(PopupCommonLinkAccountView.PopupLinkAccountType.LinkADevice, "UI_Btn_blue", "UI_Btn_blue")]
    public void TheLinkPopupTakesItsButtonPicturesFromTheMainAtlasByItsType(
        PopupCommonLinkAccountView.PopupLinkAccountType type, string left, string right)
    {
        TestBundles.Open();
        Popups.ShowPopup<PopupCommonLinkAccountView>(new PopupCommonLinkAccountData(type, "T", "D", "C", "L", "R", null, null, null, false));
        Step(0.05);

        Assert.Equal((left, right), (linkPopup.btnLeft.GetComponent<Image>()!.Sprite?.Name, linkPopup.btnRight.GetComponent<Image>()!.Sprite?.Name));
    }

    [Fact]
    public void AnAccountHeldByAnotherPlayerOffersToSwitchAndSignsOutHere()
    {
        // The same code 1 as in the table above, but now carrying the other player's profile,
        // which leads to a popup with two buttons.
        server.Answer = _ => Reply.Error(1, 200, new UserConnectResponseProto { Id = "Keeper9", Username = "Aurelia", Level = 14 });

        Press();
        signIn.OnLogin!(LoginResult.Success, "");
        server.Settle();

        var popup = board.curPopupCommonLinkAccount!;
        Assert.Equal(UIText.Get("!!SOCIAL_SYNCED_DECS", "Facebook"), popup.txtDescription.Text);
        Assert.True(popup.btnLeft.Object.ActiveSelf && popup.btnRight.Object.ActiveSelf);
        // The fallback is true, so reading false proves that the flag was really written and is
        // not merely missing.
        Assert.Equal((false, false, 1), (board.btnConnectFacebook.isOn, SaveData.Get(Key, true), signIn.LogOuts));
    }

    // The sign-in pressed last stays linked through the switch only when the account came by that sign-in, not by a code.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AConfirmedSwitchRemembersThePressedSignInOnlyForAnAccountItBrought(bool byCode, bool linked)
    {
        server.Answer = _ => Reply.Error(1, 200, new UserConnectResponseProto { Id = "Keeper9", Username = "Aurelia", Level = 14 });
        Press();
        signIn.OnLogin!(LoginResult.Success, "");
        server.Settle();

        // Both routes must reach the same overwrite confirmation: a device code's answer goes
        // straight to the board, while the other route presses the right button of the popup
        // already open.
        if (byCode)
            board.ReceiveDeviceCodeSuccessResponse(new PlayerInfoSimple(0, "Keeper9", 14, "Aurelia", 0, 0));
        else
            board.curPopupCommonLinkAccount!.EventBtnRight();
        Step(0.05);
        Assert.Equal(UIText.Get("!!CONFIRM_OVERWRITE"), board.curPopupCommonLinkAccount!.txtDescription.Text);
        // The second confirmation. After it the saved user id must be Keeper9, whichever route was
        // taken, while the link flag depends on the route.
        board.curPopupCommonLinkAccount.EventBtnRight();

        Assert.Equal(("Keeper9", linked), (SaveData.Get(SaveKeys.UserId, ""), SaveData.Get(Key, false)));
        Assert.Equal(UIText.Get("!!LINK_ACCOUNT_SUCCESS_DESC"), board.curPopupCommonLinkAccount.txtDescription.Text);
    }

    [Fact]
    public void APressWhileSignedInSignsOutSendsNothingAndIsRememberedOff()
    {
        signIn.LoginStatus = LoginStatus.LoggedIn;
        // Saved as on beforehand, so the final false shows that signing out overwrote it.
        SaveData.Save(true, Key);

        Press();
        server.Settle();

        Assert.DoesNotContain(server.Requests, request => request.Code == "006001");
        Assert.Equal((false, false, 1), (board.btnConnectFacebook.isOn, SaveData.Get(Key, true), signIn.LogOuts));
    }

    [Fact]
    public void AFailedSignInIsToldAndSendsNothing()
    {
        Press();
        // The press has set OnLogin; calling it with Cancelled ends the login without success, so
        // no link request may follow.
        signIn.OnLogin!(LoginResult.Cancelled, "");
        server.Settle();

        Assert.DoesNotContain(server.Requests, request => request.Code == "006001");
        Assert.Equal(UIText.Get("!!LOGIN_SOCIAL_ACCOUNT_FAIL_DESC", "Facebook"), toast.label.Text);
        Assert.False(board.btnConnectFacebook.isOn || SaveData.Get(Key, true));
    }

    private void Press() => board.OnClickButtonLoginLogic(signIn, board.btnConnectFacebook);

    /// <summary>A sign-in whose login waits for the test to answer it.</summary>
    private sealed class SignIn : ISocialService
    {
        public string NameSocial => "Facebook";
        public int TypeSocial => 1;
        public string UserId => "fb-7";
        public string? Token => "token";
        public InitStatus InitStatus => InitStatus.Initialized;
        public LoginStatus LoginStatus { get; set; }
        public OnInit? OnInit { get; set; }
        public OnLogin? OnLogin { get; set; }
        public int LogOuts { get; private set; }

        public void Init()
        {
        }

        /// <summary>
        /// Only marks the login as under way. It completes when a test calls OnLogin, so a test
        /// that forgets to do so sends no link request.
        /// </summary>
        public void Login() => LoginStatus = LoginStatus.LoggingIn;

        /// <summary>
        /// Counts each call, so that the tests can tell one sign-out from none or from several.
        /// </summary>
        public void Logout() => (LoginStatus, LogOuts) = (LoginStatus.NotLoggedIn, LogOuts + 1);
    }
}
