using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using BaseMessageProto = Vexhollow.Platform.Network.Proto.BaseMessageProto;
using UserLinkReceiveMessageProto = Vexhollow.Devevez.Network.Proto.UserLinkReceiveMessageProto;

namespace Cindermoor.Game.Tests;

public sealed class PlatformServiceTests : GameTest
{
    private static LocalPushMessaging Push => (LocalPushMessaging)PlatformServices.Push;

    [Fact]
    public void PushWaitsForTheTutorialAndThenHandlesEachMessageOnce()
    {
        var allowed = Register<NotificationAuthorizationSignal>();
        var devices = new List<string>();
        Register<AcceptDeviceCodeResponseSignal>().AddListener(devices.Add);
        PlayerGameDataMaster.UserId.Value = "_";
        Create<SDKInitManager>();
        Step(0.1);
        Assert.Equal("fa_" + Device.UniqueId, ServiceLocator.Get<IAnalyticServices>().UserID);
        PlayerGameDataMaster.UserId.Value = "wren";
        Step(0.1);
        Assert.Empty(Push.Topics);

        allowed.Dispatch();
        allowed.Dispatch();
        var transfer = Any.Pack(new UserLinkReceiveMessageProto { Device = "d" });
        var data = new BaseMessageProto { Command = "m101001", Data = transfer }.ToByteString().ToBase64();
        Push.Publish("USER_wren", new Dictionary<string, string> { ["deep_link"] = "?", ["data"] = data });
        Step(0.1);

        Assert.Equal(["USER_wren", "User_qv_wren"], Push.Topics.Order(StringComparer.Ordinal));
        Assert.Equal(["d"], devices);
    }

    // Once the tutorial is over, the player's id is reported in the same frame as the main analytics starts.
    [Fact]
    public void AnAvailableServiceStartsQuietlyAndReportsThePlaceholderAtOnce()
    {
        SaveData.Save(false, SaveKeys.FTUE_PROCESS);
        PlayerGameDataMaster.UserId.Value = "_";
        Create<SDKInitManager>();

        for (var frame = 0; frame < 10 && ServiceLocator.Find<IAnalyticServices>() is null; frame++)
        {
            Step();
        }

        Assert.IsType<MultipleAnalyticServices>(ServiceLocator.Find<IAnalyticServices>());
        Assert.Equal(["USER__", "User_fa_" + Device.UniqueId], Push.Topics.Order(StringComparer.Ordinal));
        Assert.Equal((LogLevel.Error, true, 1), (Push.LogLevel, Push.TokenRegistrationOnInitEnabled, Push.DefaultAppRequests));
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableUpdating)]
    public void AnUnavailableServiceLeavesTheEngineAnalyticsAloneAndNoTopics(DependencyStatus status)
    {
        SaveData.Save(false, SaveKeys.FTUE_PROCESS);
        Push.Status = status;
        Create<SDKInitManager>();
        Step(0.1);
        PlayerGameDataMaster.UserId.Value = "wren";
        Step(0.1);

        Assert.IsType<EngineAnalyticServices>(ServiceLocator.Get<IAnalyticServices>());
        Assert.Null(ServiceLocator.Get<IAnalyticServices>().UserID);
        Assert.Empty(Push.Topics);
        Assert.False(Push.TokenRegistrationOnInitEnabled);
    }

    // The engine's analytics tells why it refused an event, and a screen without parameters counts as one with none.
    [Fact]
    public void TheEngineAnalyticsLogsEveryRefusal()
    {
        ((LocalAnalytics)PlatformServices.Analytics).Result = AnalyticsResult.InvalidData;

        var analytics = new EngineAnalyticServices("", "desk", "Android", "1.2");
        analytics.SetScreenView("screen_battle");
        analytics.TutorialComplete("ftue_complete", true);
        ((LocalAnalytics)PlatformServices.Analytics).Result = AnalyticsResult.Ok;
        analytics.TrackCustomEvent("bare");

        string[] expected =
        [
            "TrackCustomEvent eventName: client_info parameters {device: desk, platform: Android, game_version: 1.2} result: InvalidData",
            "SetScreenView eventName: screen_battle parameters {} result: InvalidData",
            "TrackTutorialComplete result: InvalidData",
        ];
        Assert.Equal(expected, Logged.Where(line => line.Contains("result: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void EachAnalyticsDestinationGetsReportsInItsOwnForm()
    {
        var analytics = new MultipleAnalyticServices();
        FacebookService.Instance.Init();

        analytics.TrackCustomEvent("bare");
        analytics.SetScreenView("Main", new() { ["screen"] = CameraState.Summon });
        analytics.TrackUserProperties("Level", "3");
        Step();

        string[] expected =
        [
            "attribution bare", "main bare", "social bare",
            "attribution Main screen=Summon", "screen Main Main_Summon", "social Main screen=Summon", "publisher Main screen=Summon",
            "attribution Level value=3", "property Level=3", "social Level value=3 amount=3",
        ];
        var lines = File.ReadLines(Path.Combine(Application.DataFolder, "reports", "analytics.log"));
        Assert.Equal(expected, lines.Select(line => line.Split(' ', 2)[1]).Where(line => !line.StartsWith("start ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ThePublisherKitNeverKnowsThePlayer()
    {
        IAnalyticServices kit = FerrowKitAnalyticServices.Instance;
        kit.SetUserID("wren");
        Assert.Equal("", kit.UserID);
        Assert.Null(typeof(FerrowKitAnalyticServices).GetProperty(nameof(kit.UserID), typeof(string))!.SetMethod);
    }

    public static TheoryData<string, LoginResult> Declines => new()
    {
        { "Facebook", LoginResult.Cancelled },
        { "Google Play", LoginResult.Error },
    };

    // The social login calls a declined dialog a cancellation; the game services know only success and failure.
    [Theory]
    [MemberData(nameof(Declines))]
    public void ADeclinedSignInIsReportedInTheAdaptersOwnTermsAndKeepsNoAccount(string adapter, LoginResult expected)
    {
        PlatformServices.Prompts = new Declining();
        SignInService service = adapter == "Facebook" ? new FacebookService() : new GooglePlayerGameService();
        var results = new List<LoginResult>();
        service.OnLogin = (result, _) => results.Add(result);

        service.Login();
        Step();

        Assert.Equal([expected], results);
        Assert.Equal((LoginStatus.NotLoggedIn, ""), (service.LoginStatus, service.UserId));
    }

    // The game service starts itself before its sign-in, and so tells whoever waited for its start.
    [Fact]
    public void AFreshGameServiceTellsTheCallerThatWaitedForItsStartAndThenSignsIn()
    {
        var service = new GooglePlayerGameService();
        var told = new List<string>();
        service.OnInit = (_, _) => told.Add("init");
        service.OnLogin = (result, _) => told.Add($"login {result}");

        service.Login();
        Step();

        Assert.Equal(["init", "login Success"], told);
        Assert.Equal(LoginStatus.LoggedIn, service.LoginStatus);
    }

    [Fact]
    public void MuteSettingsSurviveARestart()
    {
        new QVAudioManager().MuteMusic();
        (Audio.Music.Muted, Audio.Effects.Muted) = (false, true);

        var audio = new QVAudioManager();

        Assert.Equal((true, false), (audio.IsMuteMusic, audio.IsMuteSound));
    }

    private sealed class Declining : IStandInPrompts
    {
        public void Ask(string title, string question, Action<bool> answered) => MainThread.Post(() => answered(false));

        public void ShowFor(string title, float seconds, Action done) => done();

        public void Tell(string title, string message, Action done) => done();
    }
}
