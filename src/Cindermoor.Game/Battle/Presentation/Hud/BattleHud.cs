namespace Vexhollow.Devevez;

/// <summary>What the pieces of the battle's interface ask of the battle.</summary>
public static class BattleHud
{
    private static GameController.State pausedState = GameController.State.Running;

    public static GameController.State State => GameController.GameState.Value;

    public static bool IsRunning => State == GameController.State.Running;

    public static bool HasEnded =>
        State is GameController.State.Win or GameController.State.Lose or GameController.State.BattleWinAnimation;

    public static BattleMode Mode =>
        Contexts.sharedInstance.gameState is { hasBattleMode: true } state ? state.battleMode.value : BattleMode.TestBase;

    public static TurnState Turn =>
        Contexts.sharedInstance.gameState is { hasTurnState: true } state ? state.turnState.value : TurnState.Nothing;

    /// <summary>
    /// The player's turn with its move still to make: the board at rest and open, nothing of a move going off, so that a
    /// tap on a ready skill casts. A move covers the board until the turn comes round again.
    /// </summary>
    public static bool AwaitsPlayersMove =>
        Turn == TurnState.Player
        && State is GameController.State.Running or GameController.State.Prepare
        && ServiceLocator.Find<Match3Canvas>()?.IsBlockMatch3Input() != true
        && Contexts.sharedInstance.board.boardEntity is { hasReady: true, ready.value: true, hasSwapTile: false }
        && Contexts.sharedInstance.game.GetGroup(GameMatcher.AnyOf(GameMatcher.TileBoosterActivated, GameMatcher.TileDestroying)).Count == 0
        && Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero, GameMatcher.InAttackProgress)).Count == 0;

    /// <summary>The raid's opening line: what the player does, in the player's language, and the rival's name as it stands.</summary>
    public static string AttackingLine =>
        // Another player's name is outside input: raw, its own markup would restyle or break the line, so it is escaped.
        $"<color=#F9E755>{UIText.Get("!!BATTLE_ATTACKING")}</color> {RichText.Escape(OpponentName)}";

    /// <summary>The wave under way of the waves in all, over the board, its word in the player's language.</summary>
    public static string WaveLine(int wave, int count) => $"{UIText.Get("!!BATTLE_WAVE")} <color=white>{wave + 1}/{count}</color>";

    private static string OpponentName => ServiceLocator.Get<TargetGameDataMaster>().targetPreviewData.userName;

    public static void Pause()
    {
        if (State == GameController.State.Pause || HasEnded)
            return;

        pausedState = State;
        GameController.SetGameState(GameController.State.Pause);
    }

    /// <summary>Restores the state that was paused: a pause during the intro must not set the battle running.</summary>
    public static void Resume()
    {
        if (State == GameController.State.Pause)
            GameController.SetGameState(pausedState);
        pausedState = GameController.State.Running;
    }

    /// <summary>An intro that ends behind a popup sets the battle running only when the popup closes.</summary>
    public static void BeginPlay()
    {
        pausedState = GameController.State.Running;
        if (State == GameController.State.Prepare)
            GameController.SetGameState(GameController.State.Running);
    }

    public static void PlaySong(string name) => ServiceLocator.Find<IGameAudioManager>()?.PlaySong(PlaylistName.Battle, name);

    /// <summary>Other battle modes are not tracked.</summary>
    public static void TrackPvp(string eventName)
    {
        if (Mode != BattleMode.PVP)
            return;

        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(eventName, new()
        {
            [GameAnalyticParamName.Location] = ServiceLocator.Get<TargetGameDataMaster>().IsFromThrone ? "throne" : "base",
            [GameAnalyticParamName.AttackerId] = PlayerGameDataMaster.UserId.Value,
            [GameAnalyticParamName.DefenderId] = OpponentName,
        });
    }

    /// <summary>A strip as wide as the board's panel, centred along the top or bottom edge of the screen's left half.</summary>
    internal static Node BoardStrip(string name, Anchor edge, float height, params IEnumerable<Node?> children) =>
        Kit.Rect(name, children).Size(640, height).At(edge).AnchoredAtX(0.25f);

    internal static Node AnchoredAtX(this Node node, float share) => node.Configure<RectTransform>(rect =>
        rect.AnchorMin = rect.AnchorMax = rect.AnchorMin with { X = share });
}
