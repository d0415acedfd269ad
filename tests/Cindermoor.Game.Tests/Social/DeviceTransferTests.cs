/*
 * Runs the linking of a second device through the settings board and the popup it opens: making a
 * code, counting it down, entering one and closing the result. Tests call the board and popup as
 * presses and answers would, use Step to let the popup open and Settle to let requests finish,
 * then read the popup and the requests that FakeServer kept. Tick drives a code's remaining time.
 * Request 006002 creates a code, 006003 cancels it and 006004 sends an entered one.
 */
using Vexhollow.Platform.Network.Proto;
using LinkType = Vexhollow.Devevez.PopupCommonLinkAccountView.PopupLinkAccountType;

namespace Cindermoor.Game.Tests;

public sealed class DeviceTransferTests : UITest
{
    private const string Code = "40718263";

    private readonly SettingBoardView board;
    private readonly ToastMessage toast;
    private readonly FakeServer server;

    public DeviceTransferTests()
    {
        SamplePlayer.Load();
        Register<CreateDeviceCodeResponseSignal>();
        Register<ReceiveDeviceCodeFailResponseSignal>();
        // The created code differs from Code, so a test can tell a newly made code from the one it
        // began with. Other requests get an empty success.
        server = new FakeServer(Host)
        {
            Answer = request => request.Code == "006002" ? Reply.Ok(new UserLinkCreateResponseProto { Code = "12121212" }) : Reply.Ok(),
        };
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        Node.Of<SettingBoardView>(SettingBoardView.Layout).Into(out board).Spawn();
        Node.Of<PopupCommonLinkAccountView>(PopupCommonLinkAccountView.Layout).Inactive()
            .Into(out PopupCommonLinkAccountView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
    }

    /// <summary>
    /// Read from the board at each use; it has no value until the board has shown a popup, so a
    /// test must show one first.
    /// </summary>
    private PopupCommonLinkAccountView Popup => board.curPopupCommonLinkAccount!;

    public override void Dispose()
    {
        // GameMode is static and outlives the test, so a mode changed by a test is set to Battle
        // before another one runs.
        GameController.GameMode.Value = GameController.BaseMode.Battle;
        EngineObject.DestroyImmediate(board.Object);
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ACodeIsShownAgainWithItsTimeLeftAndCancelledOnTheTickThatShowsOne()
    {
        GameController.GameMode.Value = GameController.BaseMode.BaseBuilding;
        board.CreateDeviceCodeResponse(Code);
        Step(0.05);
        // A code starts with 90 seconds, so 30 ticks leave the 60 expected below.
        Tick(30);
        board.FromThisDevice();
        Step(0.05);

        Assert.Equal((60f, Code), (board.codeExpireTime, Popup.txtCode.Text));
        // The label shows the time held before the tick takes its second: counting from 60, the
        // 59th tick shows 60 - 58 = 2, and the 60th shows 1 and sends the cancel.
        Tick(59);
        server.Settle();
        Assert.Equal(UIText.Get("!!CODE_EXPIRE_DESC", "2"), Popup.txtCountDownDesc.Text);
        Assert.DoesNotContain(server.Requests, request => request.Code == "006003");
        Tick(1);
        server.Settle();

        Assert.Equal(UIText.Get("!!CODE_EXPIRE_DESC", "1"), Popup.txtCountDownDesc.Text);
        var cancel = Assert.Single(server.Requests, request => request.Code == "006003");
        Assert.Equal(Code, cancel.Envelope.Data.Unpack<UserLinkCancelRequestProto>().Code);
        Assert.DoesNotContain(server.Requests, request => request.Code == "006002");
        Assert.Equal(UIText.Get("!!CODE_EXPIRED"), Popup.txtDescription.Text);

        // While the code was valid this press showed it again without a request; now that it has
        // expired, the same press asks for a fresh one and the time starts at 90.
        board.FromThisDevice();
        server.Settle();
        Assert.Single(server.Requests, request => request.Code == "006002");
        Assert.Equal((90f, "12121212"), (board.codeExpireTime, Popup.txtCode.Text));
    }

    [Fact]
    public void ACodeEnteredOnTheOtherDeviceStopsTheCountDownAndSendsNoCancel()
    {
        board.CreateDeviceCodeResponse(Code);
        Tick(10);

        // Acceptance brings the time to zero without an expiry, so it must not send the cancel
        // that running out would.
        board.AcceptDeviceCodeResponse("Tablet");
        Step(0.05);
        Popup.EventBtnRight();
        Step(0.05);
        server.Settle();

        Assert.Equal(0f, board.codeExpireTime);
        Assert.DoesNotContain(server.Requests, request => request.Code == "006003");
        Assert.True(Popup.DeviceName.ActiveSelf);
        Assert.Equal("Tablet", Popup.txtDeviceName.Text);
    }

    [Fact]
    public void TheOpenPopupIsFilledAgainForTheNextStepWithOnlyThatStepsSections()
    {
        board.ShowPopupLinkADevice();
        Step(0.05);
        var first = Popup;
        Assert.True(first.ButtonsObject.ActiveSelf && first.RequestObject.ActiveSelf);

        // The popup is still open from the first step, so the same object is refilled, and
        // sections the new step does not use must be switched off or they would show beside the
        // code.
        board.ShowPopupGetDeviceCode(Code);
        Step(0.05);

        Assert.Same(first, Popup);
        Assert.False(Popup.ButtonsObject.ActiveSelf || Popup.RequestObject.ActiveSelf);
        Assert.True(Popup.GenerateCode.ActiveSelf);
        Assert.Equal(Code, Popup.txtCode.Text);
    }

    [Fact]
    public void AnEmptyCodeIsRefusedAndAWrongOneKeepsTheInputWithItsReason()
    {
        server.Answer = _ => Reply.Error(1, status: 200);
        board.ShowPopupEnterCode();
        Step(0.05);
        Assert.Equal(KeyboardType.NumberPad, Popup.inputField.KeyboardType);

        // The input is still empty, so the press ends in a toast and no request leaves.
        Popup.EventBtnOK();
        server.Settle();
        Assert.DoesNotContain(server.Requests, request => request.Code == "006004");
        Assert.Equal(UIText.Get("!!INPUT_FIELD_MUST_NOT_BE_EMPTY"), toast.label.Text);

        Popup.inputField.Text = "11112222";
        Popup.EventBtnOK();
        server.Settle();

        Assert.Equal("11112222", Assert.Single(server.Requests, request => request.Code == "006004")
            .Envelope.Data.Unpack<UserLinkReceiveRequestProto>().Code);
        Assert.True(Popup.EnterCode.ActiveSelf);
        // The text table writes a line break as a backslash and an n, so the expected text is
        // converted before it is compared with the popup's.
        Assert.Equal(UIText.Get("!!INPUT_WRONG_CODE_DESC").Replace("\\n", "\n", StringComparison.Ordinal), Popup.txtDescription.Text);
    }

    [Fact]
    public void OnlyASuccessDialogsCloseButtonRunsItsActionAndALaterDialogsOnlyCloses()
    {
        var runs = 0;
        board.ShowPopupCommonLinkAccount(new PopupCommonLinkAccountData(
            LinkType.LinkDeviceSuccess, "", "", "Tablet", "", "", null, () => runs++, null, showBtnClose: true));
        Step(0.05);
        Popup.OnClose();
        Step(1);

        // Both dialogs carry the same counting action, so a total of one after two closings means
        // that the dialog's type decides whether closing runs it.
        board.ShowPopupCommonLinkAccount(new PopupCommonLinkAccountData(
            LinkType.LinkADeviceNotify, "", "", "", "", "", null, () => runs++, null, showBtnClose: true));
        Step(0.05);
        Popup.OnClose();

        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Calls the countdown directly, one second a call, without letting engine time pass.
    /// </summary>
    private void Tick(int times)
    {
        for (var i = 0; i < times; i++)
            board.CountDownTime();
    }
}
