using Cindermoor.Server;
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class StartupJourneys
{
    private const string Login = "001002";
    private const string PlayerState = "001003";
    private const string Blueprints = "001004";
    private const string LeftButton = "Buttons/No";
    private const string RightButton = "Buttons/Yes";

    /// <summary>What the start-up's own error dialogs tell the player, by their titles.</summary>
    private static readonly Dictionary<string, string> DialogMessages = new()
    {
        ["LOGIN ERROR"] = "Unable to login, please verify your internet connection.",
        ["DOWNLOAD ERROR"] = "Can't download some assets, please verify your internet connection.",
    };

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    [Fact]
    public void ASecondStartIsTheSamePlayerAndDownloadsOnlyTheManifests()
    {
        var playerId = "";
        string[] firstRequests = [];
        Journey.Run(
            game =>
            {
                game.WaitForHome();
                playerId = Player.PlayerId;
                firstRequests = [.. game.Server.Switches.Requests];
                var heroes = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Where(hero => hero.Unlocked);
                Assert.Equal(5, heroes.DistinctBy(hero => hero.StaticData.element).Count());
            },
            game =>
            {
                game.WaitForHome();
                Assert.Equal(playerId, Player.PlayerId);
                var repeated = game.Server.Switches.Requests.Intersect(firstRequests).ToList();
                Assert.DoesNotContain(Blueprints, repeated);
                var files = repeated.Where(request => request.Contains('/'));
                Assert.All(files, path => Assert.EndsWith(BundlePacker.PlatformFolder, path));
            });
    }

    [Fact]
    public void RetryGoesOnOnceTheServerIsBack() => Journey.Run(game =>
    {
        game.Server.Stop();
        WaitForDialog(game, "CONNECTION ERROR");
        game.Tap(RightButton);
        game.Wait(2);
        WaitForDialog(game, "CONNECTION ERROR");

        game.Server.Start();
        game.Tap(RightButton);
        game.WaitForHome();
    });

    [Fact]
    public void AServerThatStopsAsTheBaseLoadsIsReportedAndTheIconsComeWithTheRetry() => Journey.Run(game =>
    {
        game.WaitUntil(() => game.Server.Switches.Requests.Any(path => path.EndsWith("/qv_scene_building", StringComparison.Ordinal)));
        game.Server.Stop();

        // Whichever fails first, a download of the base's pictures or a call that home makes as it comes up, says so.
        WaitForDialog(game, "DOWNLOAD ERROR", "CONNECTION ERROR");

        game.Server.Start();
        RetryWhileOffered(game);

        game.WaitForHome();
        game.WaitUntil(() => Scenes.FindComponents<CurrencyView>().All(view => view.Icon.Sprite is not null), what: "the icons");
    });

    [Fact]
    public void RetryRepeatsJustTheStepsThatFailed() => Journey.Run(game =>
    {
        var server = game.Server.Switches;
        server.RefuseNext(Login);
        server.RefuseNext(Blueprints);
        server.LoseNextAnswer(PlayerState);
        WaitForDialog(game, "LOGIN ERROR");
        game.Tap(RightButton);
        game.WaitUntil(() => server.Requests.Contains(PlayerState));
        WaitForDialog(game, "LOGIN ERROR");
        game.Tap(RightButton);

        game.WaitForHome();
        Assert.Equal(2, server.Requests.Count(code => code == Login));
        Assert.Equal(2, server.Requests.Count(code => code == PlayerState));
    });

    [Fact]
    public void ALoginPausedForTooManyTriesIsOfferedAgainAsAFailedLoginAndItsRetryGoesOn() => Journey.Run(game =>
    {
        game.Server.Switches.RefuseNext(Login, ErrorCode.TooManyTries);
        WaitForDialog(game, "LOGIN ERROR");
        game.Tap(RightButton);

        game.WaitForHome();
        Assert.Equal(2, game.Server.Switches.Requests.Count(code => code == Login));
    });

    // The server has done the login whose answer was lost; its retry is a login of its own, new to the server's checks.
    [Fact]
    public void ALoginWhoseAnswerWasLostGetsInWithItsRetry() => Journey.Run(game =>
    {
        game.Server.Switches.LoseNextAnswer(Login);
        game.WaitUntil(() => game.CanTap(RightButton), what: "the offer to retry");
        RetryWhileOffered(game);

        game.WaitForHome();
        Assert.Equal(2, game.Server.Switches.Requests.Count(code => code == Login));
    });

    [Fact]
    public void RetryGoesOnAfterMaintenance() => Journey.Run(game =>
    {
        game.Server.Switches.Maintenance = Maintenance.Global;
        WaitForDialog(game, "SERVICE UNAVAILABLE");

        game.Server.Switches.Maintenance = Maintenance.None;
        game.Tap(RightButton);
        game.WaitForHome();
    });

    [Fact]
    public void RetryGoesOnOnceTheBundlesAreBack() => Journey.Run(game =>
    {
        game.Server.Switches.WithholdsBundles = true;
        WaitForDialog(game, "DOWNLOAD ERROR");

        game.Server.Switches.WithholdsBundles = false;
        game.Tap(RightButton);
        game.WaitForHome();
    });

    [Fact]
    public void NewTablesReloadTheGameInTheSameProcess() => Journey.Run(game =>
    {
        game.WaitForHome();
        var before = Player;
        game.Server.Switches.Outdated = "blueprint";
        Ping();
        WaitForDialog(game, "UPGRADE REQUIRED");

        game.Server.Switches.Outdated = null;
        game.Tap("Buttons/Action");
        game.WaitUntil(() => !GameDriver.IsReady);
        game.WaitForHome();

        Assert.NotSame(before, Player);
        Assert.Equal(before.PlayerId, Player.PlayerId);
        Assert.Single(Scenes.FindComponents<GameInit>());
    });

    [Fact]
    public void AReloadInMidBattleLeavesAGameThatCanBePlayed() => Journey.Run(game =>
    {
        var battle = new BattleSetup { Waves = [[1101, 1105]], Auto = true };
        game.StartBattle(battle);
        game.WaitUntil(() => Sides.PartyHeroes.Any(hero => hero.isInAttackProgress));
        ServiceLocator.Get<GameInit>().ReloadGame();
        game.WaitUntil(() => !GameDriver.IsReady);
        game.WaitForHome();

        game.StartBattle(battle);
        Assert.True(game.AwaitResult());
    });

    /// <summary>
    /// A reload asked for while a set of scenes is still being built: the first home after the login, home built again as
    /// a change of language does, and a battle. However the reload is asked for (an upgrade, a login elsewhere), the old
    /// game builds nothing more: only the first scene, for a fresh login, whose services all find their places free.
    /// </summary>
    [Theory]
    [InlineData("start")]
    [InlineData("home again")]
    [InlineData("battle")]
    public void AReloadAskedWhileScenesAreBeingBuiltBuildsNoneOfThemAndEndsOnAFreshLogin(string during) => Journey.Run(game =>
    {
        var asked = SceneName.BUILDING_UI;
        if (during == "home again")
        {
            game.WaitForHome();
            ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene();
        }
        else if (during == "battle")
        {
            game.WaitForHome();
            new BattleSetup { Waves = [[1101]] }.Install();
            Contexts.sharedInstance.gameState.ReplaceBattleMode(BattleMode.TestBase);
            ServiceLocator.Get<GameSceneManager>().LoadBattleScene(null);
            asked = SceneName.BATTLE_UI;
        }

        game.WaitUntil(() => Scenes.Loading.Contains(asked), what: $"{asked} to be asked for");
        ReloadAndWaitForHome(game);
    });

    /// <summary>
    /// A scene asked for in the very frame in which the reload lets the old game go, as the start-up's loader does when
    /// the base's bundle comes in then, is dropped instead of being built on the emptied services.
    /// </summary>
    [Fact]
    public void ASceneAskedForAsTheReloadLetsTheOldGameGoIsNotBuilt() => Journey.Run(game =>
    {
        game.WaitForHome();
        Templates.Register(AssetRecipe.Scene("Late", null, () => new Node("Late").With<LateSceneProbe>()));
        var loader = ServiceLocator.Get<AssetLoaderManager>().Object;

        ReloadAndWaitForHome(game, then: () => Routine.Start(AskOnceGone()));
        Assert.False(Scenes.IsLoaded("Late"));

        // Started after the reload, it runs after it in the same frame.
        IEnumerator AskOnceGone()
        {
            yield return Wait.Until(() => !loader.Exists());
            Scenes.LoadAsync("Late", LoadSceneMode.Additive);
        }
    });

    // The counter's watcher runs after the step that raised it, so the tables' own report comes before the count.
    [Fact]
    public void AStartReportsTheReadTablesBeforeTheCountTheyRaised() => Journey.Run(game =>
    {
        game.WaitForHome();
        var lines = new List<string>();
        Log.Written += Record;
        try
        {
            ReloadAndWaitForHome(game);
        }
        finally
        {
            Log.Written -= Record;
        }

        var done = lines.IndexOf("LoadBlueprint done");
        Assert.InRange(done, 1, lines.Count);
        Assert.DoesNotMatch("^TotalStepThatNeededToReadyToServe [12]$", lines[done - 1]);
        Assert.Contains("TotalStepThatNeededToReadyToServe 2", lines[done..]);

        void Record(LogEntry entry) => lines.Add(entry.Message);
    });

    /// <summary>
    /// Reloads the game and waits for home. Until the new start is there, only its first scene may be built; and no
    /// service of the new game may find its place taken, as one kept from the old game or registered twice would.
    /// </summary>
    private static void ReloadAndWaitForHome(GameDriver game, Action? then = null)
    {
        var (before, built, refused) = (ServiceLocator.Get<GameInit>(), new List<string>(), new List<string>());
        Scenes.SceneLoaded += RecordBuild;
        Log.Written += RecordRefusal;
        try
        {
            before.ReloadGame();
            then?.Invoke();
            game.WaitUntil(() => ServiceLocator.Find<GameInit>() is { } after && after != before, what: "the new start");
            Assert.Equal([SceneName.ASSETLOADER], built);
            game.WaitForHome();
            Assert.Empty(refused);
        }
        finally
        {
            Scenes.SceneLoaded -= RecordBuild;
            Log.Written -= RecordRefusal;
        }

        void RecordBuild(Scene scene) => built.Add(scene.Name);

        void RecordRefusal(LogEntry entry)
        {
            if (entry.Message.StartsWith("An instance of this service class has already been set!", StringComparison.Ordinal))
                refused.Add(entry.Message);
        }
    }

    /// <summary>Needs the game's services as it is made, as every screen of the base does.</summary>
    private sealed class LateSceneProbe : Component
    {
        protected override void OnCreate() => ServiceLocator.Get<ISaveData>();
    }

    [Theory]
    [InlineData("start")]
    [InlineData("login")]
    [InlineData("fill")]
    public void RetryGoesOnWhereverTheServerStopsAndHoweverLong(string after) => Journey.Run(game =>
    {
        game.WaitUntil(() => after switch
        {
            "login" => game.Server.Switches.Requests.Contains(Login),
            "fill" => GameDriver.IsReady,
            _ => true,
        });
        game.Server.Stop();
        game.Wait(310);
        Assert.True(game.CanTap(RightButton));
        game.Server.Start();
        RetryWhileOffered(game);

        game.WaitForHome();
    });

    [Fact]
    public void EachMaintenanceReplysDialogComesThroughAnOpeningPopupAndOutlastsASceneSwitch() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Server.Switches.Maintenance = Maintenance.Global;
        Ping();
        Ping();
        ShowNotice();
        ServiceLocator.Get<EventSystemRef>().DisableES();
        WaitForDialog(game, "SERVICE UNAVAILABLE");

        ShowNotice();
        game.Wait(1);
        ServiceLocator.Get<GameSceneManager>().LoadMainScene();
        game.Wait(5);
        Assert.False(Application.QuitRequested);

        game.Server.Switches.Maintenance = Maintenance.None;
        // The two pings and whatever else the game asked meanwhile each have their own.
        Assert.InRange(Scenes.FindComponents<PopupCommonView>().Count(dialog => dialog.AwaitsAnswer && dialog.inputData.title == "SERVICE UNAVAILABLE"), 2, 20);
        RetryWhileOffered(game);
        Assert.Empty(Scenes.FindComponents<PopupCommonView>());
        Assert.Empty(ServiceLocatorLazy.Instance.Resolve<OnlineAPIHandler>().RequestDatas);

        static void ShowNotice() => ServiceLocator.Get<IGamePopupManager>()
            .ShowPopupImmediately<PopupCommonView>(new PopupCommonData(SubTypePopup.Not_Enough_Gold, "Notice", "", "", ""));
    });

    [Fact]
    public void LostRequestsShareOneDialogAndAFeatureInMaintenanceCanBeGivenUp() => Journey.Run(game =>
    {
        game.WaitForHome();
        var (answers, failures) = (0, 0);
        var handler = ServiceLocatorLazy.Instance.Resolve<OnlineAPIHandler>()
            .OnRequestSuccessListener((_, _) => answers++)
            .OnRequestFailedListener((_, _) => failures++);
        game.Server.Stop();
        Ping();
        WaitForDialog(game, "CONNECTION ERROR");
        handler.CancelRetryAction = BasePlatformAPIHandler.CancelRetryActionType.ReloadGame;
        Ping();
        game.WaitUntil(() => game.TextOf(LeftButton) == "RELOAD");
        game.Server.Start();
        game.Tap(RightButton);
        game.Wait(2);
        Assert.Equal((2, 0), (answers, failures));

        game.Server.Switches.Maintenance = Maintenance.Feature;
        Ping();
        WaitForDialog(game, "SERVICE UNAVAILABLE");
        game.Tap(LeftButton);
        // The chat comes back on its own clock after the server's restart, and a call of its own would rightly meet
        // the maintenance with a dialog of its own; the given-up feature is all this looks at.
        game.Server.Switches.Maintenance = Maintenance.None;
        game.Wait(2);
        Assert.Equal((2, 1), (answers, failures));
        Assert.Empty(Scenes.FindComponents<PopupCommonView>());
    });

    // A busy machine can bring the player's records after the tables are read. A player whose save says that the lessons
    // are over has the base built at once then; it, and the shop with the services that come with those records, must wait
    // for them. CINDERMOOR_STARTS sets how many starts in a row after the first meet it.
    [Fact]
    public void APlayersAnswerHeldBackLeavesTheShopWhole()
    {
        var starts = int.TryParse(Environment.GetEnvironmentVariable("CINDERMOOR_STARTS"), out var count) ? count : 2;
        Journey.Run(new JourneyOptions(), [game => game.WaitForHome(), .. Enumerable.Repeat(HeldBack, starts)]);

        static void HeldBack(GameDriver game)
        {
            // The answer with the player's records comes five seconds late, by the game's clock, as on a busy machine.
            const int FramesLate = 300;
            ServiceLocator.Get<OnBeforeSendAPISignal>().AddListener(request => Jobs.Lag = request is GameInitAPIHandler ? FramesLate : 0);
            bool? tablesCameFirst = null;
            game.FrameEnded += () =>
            {
                Jobs.Lag = 0;
                if (ServiceLocatorLazy.Instance.Resolve<GameInitAPIHandler>().PlayerData.Value is not null)
                    tablesCameFirst ??= ServiceLocator.Get<IBlueprintReader>().IsReadBlueprintCompleted.Value;
            };
            game.WaitForHome();
            Assert.True(tablesCameFirst);

            game.OpenShop();
            var daily = Scenes.FindComponent<ShopDailyTabView>()!;
            game.WaitUntil(() => daily.dailyOfferItemRow1.Object.ActiveInHierarchy, what: "the daily offers");
            Assert.Contains(Scenes.FindComponents<ShopSingleItemView>(), card => card.Object.ActiveInHierarchy && card.Data is not null);
            Assert.Equal((CurrencyData.GEM, 20), (daily.restockCurrency.CurrencyName, (int)daily.restockCurrency.CurrentValue));
            Assert.NotNull(daily.restockCurrency.Icon.Sprite);
        }
    }

    [Fact]
    public void AFillThatThrowsOffersAReload() => Journey.Run(game =>
    {
        game.WaitUntil(() => game.Server.Switches.Requests.Contains(PlayerState));
        var state = ServiceLocatorLazy.Instance.Resolve<GameInitAPIHandler>().PlayerData;
        game.WaitUntil(() => state.Value != null);
        state.Value!.UserData.ChestData = null;
        game.Expect<NullReferenceException>();
        WaitForDialog(game, "LOAD ERROR");
        Assert.False(GameDriver.IsReady);
        game.Tap(RightButton);
        game.WaitForHome();
    });

    [Fact]
    public void AConfiguredHostReplacesTheLocalServerAndNoSecretIsWritten() =>
        Journey.Run(new JourneyOptions { Boot = false, ComparesWithServer = false }, game =>
        {
            var (folder, config) = (Place("outside-client"), Place("config.json"));
            GameBundles.Pack(Place("bundles"));
            using var server = new LocalServer(new ServerOptions
            {
                DataFolder = Place("outside-server"),
                ContentFolder = ContentFolder.Root,
                BundleFolder = Place("bundles"),
                Clock = () => Time.UtcNow,
                TutorialDoneForNewPlayers = true,
            });
            server.Start();
            File.WriteAllText(config, $$"""{ "Host": "{{server.Address}}/", "SigningKey": "{{server.SigningKey}}" }""");

            using (var client = new GameComposition(folder, config, seed: 1))
            {
                client.Start();
                game.WaitForHome();
                Assert.Null(client.Server);
                ServiceLocator.Get<ISaveData>().ForceSave();
            }

            var session = ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>().TokenData;
            var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
            var written = string.Concat(files.Select(File.ReadAllText));
            Assert.Contains("Login Ok", written);
            string[] secrets = [server.SigningKey, session["sessionId"], session["rawToken"]];
            Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));

            // The player's own secret is in the save and its copy, and nowhere else.
            var playerSecret = ServiceLocator.Get<ISaveData>().Get(SaveKeys.UserSecret, "");
            Assert.NotEmpty(playerSecret);
            Assert.Equal(
                ["save.json", "save.json.bak"],
                files.Where(file => File.ReadAllText(file).Contains(playerSecret)).Select(Path.GetFileName).Order());

            string Place(string name) => Path.Combine(game.Composition.Data.Root, name);
        });

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheFilesThatHoldSecretsAreTheOwnersAloneAndNoOtherFileHoldsThem() => Journey.Run(game =>
    {
        game.WaitForHome();
        ServiceLocator.Get<ISaveData>().ForceSave();
        var root = game.Composition.Data.Root;
        string[] keys = ["chat.key", "sign-in.key", "store.key"];
        string[] secrets =
        [
            game.Composition.Server!.SigningKey,
            ServiceLocator.Get<ISaveData>().Get(SaveKeys.UserSecret, ""),
            .. keys.Select(key => File.ReadAllText(Path.Combine(root, key)).Trim()),
        ];
        Assert.All(secrets, secret => Assert.NotEmpty(secret));

        // The lock is held for the program's whole run, and it is empty.
        var holding = Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != "lock" && secrets.Any(Read(file).Contains))
            .ToArray();

        Assert.Equal(["chat.key", "save.json", "save.json.bak", "sign-in.key", "store.key"], holding.Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(holding, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));

        // The records stay open while the game runs, so every file is read beside whoever writes it.
        static string Read(string file)
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
    });

    [Fact]
    public void AJourneyFailsWhenTheClientShowsGoldThatTheServerLacks()
    {
        var failure = Assert.Throws<JourneyException>(() => Journey.Run(game =>
        {
            game.WaitUntil(() => GameDriver.IsReady);
            Player.ForceAddResource("Gold", 1);
        }));

        Directory.Delete(failure.KeptFolder!, recursive: true);
        Assert.Contains("Gold: client", failure.Message);
    }

    private static void Ping() => ServiceLocatorLazy.Instance.Resolve<OnlineAPIHandler>().SendRaw();

    /// <summary>Taps the retry button until its dialog stays away: every failed try brings it back.</summary>
    private static void RetryWhileOffered(GameDriver game)
    {
        while (game.CanTap(RightButton))
        {
            game.Tap(RightButton);
            game.Wait(3);
        }
    }

    private static void WaitForDialog(GameDriver game, params string[] titles)
    {
        game.WaitUntil(() => Dialog() is not null, what: string.Join(" or ", titles));
        var title = Dialog()!.inputData.title;
        if (DialogMessages.TryGetValue(title, out var message))
            Assert.Equal(message, Dialog()!.inputData.content);
        game.Wait(1);
        game.Shot(title);

        PopupCommonView? Dialog() => Scenes.FindComponents<PopupCommonView>()
            .FirstOrDefault(popup => !popup.IsClosing && titles.Contains(popup.inputData?.title));
    }
}
