/*
 * Calls the debug panel's actions on GameDebugTool and checks their effect on battle entities,
 * scene objects, the log and the requests a fake server receives. The constructor gives each test
 * an empty battle context, canned answers chosen by request code, a sample player and a fresh
 * tool. Battle tests add heroes with Hero and read their components straight after the action.
 * Request tests call server.Settle, or SettleUntilQuiet, and then unpack what was sent. Actions
 * that run over time need Step to move them on before their result can be read.
 */
using Google.Protobuf;
using Vexhollow.Devevez.Network.Proto;
using CheatUserResourceRequestProto = Vexhollow.Platform.Network.Proto.CheatUserResourceRequestProto;
using CheatUserResourceResponseProto = Vexhollow.Platform.Network.Proto.CheatUserResourceResponseProto;

namespace Cindermoor.Game.Tests;

/// <summary>The debug panel's actions on the battle, the player's records and the scene.</summary>
public sealed class DebugActionTests : GameTest
{
    /// <summary>
    /// Records each request with its code, which is how the tests tell one cheat's traffic from
    /// another's.
    /// </summary>
    private readonly FakeServer server;
    private readonly GameDebugTool tool;

    public DebugActionTests()
    {
        // The shared context is static, so it is replaced to keep entities of an earlier test out
        // of this one. The test without a battle relies on it starting empty.
        Contexts.sharedInstance = new Contexts();
        Templates.Scan(typeof(GameDebugTool).Assembly);
        ServiceLocator.Set<IResourcesManager>(new BuiltInResourcesManager());
        // The resource and trophy requests get a typed body, and other codes get a success with no
        // body. A test that needs a different answer replaces Answer before it acts.
        server = new FakeServer(Host)
        {
            Answer = request => request.Code switch
            {
                "c001001" => Reply.Ok(new CheatUserResourceResponseProto()),
                "c103001" => Reply.Ok(new CheatBattleTrophyResponseProto { Trophy = 300, League = 1, MaxLeague = 1 }),
                _ => Reply.Ok(),
            },
        };
        TestRoutineRunner.Register();
        SamplePlayer.Load();
        // Created last, once the services, templates and player that its actions use are in place.
        tool = new SceneObject("Tool").AddComponent<GameDebugTool>();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Lists actions that take no arguments, since the test looks each up by name and invokes it
    /// with none. Using nameof makes a renamed action a build error instead of a failed lookup.
    /// </summary>
    public static TheoryData<string> HeroActions =>
    [
        nameof(GameDebugTool.OnKILLHERO1), nameof(GameDebugTool.OnSuperHero), nameof(GameDebugTool.OnSuperHPHero),
        nameof(GameDebugTool.BuffAttackHigh), nameof(GameDebugTool.BuffCrRate), nameof(GameDebugTool.StunHeroEnemy),
        nameof(GameDebugTool.FreezeHeroEnemy), nameof(GameDebugTool.OnSuperTower), nameof(GameDebugTool.OnSuperHpTower),
        nameof(GameDebugTool.OnLockOrUnlockCam), nameof(GameDebugTool.DisableEnable3dCam), nameof(GameDebugTool.OnDisableGameTips),
    ];

    [Theory]
    [MemberData(nameof(HeroActions))]
    public void WithNoBattleABattleActionDoesNothing(string action)
    {
        // The empty type list selects the overload without parameters. An exception inside the
        // action comes out of Invoke and fails the test.
        typeof(GameDebugTool).GetMethod(action, Type.EmptyTypes)!.Invoke(tool, null);
        // Actions that take a position are called directly, because the lookup above finds only
        // parameterless ones.
        tool.FillHeroMana(0);
        tool.DebuffHpHero(2);
        tool.OnLOGHERO(1);

        // Besides not throwing, an action must not create an entity when there is no battle.
        Assert.Empty(Contexts.sharedInstance.game.GetEntities());
    }

    [Fact]
    public void TheBuffsChangeTheFirstHeroButTheCriticalRateChangesThemAll()
    {
        var (first, second) = (Hero(0), Hero(1));

        tool.BuffAttackHigh();
        tool.BuffCrRate();

        // Each hero starts with an attack of 10, so the buff adds 100 to the first and leaves the
        // second alone.
        Assert.Equal((110f, 10f), (first.attack.value, second.attack.value));
        // The modifiers are kept in the order they were applied, which is why index 0 below is the
        // attack buff with its duration of 20.
        Assert.Equal([StatsType.Attack, StatsType.CriticalRate], first.statModifier.stats.Select(modifier => modifier.targetType));
        Assert.Equal([StatsType.CriticalRate], second.statModifier.stats.Select(modifier => modifier.targetType));
        Assert.Equal(20, first.statModifier.stats[0].duration);
    }

    [Fact]
    public void KillingAndWeakeningReachOnlyTheHeroAtThatPosition()
    {
        var (first, second) = (Hero(0), Hero(1));

        // The number in the action's name counts from one and positions count from zero, so this
        // one destroys the hero at position 1. DebuffHpHero takes the position itself.
        tool.OnKILLHERO2();
        tool.DebuffHpHero(0);

        Assert.Equal((false, true), (first.hasDestroyed, second.hasDestroyed));
        // Health drops from 100 to 14, compared with a small tolerance because it is a float.
        Assert.Equal(14, first.hp.value, 0.01f);
    }

    [Theory]
    [InlineData(GameController.ControllType.Auto, GameController.ControllType.Joy)]
    [InlineData(GameController.ControllType.Joy, GameController.ControllType.Tap)]
    [InlineData(GameController.ControllType.Tap, GameController.ControllType.Joy)]
    public void TheJoystickSwitchGoesToJoyFromAnythingButJoy(GameController.ControllType before, GameController.ControllType after)
    {
        // The control type is static and outlives the test, so it is restored in the finally block
        // even when the assertion fails.
        var kept = GameController.controlledType;
        try
        {
            GameController.controlledType = before;
            tool.OnEORDJoy();
            Assert.Equal(after, GameController.controlledType);
        }
        finally
        {
            GameController.controlledType = kept;
        }
    }

    [Fact]
    public void EveryRuneKindIsAskedForOnce()
    {
        tool.CheatRuneCurrency();
        server.Settle();

        var names = Sent<CheatUserResourceRequestProto>("c001001").Items;
        // The names are keys of a map, so 80 entries mean 80 different rune kinds.
        Assert.Equal(80, names.Count);
        Assert.Equal("RUNE_Fire_Common_Primary_0_*_*", names.Keys.First());
        Assert.Equal("RUNE_Earth_Legendary_Secondary_3_*_*", names.Keys.Last());
        Assert.All(names.Values, amount => Assert.Equal(1, amount));
    }

    // Without the tuning table, every hero's shards come from the action's own list, ten thousand of each.
    [Theory]
    [InlineData(null, 23, "Knight_Dark_Shard", "Wrestler_Earth_Shard")]
    [InlineData("Bear_Fire_Shard,Ninja_Dark_Shard", 2, "Bear_Fire_Shard", "Ninja_Dark_Shard")]
    public void AddingAllHeroesGivesTheTuningsShardsOrElseEveryHerosOwn(string? tuning, int count, string first, string last)
    {
        // Null stands for a missing tuning table, so the whole service is removed rather than one
        // entry. Otherwise the entry holds shard names separated by commas, and those alone are
        // asked for.
        if (tuning is null)
            ServiceLocator.Unset<MiscParams>();
        else
            MiscParams.Instance[MiscParams.ADD_ALL_HEROES_CHEAT] = tuning;

        tool.Add10000ShardAvailableHero();
        server.Settle();

        var names = Sent<CheatUserResourceRequestProto>("c001001").Items;
        Assert.Equal((count, first, last), (names.Count, names.Keys.First(), names.Keys.Last()));
        Assert.All(names.Values, amount => Assert.Equal(10000, amount));
    }

    // Finishing the lessons a second time asks for no trophies, since the first took them off the tuning's list.
    [Fact]
    public void FinishingTheLessonsSendsItsTrophiesOnceAndItsResourcesEachTime()
    {
        Register<TutorialStepController>();
        Register<TutorialActionController>();
        Register<TutorialSubActionController>();
        Register<TutorialTaskController>();
        Register<TutorialManager>();
        // One setting feeds two requests: the trophies go out under c103001 and the remaining
        // resources under c001001, so Trophy must not appear among the resource names.
        MiscParams.Instance[MiscParams.RESOURCE_TO_FINISH_MAIN_FTUE] = "Trophy:300,Gold:2000";

        tool.CompleteAllTutorial();
        // Run again before the answers are settled, so the trophies have to be off the list as
        // soon as the first call has used them.
        tool.CompleteAllTutorial();
        server.SettleUntilQuiet();

        Assert.Single(server.Requests, request => request.Code == "c103001");
        Assert.All(server.Requests.Where(request => request.Code == "c001001"), request =>
            Assert.Equal(["Gold"], request.Envelope.Data.Unpack<CheatUserResourceRequestProto>().Items.Keys));
    }

    [Fact]
    public void FinishingTheLessonsWithOnlyTrophiesStillSendsTheEmptiedResourceTable()
    {
        Register<TutorialStepController>();
        Register<TutorialActionController>();
        Register<TutorialSubActionController>();
        Register<TutorialTaskController>();
        Register<TutorialManager>();
        MiscParams.Instance[MiscParams.RESOURCE_TO_FINISH_MAIN_FTUE] = "Trophy:300";

        tool.CompleteAllTutorial();
        server.SettleUntilQuiet();

        // With the trophies taken out nothing is left to ask for, yet one resource request still
        // goes out, with an empty table.
        var sent = Assert.Single(server.Requests, request => request.Code == "c001001");
        Assert.Empty(sent.Envelope.Data.Unpack<CheatUserResourceRequestProto>().Items);
    }

    [Fact]
    public void TheHeroLevelCheatsNameOnlyTheUnlockedHeroesInListOrder()
    {
        var heroes = ServiceLocator.Get<PlayerGameDataMaster>().listCharacter;
        // The second hero loses its stars before the unlocked list is read. The expected ids come
        // from Unlocked itself, so the check does not depend on which heroes the sample player
        // owns.
        heroes[1].Star.Value = 0;
        int[] unlocked = [.. heroes.Where(hero => hero.Unlocked).Select(hero => hero.StaticId)];

        tool.CheatLevelAllHeroUnlock(5);
        tool.CheatLevelAbilityHeroes(2);
        server.Settle();

        // The level and ability cheats use separate codes, and Single also fails if either one
        // sends a request per hero instead of one for them all.
        Assert.Equal(unlocked, server.Requests.Single(sent => sent.Code == "c106001").Envelope.Data.Unpack<CheatHeroLevelRequestProto>().Ids);
        Assert.Equal(unlocked, server.Requests.Single(sent => sent.Code == "c106002").Envelope.Data.Unpack<CheatHeroAbilityLevelRequestProto>().Ids);
    }

    [Fact]
    public void TheRuneLevelCheatSendsOnlyAnIdThatIsANumber()
    {
        // The text is parsed before anything is sent, so the exception leaves no request behind
        // and the one found below belongs to the second call.
        Assert.Throws<FormatException>(() => tool.CheatRuneLevel("rune", 3));
        tool.CheatRuneLevel("12", 4);
        server.Settle();

        var sent = Assert.Single(server.Requests, request => request.Code == "c109001").Envelope.Data.Unpack<CheatRuneLevelRequestProto>();
        Assert.Equal((12, 4), (sent.Id, sent.Level));
    }

    // A level of 0 asks for no level of a known chapter, and a chapter that the tables do not hold asks nothing at all.
    [Fact]
    public void TheCampaignPassSendsNothingForAChapterThatIsNotInTheTables()
    {
        ServiceLocator.Set(new CampaignController());
        var chapter = ServiceLocator.Get<CampaignChapterDatabase>().Keys.First();
        tool.CheatPassCampaign("NoSuchChapter", "Normal", 3, 3);
        tool.CheatPassCampaign(chapter, "Normal", 0, 3);
        server.Settle();

        // The one request comes from the known chapter. Level 0 expands to no levels, so its list
        // is empty, but it is sent all the same.
        var sent = Assert.Single(server.Requests, request => request.Code == "c111001");
        Assert.Empty(sent.Envelope.Data.Unpack<CheatCampaignPassRequestProto>().PassCampaign);
    }

    [Fact]
    public void TowersBelowTheLevelAreRaisedOneRequestAtATime()
    {
        // The second lambda argument is the index, so levels 5, 3 and 7 stand at positions 100,
        // 101 and 102. With a target of 5, only the tower at 101 is below it.
        var towers = new[] { 5, 3, 7 }.Select((level, cell) =>
        {
            var tower = Contexts.sharedInstance.game.CreateEntity();
            tower.AddLevel(level);
            tower.AddBuildingIndex(100 + cell);
            return tower;
        }).ToArray();

        // The sequence is a coroutine, so it needs the runner to start it and Step to carry it
        // past its waits.
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(tool.RunLevelUpSequence(towers, 5));
        Step(0.5);
        server.Settle();

        var request = Sent<BuildingLevelUpRequestProto>("101003");
        // The level sent is 2, which matches the gap from 3 to 5 and not the target level.
        Assert.Equal((101, 2), (request.Position, request.Level));
        Assert.Single(server.Requests, sent => sent.Code == "101003");
        Assert.Contains("CheatBuildingLevelUpDone!", Logged);
    }

    [Fact]
    public void TheObjectSwitchHidesEveryObjectOfTheNameHiddenOnesAndLoadedTemplatesIncluded()
    {
        // Registers the templates of this test assembly, which makes DecorTemplate loadable under
        // its path.
        Templates.Scan(typeof(DebugActionTests).Assembly);
        var (shown, hidden, other) = (new SceneObject("Decor"), new SceneObject("Decor"), new SceneObject("Other"));
        hidden.SetActive(false);
        var template = Resources.Load<SceneObject>("DevTools/Decor")!;
        // The named part is a child of the loaded template and not its root. Inactive parts are
        // included in the search so that it is found whatever its state.
        var inTemplate = template.GetComponentsInChildren<Transform>(includeInactive: true).First(part => part.Name == "Decor").Object;

        tool.EnableDisableObject("Decor", "Disable");
        // The object already hidden stays hidden, and the one with another name stays shown.
        Assert.Equal((false, false, true, false), (shown.ActiveSelf, hidden.ActiveSelf, other.ActiveSelf, inTemplate.ActiveSelf));

        tool.EnableDisableObject("Decor", "Enable");
        // Enabling shows each match, including the object that was hidden before the first switch;
        // earlier states are not remembered.
        Assert.True(shown.ActiveSelf && hidden.ActiveSelf && inTemplate.ActiveSelf);

        tool.EnableDisableObject("Nothing", "Enable");
        Assert.Contains("GameObject Nothing not found...", Logged);
    }

    [Fact]
    public void TheBoardPatternRecoloursItsTilesAndLeavesTheRest()
    {
        // Keyed by board position so that the changed tiles can be compared with the pattern as
        // coordinates.
        var board = new Dictionary<(int X, int Y), GameEntity>();
        for (var x = 0; x < 5; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                var tile = board[(x, y)] = Contexts.sharedInstance.game.CreateEntity();
                tile.AddTileBoardPos(new Vector2Int(x, y));
                // The tile gets its view component with no view behind it, so the recolouring has
                // to manage with the null.
                tile.AddTileView(null!);
                tile.AddTileElement(ElementType.Water);
            }
        }

        Register<TileDatabase>();
        tool.ChangeBoadGemElement("Fire");

        // Water is the starting element, so a tile that is now Fire was changed by the action. The
        // pattern names 13 of the 25 tiles, and SetEquals fails on a missing tile as well as on an
        // extra one.
        var changed = board.Where(pair => pair.Value.tileElement.Value == ElementType.Fire).Select(pair => pair.Key).ToHashSet();
        (int, int)[] pattern = [(0, 0), (0, 1), (0, 2), (2, 0), (2, 1), (2, 2), (4, 0), (4, 1), (4, 2), (0, 4), (1, 4), (2, 4), (4, 4)];
        Assert.True(changed.SetEquals(pattern), string.Join(" ", changed));
        // An element name that does not exist must simply not throw; nothing further is checked.
        tool.ChangeBoadGemElement("NoSuchTile");
    }

    [Fact]
    public void TheEffectPickerOffersItsEffectsAndPutsTheChosenOneOnTheFirstHero()
    {
        var (first, second) = (Hero(0), Hero(1));
        // The battle has no "UI" canvas yet, so the action has nowhere to put the picker and
        // creates none.
        tool.OnAddEffect();
        Step();
        Assert.Empty(Scenes.FindComponents<DebugHeroStatusEffect>());

        // The picker goes under the battle's "UI", a little in from its left edge.
        var ui = Kit.Canvas("UI", 100).Spawn();
        tool.OnAddEffect();
        Step();
        var picker = Scenes.FindComponents<DebugHeroStatusEffect>().Single();
        Assert.Same(ui.Transform, picker.Transform.Parent);
        Assert.Equal(new Vector2(100, 0), picker.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(25, picker.dropDownEffect!.Options.Count);
        Assert.Equal(("Attack_Down", "Taunt"), (picker.dropDownEffect.Options[0], picker.dropDownEffect.Options[^1]));

        // One effect is chosen by setting the dropdown's value and the other by calling the
        // handler with an index, so both ways in are covered. Looking the index up by name keeps
        // the test independent of the list's order.
        picker.dropDownEffect.Value = picker.dropDownEffect.Options.ToList().IndexOf("Attack_Up");
        picker.OnAddEffect(picker.dropDownEffect.Options.ToList().IndexOf("Silenced"));

        // Attack_Up takes the first hero from 10 to 20, and the second keeps its 10.
        Assert.Equal((20f, 10f), (first.attack.value, second.attack.value));
        Assert.Equal((true, false), (first.hasSilence, second.hasSilence));

        // The action works as a switch: with a picker already open, calling it again removes it.
        tool.OnAddEffect();
        Step();
        Assert.Empty(Scenes.FindComponents<DebugHeroStatusEffect>());
    }

    [Theory]
    [InlineData(9, 100)]
    [InlineData(10, 10)]
    [InlineData(250, 250)]
    public void TheBaseCameraMayZoomOutToTheHeightGivenFromTen(int height, float most)
    {
        // The actions find the camera in the scene, so one node carries each component they read
        // or set.
        var eye = new Node("Camera3D").With<Camera>().With<ThreeDCamRef>().With<SmoothPinchCameraZoom>().With<CameraRotationControl>().Spawn();

        tool.OnChangeMaxHeight(height);
        tool.OnChangeRotation(40, 10, 0);

        // Ten is the lowest height accepted as given. With 9 the limit is 100, while 10 and 250
        // come through unchanged.
        Assert.Equal(most, eye.GetComponent<SmoothPinchCameraZoom>()!.DyZoomMax);
        Assert.Equal(new Vector3(40, 10, 0), eye.GetComponent<CameraRotationControl>()!.baseRotation);
        Assert.Equal(0, eye.GetComponent<SmoothPinchCameraZoom>()!.MinRotate);
    }

    // A waiting login carries its secret, so the log says how many arguments a call holds and never what they are.
    [Fact]
    public void WaitingCallsAreLoggedWithoutTheirArguments()
    {
        var requests = new Dictionary<string, object[]> { ["7"] = ["1.0", "desktop", "device", "EN", "Keeper1", "s3cr3t-of-the-login", ""] };

        var line = GameDebugTool.PendingRequests(requests);

        // The two sevens are unrelated: the first is the request's key and the second counts the
        // arguments in its array.
        Assert.Equal("{7: 7 arguments}", line);
        Assert.DoesNotContain("s3cr3t", line, StringComparison.Ordinal);
    }

    [Fact]
    public void TheWebLinkTestOpensTheShopTabAfterClosingThePopups()
    {
        var links = new List<IDeepLinkData>();
        // Replaces the link service with one that records, so the link is inspected without
        // opening a screen.
        ServiceLocator.Set<IDeepLinkService>(new Links(links));

        tool.TestDeepLink();

        var link = Assert.Single(links);
        Assert.Equal(("shop", "shop", "1", true), (link.Location, link["screen"], link["tab"], link.IsCloseAllPopup));
    }

    [Fact]
    public void TheReviewToggleFlipsOnlyThePanelsOwnAnimatedChild()
    {
        // Two objects share the name and only this one is under the tool, which shows whether the
        // action searches its own children or the whole scene.
        var review = new SceneObject("TestAnimation");
        review.Transform.SetParent(tool.Transform);
        var elsewhere = new SceneObject("TestAnimation");

        tool.ShowOrHideReviewAnimation();
        Assert.Equal((false, true), (review.ActiveSelf, elsewhere.ActiveSelf));

        // The child is inactive by now, so the second call has to find a hidden object to show it
        // again.
        tool.ShowOrHideReviewAnimation();
        Assert.True(review.ActiveSelf);
    }

    // A sprite brings a picture of its own of the same name, so the name is counted twice however often both are loaded.
    [Fact]
    public void TheAssetReportCountsEachLoadedPictureOnceAndGroupsThemByName()
    {
        Resources.Load<Texture>("loading/Emblem");
        Resources.Load<Sprite>("loading/Emblem");
        Resources.Load<Sprite>("loading/Emblem");
        // Loading may have logged lines of its own, and the checks below go by line index, so the
        // log is emptied just before the report.
        Logged.Clear();

        tool.PrintAssetsInfo();

        Assert.Equal(4, Logged.Count);
        Assert.Matches(@"^shaders=\d+, textures=\d+, texture2ds=\d+, materials=\d+, mesh=\d+$", Logged[0]);
        // The count is 2 because the texture and the sprite's own picture share the name, and the
        // repeated sprite load adds nothing.
        Assert.Contains("Emblem-2\n", Logged[1], StringComparison.Ordinal);
        Assert.Equal("-------------", Logged[2]);
        Assert.Equal("Tower-2\nWall-1\n", GameDebugTool.CountByName(["Tower", "Wall", "Tower"]));
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 2)]
    public void TheNetworkTestAsksTwiceAndOnceMoreAfterEachAnswerItLogs(bool answered, int asked)
    {
        // Only the "test" code varies. Reply.Dropped stands for a call that gets no answer, so no
        // follow-up request is made and no line is logged.
        server.Answer = request => request.Code != "test" ? Reply.Ok()
            : answered ? Reply.Text(200, "ok").WithHeader("X-Probe", "1")
            : Reply.Dropped;
        Logged.Clear();

        tool.TestNetwork();
        server.Settle();

        // Two requests go out at first. Each of their answers triggers one more, making 4, and the
        // follow-ups trigger none; without answers it stays at 2.
        Assert.Equal(asked, server.Requests.Count(request => request.Code == "test"));
        var lines = Logged.Where(line => line.StartsWith("Response from test", StringComparison.Ordinal)).ToList();
        Assert.Equal(answered ? 4 : 0, lines.Count);
        Assert.All(lines, line =>
        {
            // The line shows the body as text and then as bytes: 111 and 107 are the ASCII codes
            // of "o" and "k".
            Assert.StartsWith("Response from test 200 OK ok [111,107", line, StringComparison.Ordinal);
            Assert.Contains("X-Probe:[1", line, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void TheBoardSceneOpensAloneAfterTheBattleIsTornDown()
    {
        Templates.Scan(typeof(GameBundles).Assembly);
        var battle = new SceneObject("Battle").AddComponent<StubBattle>();

        tool.OpenMatch3Scene();
        // The teardown happens within the call itself, before any time passes, so both counters
        // are already at 1.
        Assert.Equal((1, 1), (battle.Stopped, battle.Cleared));
        Step(0.05f);
        // After 0.05 seconds the board must not be there yet; it appears only once the further
        // steps have passed.
        Assert.Empty(Scenes.FindComponents<Match3GameController>());

        Step(0.1f);
        Step();
        Assert.Single(Scenes.FindComponents<Match3GameController>());
        // The new scene replaces the old one, so the battle object is gone too.
        Assert.False(battle.Exists());
    }

    /// <summary>
    /// Adds a hero entity to the shared context with attack 10 and full health of 100, the numbers
    /// the battle tests calculate from. The position is what the actions use to pick a hero, so
    /// each hero in a test needs its own.
    /// </summary>
    private static GameEntity Hero(int position)
    {
        var hero = Contexts.sharedInstance.game.CreateEntity();
        hero.AddHero(position);
        hero.AddBaseAttack(10);
        hero.AddAttack(10);
        hero.AddMaxHp(100);
        hero.AddHp(100);
        return hero;
    }

    /// <summary>
    /// Stands in for the running battle and counts the teardown calls, so a test can tell that each
    /// was made exactly once.
    /// </summary>
    private sealed class StubBattle : Component, IGameController
    {
        public int Stopped { get; private set; }

        public int Cleared { get; private set; }

        public void CreateSystems()
        {
        }

        public void ClearSystemAndEntity() => Cleared++;

        public void StopAllCoroutines() => Stopped++;
    }

    /// <summary>
    /// Links given as data are recorded in the caller's list. A link given as text goes to Handler
    /// instead and is not recorded.
    /// </summary>
    private sealed class Links(List<IDeepLinkData> opened) : IDeepLinkService
    {
        public event DeepLinkHandler? Handler;

        public void DeepLink(IDeepLinkData link) => opened.Add(link);

        public void DeepLink(string uri) => Handler?.Invoke(new DeepLinkData(uri));
    }

    [Fact]
    public void ASocialLoginTestLogsTheResultItsDetailsAndTheUser()
    {
        GameDebugTool.LogIn(new AnsweringSignIn());

        // The details come from the login callback and the user from the service's UserId, so the
        // line shows that both sources are read.
        Assert.Contains("Login result Success  details granted  user U7", Logged);
    }

    private sealed class AnsweringSignIn : ISocialService
    {
        public string NameSocial => "Test";
        public int TypeSocial => 0;
        public string UserId => "U7";
        public string? Token => null;
        public InitStatus InitStatus => InitStatus.Initialized;
        public LoginStatus LoginStatus { get; set; }
        public OnInit? OnInit { get; set; }
        public OnLogin? OnLogin { get; set; }

        public void Init()
        {
        }

        /// <summary>
        /// Answers at once, inside the call, so OnLogin has to be assigned before Login runs or the
        /// result is lost.
        /// </summary>
        public void Login() => OnLogin?.Invoke(LoginResult.Success, "granted");

        public void Logout()
        {
        }
    }

    /// <summary>
    /// Unpacks the newest request with the given code and throws if there is none, so the server
    /// has to be settled first. It does not check that the request was the only one.
    /// </summary>
    private T Sent<T>(string code) where T : IMessage, new() =>
        server.Requests.Last(request => request.Code == code).Envelope.Data.Unpack<T>();

    /// <summary>
    /// The name the switch test looks for sits on the child, below a root with another name, so the
    /// action has to search inside loaded templates to reach it.
    /// </summary>
    [Template("DevTools/Decor")]
    private static Node DecorTemplate() => new Node("Garden").Children(new Node("Decor"));
}
