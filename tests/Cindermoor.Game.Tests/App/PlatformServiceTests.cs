/*
 * Tests the services that join the game to its platform: push topics and messages, analytics,
 * social sign-in and the audio settings. Most tests set up the static PlatformServices or the
 * saved data first, then create the service or SDKInitManager, because what it finds at its start
 * decides what it does. Sign-in tests mostly install a ScriptedSignIn, which answers within the
 * call, so their results can be read without stepping frames. Others step the host until the work
 * is done.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using BaseMessageProto = Vexhollow.Platform.Network.Proto.BaseMessageProto;
using UserLinkReceiveMessageProto = Vexhollow.Devevez.Network.Proto.UserLinkReceiveMessageProto;

namespace Cindermoor.Game.Tests;

public sealed class PlatformServiceTests : GameTest
{
    /// <summary>
    /// The cast reaches members that the tests need on the local implementation, such as Topics,
    /// Status and Publish. It throws if another implementation is installed.
    /// </summary>
    private static LocalPushMessaging Push => (LocalPushMessaging)PlatformServices.Push;

    [Fact]
    public void PushWaitsForTheTutorialAndThenHandlesEachMessageOnce()
    {
        var allowed = Register<NotificationAuthorizationSignal>();
        var devices = new List<string>();
        Register<AcceptDeviceCodeResponseSignal>().AddListener(devices.Add);
        // The underscore is the placeholder for a player not yet known. Analytics then reports
        // under "fa_" and the device's id, until a real id arrives.
        PlayerGameDataMaster.UserId.Value = "_";
        Create<SDKInitManager>();
        Step(0.1);
        Assert.Equal("fa_" + Device.UniqueId, ServiceLocator.Get<IAnalyticServices>().UserID);
        PlayerGameDataMaster.UserId.Value = "wren";
        Step(0.1);
        Assert.Empty(Push.Topics);

        allowed.Dispatch();
        // The second signal must not hook up the message handler again: the one message published
        // below would then add "d" twice.
        allowed.Dispatch();
        var transfer = Any.Pack(new UserLinkReceiveMessageProto { Device = "d" });
        // The command's data travels as an Any inside a BaseMessageProto, turned to Base64 because
        // the values of a push message are strings.
        var data = new BaseMessageProto { Command = "m101001", Data = transfer }.ToByteString().ToBase64();
        Push.Publish("USER_wren", new Dictionary<string, string> { ["deep_link"] = "?", ["data"] = data });
        Step(0.1);

        // Sorting frees the test from the order of subscription. Ordinal comparison puts capitals
        // first, so "USER_" comes before "User_".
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

        // Stops in the very frame in which the analytics appears, so the assertions below see what
        // was done by then and nothing later. The limit of ten frames turns a service that never
        // comes into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 10 && ServiceLocator.Find<IAnalyticServices>() is null; frame++)
        {
            Step();
        }

        Assert.IsType<MultipleAnalyticServices>(ServiceLocator.Find<IAnalyticServices>());
        // "USER__" is the prefix "USER_" followed by the placeholder "_", while the other topic
        // already carries the device's id.
        Assert.Equal(["USER__", "User_fa_" + Device.UniqueId], Push.Topics.Order(StringComparer.Ordinal));
        Assert.Equal((LogLevel.Error, true, 1), (Push.LogLevel, Push.TokenRegistrationOnInitEnabled, Push.DefaultAppRequests));
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableUpdating)]
    public void AnUnavailableServiceLeavesTheEngineAnalyticsAloneAndNoTopics(DependencyStatus status)
    {
        SaveData.Save(false, SaveKeys.FTUE_PROCESS);
        // Set before the manager is created, since the manager asks for the status as it starts.
        Push.Status = status;
        Create<SDKInitManager>();
        Step(0.1);
        // A real player id arrives after the failed start, and must still bring neither a topic
        // nor a user id in the analytics.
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

        // The constructor sends client_info itself, so the refusal has to be in force before this
        // line. That is why the first expected line belongs to no call below.
        var analytics = new EngineAnalyticServices("", "desk", "Android", "1.2");
        analytics.SetScreenView("screen_battle");
        analytics.TutorialComplete("ftue_complete", true);
        ((LocalAnalytics)PlatformServices.Analytics).Result = AnalyticsResult.Ok;
        // Accepted this time, so it must leave no line: the expected list ends with the tutorial's
        // refusal.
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
        // The parameter is an enum value. Three destinations write it as "screen=Summon", while
        // the screen report joins it to the name as "Main_Summon".
        analytics.SetScreenView("Main", new() { ["screen"] = CameraState.Summon });
        analytics.TrackUserProperties("Level", "3");
        Step();

        // Each row is one call above, in the order in which the destinations are told. The
        // publisher hears only of the screen, and the user property reaches the attribution
        // service as an event with a value.
        string[] expected =
        [
            "attribution bare", "main bare", "social bare",
            "attribution Main screen=Summon", "screen Main Main_Summon", "social Main screen=Summon", "publisher Main screen=Summon",
            "attribution Level value=3", "property Level=3", "social Level=3 value=3",
        ];
        var lines = File.ReadLines(Path.Combine(Application.DataFolder, "reports", "analytics.log"));
        // The split drops each line's first word, and the filter drops the lines that tell of a
        // destination's start, which no call above asked for.
        Assert.Equal(expected, lines.Select(line => line.Split(' ', 2)[1]).Where(line => !line.StartsWith("start ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ThePublisherKitNeverKnowsThePlayer()
    {
        IAnalyticServices kit = FerrowKitAnalyticServices.Instance;
        kit.SetUserID("wren");
        Assert.Equal("", kit.UserID);
        // SetMethod also finds a setter that is not public, so null proves that there is none at
        // all.
        Assert.Null(typeof(FerrowKitAnalyticServices).GetProperty(nameof(kit.UserID), typeof(string))!.SetMethod);
    }

    /// <summary>
    /// The columns are the platform's answer, the result, its text, the login status and the user
    /// id. The answer itself holds an account, an error, a cancelled flag and the raw response. The
    /// account is null throughout, so in the one success both the id "fb-9" and the token "tok"
    /// must come from the raw JSON.
    /// </summary>
    public static TheoryData<SignInResult?, LoginResult, string, LoginStatus, string> FacebookLogins => new()
    {
        { null, LoginResult.Unknown, "", LoginStatus.NotLoggedIn, "" },
        { new(null, "Network down", false, ""), LoginResult.Error, "Network down", LoginStatus.NotLoggedIn, "" },
        { new(null, "", true, ""), LoginResult.Cancelled, "", LoginStatus.NotLoggedIn, "" },
        { new(null, "", false, """{"user_id":"fb-9","access_token":"tok"}"""), LoginResult.Success, "", LoginStatus.LoggedIn, "fb-9" },
        { new(null, "", false, ""), LoginResult.Unknown, "", LoginStatus.NotLoggedIn, "" },
    };

    // The social login tells an error, a cancellation and an empty answer apart, and takes the account from its answer.
    [Theory]
    [MemberData(nameof(FacebookLogins))]
    public void AFacebookLoginIsReportedByWhatItsPlatformAnswered(
        SignInResult? answer, LoginResult expected, string details, LoginStatus status, string userId)
    {
        var platform = new ScriptedSignIn { Answer = answer };
        PlatformServices.SignIn = _ => platform;
        var service = new FacebookService();
        var results = new List<(LoginResult, string)>();
        service.OnLogin = (result, text) => results.Add((result, text));

        service.Login();

        Assert.Equal([(expected, details)], results);
        Assert.Equal((status, userId), (service.LoginStatus, service.UserId));
        Assert.Equal(userId.Length > 0 ? "tok" : null, service.Token);
        Assert.Equal(["public_profile", "user_friends"], platform.Permissions);
    }

    // The platform is told of the app's start; a user it already holds is taken only after whoever waited was told.
    [Fact]
    public void FacebookStartsItsPlatformReportsTheAppAndThenTakesTheHeldUser()
    {
        var platform = new ScriptedSignIn { Account = new("fb-9", "Wren", "tok") };
        PlatformServices.SignIn = _ => platform;
        var service = new FacebookService();
        var seen = new List<(LoginStatus, int)>();
        // Records the state at the moment of the callback. NotLoggedIn with 1 activation shows
        // that the app's start was reported before it and the held user taken after it.
        service.OnInit = (_, _) => seen.Add((service.LoginStatus, platform.Activations));

        service.Init();
        // A repeated Init must neither start the platform again nor call back again, hence one
        // entry in seen and one initialization.
        service.Init();

        Assert.Equal([(LoginStatus.NotLoggedIn, 1)], seen);
        // The held account supplies the token and the logged-in status, but its id is not copied:
        // UserId stays empty here.
        Assert.Equal((InitStatus.Initialized, LoginStatus.LoggedIn, "tok", "", 1),
            (service.InitStatus, service.LoginStatus, service.Token, service.UserId, platform.Initializations));
    }

    // The game services know only success and failure; either way the local user's id is taken, and a success brings the proof of the account.
    [Theory]
    [InlineData(true, LoginResult.Success)]
    [InlineData(false, LoginResult.Error)]
    public void AGameServiceSignInTakesTheLocalUserEitherWay(bool accepted, LoginResult expected)
    {
        var platform = new ScriptedSignIn
        {
            Account = new("local-7", "Wren", "tok"),
            Answer = accepted ? new(new("local-7", "Wren", "tok"), "", false, "") : new(null, "Not signed in", false, ""),
        };
        PlatformServices.SignIn = _ => platform;
        var service = new GooglePlayerGameService();
        var results = new List<(LoginResult, string)>();
        service.OnLogin = (result, text) => results.Add((result, text));
        // Writes into the platform's own list of calls, so that one list shows the callback coming
        // after all three steps of the start.
        service.OnInit = (_, _) => platform.Calls.Add("told");

        service.Init();
        // Unlike the Facebook service, this one does not take a held account at its start, and
        // waits for Login.
        Assert.Equal((LoginStatus.NotLoggedIn, "", 1), (service.LoginStatus, service.UserId, platform.Initializations));
        Assert.Equal(["initialize", "debug log", "active", "told"], platform.Calls);
        service.Login();

        // The text is empty in both cases: the platform's "Not signed in" is not passed on to the
        // caller.
        Assert.Equal([(expected, "")], results);
        Assert.Equal((accepted ? LoginStatus.LoggedIn : LoginStatus.NotLoggedIn, "local-7", accepted ? "tok" : null), (service.LoginStatus, service.UserId, service.Token));
        Assert.Contains($"success={accepted}", Logged);
    }

    // The platform answers "null" where it has no error.
    [Theory]
    [InlineData("null", "found 0")]
    [InlineData("", "found 0")]
    [InlineData("Rate limited", "Rate limited")]
    public void AFriendQueryFailsOnlyOnARealError(string error, string expected)
    {
        PlatformServices.SignIn = _ => new ScriptedSignIn { FriendsError = error };
        // The status is set by hand to spare the test a login, and the platform's error is then
        // all that differs between the cases.
        var service = new FacebookService { LoginStatus = LoginStatus.LoggedIn };
        var answers = new List<string>();

        // Both callbacks write to one list, so the single expected entry also proves that only one
        // of them ran. For "null" and an empty error, the platform's failure must come out as an
        // empty list of friends.
        service.GetFriendsPlayingThisGame(5, friends => answers.Add($"found {friends.Count}"), answers.Add);

        Assert.Equal([expected], answers);
    }

    // A name the platform could not find is passed on but not kept, so that the next row asks again.
    [Fact]
    public void AFacebookNameOrPictureThatFailsIsPassedOnAndNotKept()
    {
        var platform = new ScriptedSignIn();
        PlatformServices.SignIn = _ => platform;
        var service = new FacebookService();
        var answers = new List<string>();

        service.LoadSocialName("fb-3", answers.Add);
        // An empty error makes the platform find the name from here on. The second call asks it
        // again and keeps the answer, and the third is served from what was kept, which makes 2
        // requests for 3 calls.
        platform.NameError = "";
        service.LoadSocialName("fb-3", answers.Add);
        service.LoadSocialName("fb-3", answers.Add);
        service.LoadSocialAvatar("fb-3", 64, 32, _ => answers.Add("picture"), answers.Add);

        Assert.Equal(["Unknown account", "Name of fb-3", "Name of fb-3", "No picture"], answers);
        // The sizes differ so that a swap would show: 64 is the height and 32 the width.
        Assert.Equal((2, "/fb-3/picture?type=square&height=64&width=32"), (platform.NameRequests, platform.PicturePath));
        Assert.Null(service.cachedSocialUserData["fb-3"].socialAva);
    }

    // The game service starts itself before its sign-in, and so tells whoever waited for its start.
    [Fact]
    public void AFreshGameServiceTellsTheCallerThatWaitedForItsStartAndThenSignsIn()
    {
        var service = new GooglePlayerGameService();
        var told = new List<string>();
        service.OnInit = (_, _) => told.Add("init");
        service.OnLogin = (result, _) => told.Add($"login {result}");

        // Init was not called, so Login has to run it first. The list of what was told shows the
        // order: the start, then the sign-in.
        service.Login();
        Step();

        Assert.Equal(["init", "login Success"], told);
        Assert.Equal(LoginStatus.LoggedIn, service.LoginStatus);
    }

    [Fact]
    public void MuteSettingsSurviveARestart()
    {
        // The live flags are then set to the opposite of what was saved, so the second manager can
        // only pass by reading the saved settings back.
        new QVAudioManager().MuteMusic();
        (Audio.Music.Muted, Audio.Effects.Muted) = (false, true);

        var audio = new QVAudioManager();

        Assert.Equal((true, false), (audio.IsMuteMusic, audio.IsMuteSound));
    }

    // A mute choice is written at once, so that a game killed later keeps it.
    [Theory]
    [InlineData(SaveKeys.MUTE_SOUND, true)]
    [InlineData(SaveKeys.MUTE_SOUND, false)]
    [InlineData(SaveKeys.MUTE_MUSIC, true)]
    [InlineData(SaveKeys.MUTE_MUSIC, false)]
    public void AMuteChoiceIsWrittenAtOnce(string key, bool muted)
    {
        var audio = new QVAudioManager();
        Action<bool> choose = key == SaveKeys.MUTE_SOUND
            ? on => (on ? (Action)audio.MuteSFX : audio.UnMuteSFX)()
            : on => (on ? (Action)audio.MuteMusic : audio.UnMuteMusic)();
        // The opposite choice is made and forced to disk first. Without it, a file that already
        // held the wanted value would pass though nothing had been written.
        choose(!muted);
        SaveData.ForceSave();

        choose(muted);
        // A new QVSaveData over the same files reads what is stored, not what SaveData holds in
        // memory. It must do so before the ForceSave below, which would write the value in any
        // case.
        var written = new QVSaveData(SaveFiles).Get<bool>(key);
        SaveData.ForceSave();

        Assert.Equal((muted, muted, muted), (written, new QVSaveData(SaveFiles).Get<bool>(key), SaveData.Get<bool>(key)));
    }

    // The manager sets up a controller for each of its playlists, so these questions find no lone controller to ask.
    [Fact]
    public void OnlyALoneControllerIsAskedWhatItPlaysAndStopped()
    {
        using var host = new HeadlessHost();
        var lone = Audio.Playlist(PlaylistName.BaseView);
        lone.PlaySong(PlaylistSongName.mus_drvk_base_building);
        // Asked before the manager exists, while the playlist is still the only one. Afterwards
        // there are several and no single one to return.
        var asked = Audio.SinglePlaylist;

        var audio = new QVAudioManager();
        audio.PlaySong(PlaylistName.BaseView, PlaylistSongName.mus_drvk_base_building);
        var playing = audio.IsSongPlaying(PlaylistSongName.mus_drvk_base_building);
        audio.StopCurrentPlaylist();

        Assert.Same(lone, asked);
        // The song is in fact still playing: the manager answers false because it finds no lone
        // controller, and for the same reason its stop changes nothing.
        Assert.Equal((false, PlaylistSongName.mus_drvk_base_building), (playing, lone.CurrentSong?.Name));
    }

    /// <summary>A sign-in platform that answers at once with what the test gives it.</summary>
    private sealed class ScriptedSignIn : ISignIn
    {
        public SignInAccount? Account { get; set; }

        public SignInResult? Answer { get; set; }

        public string NameError { get; set; } = "Unknown account";

        public IReadOnlyList<string> Permissions { get; private set; } = [];

        public int Initializations { get; private set; }

        /// <summary>
        /// Keeps the order of the calls that start the platform. Tests may add entries of their own
        /// to place a callback among them.
        /// </summary>
        public List<string> Calls { get; } = [];

        public int Activations { get; private set; }

        public int NameRequests { get; private set; }

        public string PicturePath { get; private set; } = "";

        public string LocalUserId => "local-7";

        public void Initialize(Action done, Action<bool> hideGame)
        {
            // Counted before done is called, so a callback already sees this start. Calling done
            // at once means that Init has finished its work when it returns.
            Initializations++;
            Calls.Add("initialize");
            done();
        }

        public void ReportActivation() => Activations++;

        public void EnableDebugLog() => Calls.Add("debug log");

        public void Activate() => Calls.Add("active");

        public void SignIn(IReadOnlyList<string> permissions, Action<SignInResult, UnusableFileException?> done)
        {
            Permissions = permissions;
            // A null Answer is handed on as it is, which is how the tests play a platform that
            // gives no result.
            done(Answer!, null);
        }

        public UnusableFileException? SignOut() => null;

        public string? FriendsError { get; set; }

        public void GetFriends(int limit, Action<IReadOnlyList<SignInFriend>> done, Action<string> failed)
        {
            // Only null means success. An empty text still goes through failed, so that the
            // service itself must tell a real error from an empty one.
            if (FriendsError is null)
                done([]);
            else
                failed(FriendsError);
        }

        public void GetName(string userId, Action<string, string> done)
        {
            NameRequests++;
            // Gives either a name or an error and leaves the other one empty, so the service has
            // to look at the error to know which it got.
            done(NameError.Length > 0 ? "" : "Name of " + userId, NameError);
        }

        public void GetPicture(string path, Action<Texture?, string> done)
        {
            PicturePath = path;
            done(null, "No picture");
        }
    }

    private sealed class Declining : IStandInPrompts
    {
        public void Ask(string title, string question, Action<bool> answered) => MainThread.Post(() => answered(false));

        public void ShowFor(string title, float seconds, Action done) => done();

        public void Tell(string title, string message, Action done) => done();
    }
}
