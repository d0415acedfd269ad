using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>A won battle against another player whose end goes to a scripted server, with the popups and the spinner's canvas.</summary>
public sealed class BattleEndDialogTests : BattleTest
{
    private const string EndCode = "104004";

    private readonly FakeServer server;
    private readonly WinLoseListener ending;
    private readonly PlayerData player;

    public BattleEndDialogTests()
    {
        Templates.Scan(typeof(View).Assembly);
        Display.Resize(1280, 720);
        Register<ScreenCanvasGroupManager>();
        Create<ScreenManager>();
        Register<GameQueueActionServices>();
        server = new FakeServer(Host);
        ServiceLocator.SetAndGet<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        Kit.Canvas("PopupCanvas", 100).With<CommonPopupEventListener>().Spawn();
        Kit.Canvas("LoadingCanvas", 200, Node.Of<LoadingAnimationRef>(LoadingAnimationRef.Layout)).Spawn();
        ServiceLocator.Get<ServerResponseUpgradeRequiredSignal>().BindSignalCommand(new ServerResponseUpgradeRequiredCommand());
        player = SamplePlayer.Load().playerData;
        ServiceLocator.Replace<IBattleTargetMode>(new BattleTargetMode());
        ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value = BattleTargetModeEnum.OpponentBase;
        Create<BattleHeroesBehaviour>();
        Contexts.gameState.ReplaceBattleMode(BattleMode.PVP);
        ending = Node.Of<WinLoseListener>(WinLoseListener.Layout).Spawn().GetComponent<WinLoseListener>()!;
        Step();
    }

    private static List<PopupCommonView> Waiting =>
        [.. Cindermoor.Engine.Scenes.FindComponents<PopupCommonView>().Where(dialog => dialog.AwaitsAnswer)];

    private int EndsSent => server.Requests.Where(sent => sent.Code == EndCode).DistinctBy(sent => sent.Envelope.Id).Count();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each failure of the end asks the one question, however often the end fails behind it, and its one retry sends the
    /// end again once: the win is counted once, and no defeat is shown for it.
    /// </summary>
    [Fact]
    public void AnEndWhoseAnswerIsLostAsksOnceAndItsRetryCountsTheWinOnce()
    {
        var wins = player.winCount;
        server.Answer = _ => Reply.Text(502, "");
        Win();
        var sent = EndsSent;
        ending.OnConnectionLost();
        Step(0.5);

        var question = Assert.Single(Waiting);
        Assert.Equal(UIText.Get("!!CONNECT_FAILED"), question.inputData.title);
        Assert.True(question.btnYes.Object.ActiveInHierarchy);

        server.Answer = _ => Reply.Ok(new BattleEndResponseProto { Trophy = player.Trophy + 30, League = 1, MaxLeague = 1 });
        question.EventOk();
        Step(0.6);
        server.SettleUntilQuiet();

        Assert.Equal(sent + 1, EndsSent);
        Assert.Equal(wins + 1, player.winCount);
        Assert.Empty(Waiting);
        Assert.NotEqual(GameController.State.Lose, GameController.GameState.Value);
    }

    /// <summary>
    /// An end that the server had no room to keep waits behind the one notice that says so, and that a battle given up
    /// there counts as lost; given up, it is lost at once, as the server will settle it, and no question about the
    /// connection follows.
    /// </summary>
    [Fact]
    public void AnEndGivenUpForWantOfRoomOnTheServersDiskIsLostWithoutAskingAboutTheConnection()
    {
        var wins = player.winCount;
        player.Trophy = 31;
        var streaks = ServiceLocator.Get<WinningStreakManager>();
        streaks.UpdateWinningStreak(2);
        ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData())).targetPreviewData.lostTrophy = 10;
        server.Answer = _ => Reply.Error(BasePlatformAPIHandler.NoRoom, status: 507);
        Win();

        var notice = Assert.Single(Waiting);
        Assert.Equal(UIText.Get(UnsavedNotice.Title), notice.inputData.title);
        Assert.Equal(UIText.Get("!!BATTLE_END_NOT_SAVED_MESSAGE"), notice.inputData.content);
        notice.EventNo();
        Step(0.6);
        server.SettleUntilQuiet();

        Assert.Equal([], Waiting.Select(dialog => dialog.inputData.title));
        Assert.Equal(GameController.State.Lose, GameController.GameState.Value);
        Assert.Equal((1, wins), (EndsSent, player.winCount));
        var defeat = Assert.Single(Cindermoor.Engine.Scenes.FindComponents<PopupDefeatView>());
        Assert.Contains(defeat.GetComponentsInChildren<Label>(), label => label.Text == "-10");
        // Home shows what the server will hold once it settles the battle, and offers no streak it would refuse to keep.
        Assert.Equal((21, 0, false), (player.Trophy, streaks.WinningStreak, streaks is { WinningStreak: 0, WinningStreakLast: > 0 }));
    }

    /// <summary>
    /// A battle given up for want of room on the server's disk counts as lost there with a loss's star, and without the
    /// statistics that went with its end; the defeat shows that one star rather than the won battle's three, and the
    /// tournament gets only the star's points and the star chest only that star, as the server's settlement gives them.
    /// </summary>
    [Fact]
    public void AnEndGivenUpForWantOfRoomHasALossStarAndScoresOnlyThatInTheTournament()
    {
        ServiceLocator.SetAndGet(new TargetGameDataMaster(new OpponentTurnBaseSquadData())).targetPreviewData.lostTrophy = 10;
        var tournament = new Tournament();
        ServiceLocator.Set<IBattleEventScore>(tournament);
        Contexts.gameState.ReplaceStar(3, []);
        var won = new BattleAchievementData { star = 3 };
        won.heroesData[1] = new HeroAchievementData { id = 1, heroKill = 4, score = 2100 };
        tournament.UpdateScore(won);
        Assert.Equal(40 + 21 + 60, tournament.ScoreValue.Value);
        var starChest = ServiceLocator.Get<PlayerGameDataMaster>().listChest.First(slot => slot.Type.Value == ChestType.Star);
        (starChest.Amount.Value, starChest.Star.Value) = (1, 2);
        server.Answer = _ => Reply.Error(BasePlatformAPIHandler.NoRoom, status: 507);
        Win();

        Assert.Single(Waiting).EventNo();
        Step(0.6);
        server.SettleUntilQuiet();

        var defeat = Assert.Single(Cindermoor.Engine.Scenes.FindComponents<PopupDefeatView>());
        Assert.Equal(["Star1"], defeat.GetComponentsInChildren<Image>().Where(image => image.Object.Name.StartsWith("Star", StringComparison.Ordinal)
            && image.Object.ActiveInHierarchy).Select(image => image.Object.Name));
        Assert.Equal(20, tournament.ScoreValue.Value);
        Assert.Equal(2 + Match3StarSystem.StarsOfALoss, starChest.Star.Value);
    }

    /// <summary>
    /// The reload that an upgrade asks for drops the battle with the rest of the game, so it is the one question left,
    /// whether it comes with the end's retry or before the end has failed; the end's question gives way without counting
    /// the battle as lost.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUpgradeThatComesWithALostEndIsTheOneDialogLeft(bool upgradeFirst)
    {
        server.Answer = _ => Reply.Text(502, "");
        if (upgradeFirst)
        {
            new ServerResponseUpgradeRequiredCommand().Start(ServerResponseUpgradeRequiredCommand.UPGRADE_BLUEPRINT);
            Win();
        }
        else
        {
            Win();
            server.Answer = _ => Reply.Text(426, ServerResponseUpgradeRequiredCommand.UPGRADE_BLUEPRINT);
            Assert.Single(Waiting).EventOk();
            Step(0.6);
            server.SettleUntilQuiet();
        }

        Step(0.5);
        var only = Assert.Single(Waiting);
        Assert.Equal((ConnectErrorPopup.UpgradeTitle, "Reload"), (only.inputData.title, only.inputData.btnActionText));
        Assert.True(only.btnAction!.Object.ActiveInHierarchy);
        Assert.False(only.btnNo.Object.ActiveInHierarchy);
        Assert.NotEqual(GameController.State.Lose, GameController.GameState.Value);
    }

    /// <summary>
    /// The tournament's board is asked for again after every answer to a player battle's end, a lost one included, so that
    /// the retry's result finds it fresh.
    /// </summary>
    [Theory]
    [InlineData(502)]
    [InlineData(200)]
    public void TheBoardIsAskedForAfterAnEndsAnswerWhetherItCameOrNot(int status)
    {
        ServiceLocator.Set<EventContext>(new CMEventContext());
        var tournament = new Tournament
        {
            Running = new CompetitiveEvent(new CompetitiveEventData(
                "T_A", new EventColumns(), new EventWindow(DateTime.MinValue, DateTime.MaxValue), "", -1)),
        };
        ServiceLocator.Set<IBattleEventScore>(tournament);
        var requests = new List<string>();
        ServiceLocator.Get<EventLeaderboardRequestSignal>().AddListener((id, _, _, _, _) => requests.Add(id));
        server.Answer = _ => status == 200
            ? Reply.Ok(new BattleEndResponseProto { Trophy = player.Trophy + 30, League = 1, MaxLeague = 1 })
            : Reply.Text(status, "");

        Win();

        Assert.Equal(["T_A"], requests.Distinct());
    }

    /// <summary>
    /// Every notification puts the engine back to its usual speed, the first one at 0 included; one after the end sends
    /// nothing more.
    /// </summary>
    [Theory]
    [InlineData(BattleOutcome.Undecided, 0)]
    [InlineData(BattleOutcome.Defeated, 1)]
    public void EveryNotificationResetsTheSpeedAndOneAfterTheEndSendsNothing(int value, int ended)
    {
        server.Answer = _ => Reply.Ok(new BattleEndResponseProto { Trophy = player.Trophy + 30, League = 1, MaxLeague = 1 });
        if (ended == 1)
            Win();
        var sent = EndsSent;
        Time.Scale = 2;

        ending.OnWinOrLose(Contexts.gameState.winOrLoseEntity!, value);
        server.SettleUntilQuiet();

        Assert.Equal((1f, sent), (Time.Scale, EndsSent));
    }

    /// <summary>The end flips the minion layer of the battle's camera, so a layer that was hidden shows and one shown hides.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndFlipsTheMinionLayer(bool shownBefore)
    {
        var eye = new SceneObject("ThreeD").AddComponent<Camera>();
        eye.Object.AddComponent<ThreeDCamRef>();
        var minions = Layers.Mask("Minion");
        eye.CullingMask = shownBefore ? minions | 1 : 1;
        server.Answer = _ => Reply.Ok(new BattleEndResponseProto { Trophy = player.Trophy + 30, League = 1, MaxLeague = 1 });

        Win();

        Assert.Equal(shownBefore ? 1 : minions | 1, eye.CullingMask);
    }

    /// <summary>A running tournament's battle scoring of ten points a defeated hero, a hundredth of the heroes' score, and twenty a star.</summary>
    private sealed class Tournament : IBattleEventScore
    {
        public EventController EventController => null!;

        public ReactiveProperty<int> ScoreValue { get; } = new(0);

        public List<IRuleSetScore> ScoreRules { get; } =
            [RuleSetScore.Create(RuleSetScoreType.KILL_TOTAL, [], 10), RuleSetScore.Create(RuleSetScoreType.HERO_SCORE, [], 0.01f)];

        public List<IRuleSetScore> BonusRules { get; } = [];

        public List<IRuleSetScore> ExtraRules { get; } = [RuleSetScore.Create(RuleSetScoreType.STAR, [], 20)];

        public List<CompetitiveEvent> AvailableCompetitiveEvents => [];

        public CompetitiveEvent? Running { get; init; }

        public CompetitiveEvent? CompetitiveEvent => Running;

        public bool HittedMaxTrigger { get; set; }

        public void Init(BattleMode battleMode)
        {
        }

        public void UpdateScore(BattleAchievementData battle) => ScoreValue.Value =
            (int)(ScoreRules.Sum(rule => rule.UpdateScore(battle)) + ExtraRules.Sum(rule => rule.UpdateScore(battle)));
    }

    private void Win()
    {
        Contexts.gameState.ReplaceWinOrLose(BattleOutcome.Won);
        ending.OnWinOrLose(Contexts.gameState.winOrLoseEntity!, BattleOutcome.Won);
        server.SettleUntilQuiet();
    }
}
