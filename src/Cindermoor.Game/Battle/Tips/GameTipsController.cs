/*
 * Holds one view per tip type and rules on each request to open one. ShowTips picks the rules by
 * game mode, ShowInBattle for a match and ShowInBase for the base, while ExitTips hides a tip,
 * lets it clean up and clears its mark. The rules share tipsOpening, the mark of the tip last
 * opened by them; since a marked tip may have hidden itself, they also check Opening before they
 * let it block another. Both player settings are loaded in the constructor and saved when they
 * change.
 */
namespace Vexhollow.Devevez;

/// <summary>Knows the tips of the loaded scenes, decides which may open, and keeps the player's two battle settings.</summary>
public sealed partial class GameTipsController : IDisposable
{
    /// <summary>
    /// The setting is stored under this key. With another key the player's saved choice would not
    /// be found, and LoadSetting would turn the tips on again.
    /// </summary>
    private const string TipsKey = "game_tips";
    private const string AnimationKey = "animation_battle";

    /// <summary>A tip above this priority shows whatever the setting and whatever is open.</summary>
    private const int HighestOptionalPriority = 100;

    /// <summary>The tip last opened by the rules. It may have hidden itself since.</summary>
    public TypeGameTips tipsOpening;

    private readonly Dictionary<TypeGameTips, IBaseGameTips> gameTipsLookup = [];

    public GameTipsController()
    {
        ListenToTriggers();
        EnableGameTips = LoadSetting(TipsKey);
        IsAnimationBattle = LoadSetting(AnimationKey);
    }

    public bool EnableGameTips { get; set; }

    public bool IsAnimationBattle { get; set; }

    public bool IsAnyTipOpening => CheckTipsOpening();

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    private static bool IsBaseInView =>
        !TutorialManager.IsFTUE
        && !BaseGameTips.IsMainInterfaceShown
        && ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is ThroneRoomScreen;

    /// <summary>
    /// The first view of a type wins; a second one is ignored while the first is registered.
    /// </summary>
    public void RegisterGameTips(TypeGameTips type, IBaseGameTips view) => gameTipsLookup.TryAdd(type, view);

    public void UnRegisterGameTips(TypeGameTips type, IBaseGameTips view)
    {
        gameTipsLookup.Remove(type);
        Unmark(type);
    }

    public bool TipOpened(TypeGameTips typeGameTips) => Find(typeGameTips) is { Opening: true };

    public object? GetData(TypeGameTips type) => Find(type)?.GetData();

    /// <summary>
    /// The caller's priority decides, not the view's own. In any other game mode the request does
    /// nothing.
    /// </summary>
    public void ShowTips(TypeGameTips type, int priority)
    {
        if (Find(type) is not { } tip)
            Log.Error($"Game tips {type} not found");
        else if (GameController.GameMode.Value == GameController.BaseMode.Match3)
            ShowInBattle(tip, priority);
        else if (GameController.GameMode.Value == GameController.BaseMode.BaseBuilding)
            ShowInBase(tip, priority);
    }

    /// <summary>
    /// Skips the rules and leaves tipsOpening alone, so CloseCurrentTip does not close a tip opened
    /// only this way, while CloseAllTips does, unless it is EnterBossArea.
    /// </summary>
    public void ForceShowTips(TypeGameTips key)
    {
        if (Find(key) is { } tip)
            tip.SetActive(true);
        else
            Log.Error($"ForceShowTip tip {key} not found");
    }

    public void ExitTips(TypeGameTips type)
    {
        if (Find(type) is not { } tip)
            return;

        // Hides before OnExit, so a tip's clean-up runs when it is already closed. Both calls are
        // made even if the tip was not open.
        tip.SetActive(false);
        tip.OnExit();
        Unmark(type);
    }

    public void CloseCurrentTip() => ExitTips(tipsOpening);

    public void CloseAllTips()
    {
        // EnterBossArea keeps both its view and its mark here. The other tips are only hidden;
        // OnExit is not called for them.
        if (tipsOpening != TypeGameTips.EnterBossArea)
            tipsOpening = TypeGameTips.None;
        foreach (var tip in gameTipsLookup.Values.Where(tip => tip.Type != TypeGameTips.EnterBossArea))
            tip.SetActive(false);
    }

    public void SetGameTips(bool toggle)
    {
        if (toggle == EnableGameTips)
            return;

        EnableGameTips = toggle;
        if (!toggle)
            CloseAllTips();
        SaveData.Save(toggle, TipsKey);
    }

    public void SetBattleAnimation(bool toogle)
    {
        if (toogle != IsAnimationBattle)
            SaveData.Save(IsAnimationBattle = toogle, AnimationKey);
    }

    private static bool LoadSetting(string key)
    {
        // The first run stores true, so both settings start switched on.
        if (!SaveData.HasKey(key))
            SaveData.Save(true, key);
        return SaveData.Get(key, true);
    }

    private bool CheckTipsOpening() => gameTipsLookup.Values.Any(tip => tip.Opening);

    private IBaseGameTips? Find(TypeGameTips type) => gameTipsLookup.GetValueOrDefault(type);

    private void Unmark(TypeGameTips type)
    {
        // Only the marked tip clears the mark, so closing another tip does not release the one
        // that holds it.
        if (tipsOpening == type)
            tipsOpening = TypeGameTips.None;
    }

    private void Open(IBaseGameTips tip, bool takesMark)
    {
        tip.SetActive(true);
        // Without takesMark, an existing mark stays with the tip that holds it, and this one opens
        // beside it.
        if (takesMark || tipsOpening == TypeGameTips.None)
            tipsOpening = tip.Type;
    }

    private void ShowInBattle(IBaseGameTips tip, int priority)
    {
        // Shown before the open tip closes, so a repeated request closes the presentation itself and leaves it marked.
        if (tip.Type == TypeGameTips.EnterBossArea)
        {
            tip.SetActive(true);
            if (tipsOpening != TypeGameTips.None)
                ExitTips(tipsOpening);
            tipsOpening = tip.Type;
            return;
        }

        var isOptional = priority <= HighestOptionalPriority;
        // With a marked tip of priority 5 open, a request of 5 is refused and one of 6 goes
        // through. A priority of 101 is not optional, so it skips both this comparison and the
        // player's setting.
        if (isOptional && (!EnableGameTips || (Find(tipsOpening) is { Opening: true } open && open.Priority >= priority)))
            return;

        if (isOptional)
        {
            tipsOpening = tip.Type;
            tip.SetActive(true);
        }
        else
        {
            Open(tip, takesMark: false);
        }

        UISound.Play("sfx_drvk_battle_tips");
    }

    private void ShowInBase(IBaseGameTips tip, int priority)
    {
        // Outside the base view the requested tip and the marked one are hidden, without OnExit,
        // and the mark is cleared.
        if (!IsBaseInView)
        {
            tip.SetActive(false);
            Find(tipsOpening)?.SetActive(false);
            tipsOpening = TypeGameTips.None;
            return;
        }

        // Any other camera state, or no camera component, drops the request and changes nothing.
        if (ServiceLocator.Find<ChangeCameraWhenChangeBaseBuildingMode>()?.CameraState != BaseCameraState.BuildMode)
            return;

        // Below 1, a tip gives way to an open marked tip and otherwise takes the mark. From 1 up
        // it opens regardless, and takes the mark only when none is set.
        if (priority < 1 && TipOpened(tipsOpening))
            tip.SetActive(false);
        else
            Open(tip, takesMark: priority < 1);
    }
}
