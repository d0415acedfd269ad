namespace Vexhollow.TutorialSystem.CustomScripts;

/// <summary>The marks of the tip scripts.</summary>
internal static class TipMarks
{
    /// <summary>A glow of the kind given over a control, which goes once the control is tapped.</summary>
    internal static TutorialObjectData Glow(TutorialEffect effect) => new()
    {
        StartState = TutorialObjectState.Highlight,
        StartValue = effect,
        ActiveState = TutorialObjectState.Normal,
        Anchor = TutorialEffectAnchor.MiddleCenter,
    };
}

/// <summary>
/// Rings the training summon in the summon list while the step lasts. The list tells it of every single banner that it
/// fills during the first lessons, so that a cell filled again with another banner loses the ring.
/// </summary>
public sealed class Tutorial12_1 : ITutorialCustomAction
{
    private readonly TutorialObjectData highlight = TipMarks.Glow(TutorialEffect.RingGlowL);

    private GachaView? FTUEGacha;

    /// <summary>Raised by the summon list for each single banner that it fills while the first summon is still to come.</summary>
    public static event Action<GachaView>? SetDataGachaViewEvent;

    private static TutorialEnvController? Environment => ServiceLocator.Find<TutorialEnvController>();

    private static int TrainingId => MiscParams.GetInt(MiscParams.FTUE_GACHA_TRAINNING_ID);

    public void Start(string data)
    {
        SetDataGachaViewEvent += OnSetDataGachaViewEvent;
        FTUEGacha = FindTraining();
        if (FTUEGacha is { } gacha && gacha.Object.ActiveSelf)
        {
            Environment?.SetHighlightObject(gacha.Object, highlight);
        }
    }

    public void End()
    {
        if (!FTUEGacha.Exists())
        {
            FTUEGacha = FindTraining();
        }

        if (FTUEGacha is { } gacha && gacha.Object.ActiveSelf)
        {
            Environment?.UnSetEffectObject(gacha.Object, true);
        }

        SetDataGachaViewEvent -= OnSetDataGachaViewEvent;
    }

    public void OnSetDataGachaViewEvent(GachaView gacha)
    {
        if (gacha.Data?.Id == TrainingId)
        {
            highlight.StartValue = TutorialEffect.RingGlowL;
            Environment?.SetHighlightObject(gacha.Object, highlight);
        }
        else
        {
            Environment?.UnSetEffectObject(gacha.Object, true);
        }
    }

    private static GachaView? FindTraining() =>
        ServiceLocator.Find<SummonListView>()?.GachaViews.FirstOrDefault(view => view.Exists() && view.Data?.Id == TrainingId);

    internal static void Filled(GachaView cell) => SetDataGachaViewEvent?.Invoke(cell);
}

/// <summary>
/// Rings the running competitive events of the open event list while the step lasts, and takes the rings off with the
/// step. An event that has not started or has ended is left unmarked, also when its cell is filled again.
/// </summary>
public sealed class Tutorial72_1 : ITutorialCustomAction
{
    private readonly TutorialObjectData highlight = TipMarks.Glow(TutorialEffect.RingGlowL);

    private readonly List<SceneObject> ringed = [];
    private SceneObject? _curSelectedEvent;

    /// <summary>Raised by the event list for each event cell that it fills while the script runs.</summary>
    public static event Action<EventItemView>? OnSetEventItemView;

    private static TutorialEnvController? Environment => ServiceLocator.Find<TutorialEnvController>();

    public void Start(string data)
    {
        OnSetEventItemView += OnHighlightCurrentCompetitiveEvent;
        var list = ServiceLocator.Find<EventRoomScreen>()?.CurrentView as EventRoomEventListView;
        foreach (var cell in list?.Scrollview.ActiveCellViews.OfType<EventItemView>().ToList() ?? [])
        {
            OnHighlightCurrentCompetitiveEvent(cell);
        }
    }

    public void End()
    {
        // Every ringed cell loses its ring: taking it off the last one alone would leave the others ringed after the lesson.
        foreach (var cell in ringed.Append(_curSelectedEvent).Distinct().Where(cell => cell.Exists()))
        {
            Environment?.UnSetEffectObject(cell!, true);
        }

        ringed.Clear();
        _curSelectedEvent = null;
        OnSetEventItemView -= OnHighlightCurrentCompetitiveEvent;
    }

    public void OnHighlightCurrentCompetitiveEvent(EventItemView? eventView)
    {
        if (eventView?.EventData is not { } live)
        {
            return;
        }

        if (!live.Started || live.Ended)
        {
            Environment?.UnSetEffectObject(eventView.Object, true);
            return;
        }

        highlight.StartValue = TutorialEffect.RingGlowL;
        _curSelectedEvent = eventView.Object;
        ringed.Add(eventView.Object);
        Environment?.SetHighlightObject(eventView.Object, highlight);
    }

    internal static void Filled(EventItemView cell) => OnSetEventItemView?.Invoke(cell);
}

/// <summary>
/// Scrolls the open leaderboard to the player's own row, marks it with a board that says it is theirs and lays a glowing
/// frame over it. The marks stay after the step, until a later step takes them off.
/// </summary>
public sealed class Tutorial73_1 : ITutorialCustomAction
{
    internal const string FramePath = "Prefabs/UI/Room/Event/FrameLeaderboardFx";
    internal const string FrameBundle = "qv_bundle";

    private static LeaderboardItemView? _leaderboardItemView;
    private static SceneObject? frameLeaderBoardFx;

    private readonly TutorialObjectData highlight = new()
    {
        StartState = TutorialObjectState.Highlight,
        StartValue = TutorialEffect.None,
        ActiveState = TutorialObjectState.None,
        Anchor = TutorialEffectAnchor.MiddleCenter,
        SignBoardData = new TutorialObjectData.SignBoardInfo(PositionEnum.Top, "!!PLAYER_RANK", false),
    };

    static Tutorial73_1() => ServiceLocator.WasReset += () => (_leaderboardItemView, frameLeaderBoardFx) = (null, null);

    /// <summary>The player's row that was marked last.</summary>
    public static LeaderboardItemView? Row => _leaderboardItemView.OrNull();

    /// <summary>The frame, once it has loaded.</summary>
    public static SceneObject? Frame => frameLeaderBoardFx.OrNull();

    public void Start(string data)
    {
        LoadFrameLeaderBoard(null);
        ServiceLocator.Find<EventRoomScreen>()?.LeaderboardView.FindMyRank(0.5f, row =>
        {
            _leaderboardItemView = row;
            ServiceLocator.Find<TutorialEnvController>()?.SetHighlightObject(row.Object, highlight);
            if (Frame != null)
            {
                AttachFrame(row);
            }
            else
            {
                LoadFrameLeaderBoard(() => AttachFrame(row));
            }
        });
    }

    public void End()
    {
    }

    public static void LoadFrameLeaderBoard(Action? onComplete) =>
        ServiceLocator.Find<AssetBundlesResourcesManager>()?.LoadGameObject(FrameBundle, FramePath, false, template =>
        {
            if (template == null)
            {
                return;
            }

            frameLeaderBoardFx = template.Spawn();
            frameLeaderBoardFx.SetActive(false);
            onComplete?.Invoke();
        });

    [Template(FramePath, FrameBundle)]
    private static Node FrameLayout() => Kit.Picture("FrameLeaderboardFx", Skins.Outline).Tinted(Palette.TextGold).Fill(-4);

    private static void AttachFrame(LeaderboardItemView row)
    {
        if (Frame == null || !row.Exists())
        {
            return;
        }

        Frame.Transform.SetParent(row.Transform, worldPositionStays: false);
        Frame.Transform.SetAsLastSibling();
        Frame.SetActive(true);
    }
}

/// <summary>Takes off the marks that the leaderboard lesson laid on the player's own row.</summary>
public sealed class Tutorial73_2 : ITutorialCustomAction
{
    private LeaderboardItemView? _leaderboardItemView;
    private SceneObject? frameLeaderBoardFx;

    public void Start(string data)
    {
        var name = ServiceLocator.Find<PlayerGameDataMaster>()?.playerData.PlayerName ?? "";
        var container = ServiceLocator.Find<EventRoomScreen>()?.LeaderboardView.Rows.Container;
        var rows = container?.Children.Select(child => child.Object.GetComponent<LeaderboardItemView>()).OfType<LeaderboardItemView>() ?? [];
        foreach (var row in rows.Where(row => row.Data?.Name == name))
        {
            _leaderboardItemView = row;
            foreach (var child in row.Transform.Children.Where(child => child.Name.Contains("FrameLeaderboardFx", StringComparison.Ordinal)))
            {
                frameLeaderBoardFx = child.Object;
            }
        }
    }

    public void End()
    {
        if (_leaderboardItemView.Exists())
        {
            ServiceLocator.Find<TutorialEnvController>()?.UnSetEffectObject(_leaderboardItemView.Object, true);
        }

        if (frameLeaderBoardFx.Exists())
        {
            frameLeaderBoardFx.Recycle();
        }

        (_leaderboardItemView, frameLeaderBoardFx) = (null, null);
    }
}
