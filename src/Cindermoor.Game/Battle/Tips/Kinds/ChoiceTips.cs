/*
 * Turns game triggers into two tips, which InitSignal sets up from the row's parameters. The
 * battle tip measures its time in OnTimeCountDown ticks and keeps a saved count of battles;
 * OnStart compares that count with the limit and so needs InitSignal to have run. The map tip is
 * armed by ResourceAvailable, counts quiet seconds in OnSecond and puts its message on Label in
 * Point.
 */
namespace Vexhollow.Devevez;

/// <summary>In the first battles against a base, for their first seconds, suggests letting the squad fight by itself.</summary>
public sealed class ChooseModeTips : BaseGameTips
{
    private const string SaveKey = "choose_mode_tip";

    /// <summary>
    /// Ticks so far. It never goes down, and at TimeOut or above the tip cannot open, so raising it
    /// to TimeOut silences the tip for good.
    /// </summary>
    private int countTime;
    private int TimeOut;
    private int countBattle;
    private int MaxBattle;
    private ISaveData saveData = null!;

    public override TypeGameTips Type => TypeGameTips.ChooseMode;

    public override void InitSignal()
    {
        BindTriggers();
        TimeOut = CsvRow.ParseInt(Row.ExitingTriggerParam);
        MaxBattle = CsvRow.ParseInt(Row.TriggerParam[0]);
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        if (type == GameTipsTriggerType.TapAutoMode)
        {
            // Whoever has tapped auto mode needs no hint. Max keeps a count already past TimeOut
            // from falling back.
            countTime = Math.Max(countTime, TimeOut);
            if (Opening)
                Exit();
        }
        else if (type == GameTipsTriggerType.OnTimeCountDown)
        {
            countTime++;
            // With a TimeOut of 10, ticks 1 to 9 may show the tip and tick 10 closes it. It also
            // closes when the battle is not running.
            if (BattleHud.IsRunning && countTime < TimeOut && !TutorialManager.IsFTUE)
            {
                if (!Opening)
                    Show();
            }
            else if (Opening)
            {
                Exit();
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        saveData = ServiceLocator.Get<ISaveData>();
        countBattle = saveData.Get(SaveKey, 0);
    }

    protected override void OnStart()
    {
        GameController.GameState.Subscribe(OnGameStateChange).AddTo(this);
        if (ServiceLocator.Find<IBattleTargetMode>()?.TargetMode.Value == BattleTargetModeEnum.OpponentBase)
        {
            // The battle is counted before the comparison, so with a MaxBattle of 3 the third
            // battle still shows the tip and the fourth starts already timed out.
            saveData.Save(++countBattle, SaveKey);
            if (countBattle > MaxBattle)
                countTime = TimeOut;
        }

        base.OnStart();
    }

    private void OnGameStateChange(GameController.State state)
    {
        // A pause leaves the tip open; a state other than Pause and Running closes it without
        // waiting for the next tick.
        if (state is not (GameController.State.Pause or GameController.State.Running) && Opening)
            Exit();
    }
}

/// <summary>On a quiet base, points at a store that is full, to collect it.</summary>
public sealed class ResourceCollectTip : BaseMapTips
{
    private static readonly Vector3 Raised = new(0, 3, 0);

    private List<ResourceType> resourceTypes = [];
    private ResourceType currentType;
    private bool startCountTime;

    public override TypeGameTips Type => TypeGameTips.ResourceCollect;

    protected override int TimesParameter => 1;

    public override void InitSignal()
    {
        base.InitSignal();
        // Spaces and case do not matter, so " gold" gives Gold. Names are matched first because
        // Enum.Parse alone would accept digits as well.
        resourceTypes = [.. Row.TriggerParam[0].Split(',').Select(ResourceTypeNamed)];
    }

    /// <summary>The resource of that name, in any case; any other text, a number too, is none.</summary>
    internal static ResourceType ResourceTypeNamed(string name) =>
        Enum.GetNames<ResourceType>().FirstOrDefault(member => member.Equals(name.Trim(), StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse<ResourceType>(found)
            : ResourceType.None;

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        if (type == GameTipsTriggerType.OnTapToMap)
        {
            Exit();
        }
        else if (type == GameTipsTriggerType.ResourceAvailable)
        {
            currentType = (ResourceType)value[0];
            // Arms the count only for a listed type while the tip is closed; an unlisted type also
            // stops a count already running.
            startCountTime = resourceTypes.Contains(currentType) && !Opening;
            if (startCountTime)
                OnCheckConditionOpen();
        }
        else if (type == GameTipsTriggerType.OnTimeCountDown)
        {
            OnSecond();
        }
    }

    public override void SetActive(bool active)
    {
        if (active)
        {
            Point();
            Opening = true;
            return;
        }

        if (!Opening)
            return;

        Opening = false;
        // Waiting starts again only after another ResourceAvailable with a listed type.
        startCountTime = false;
        Label?.Hide();
    }

    public override void OnCheckConditionOpen()
    {
        if (IsDue && ServiceLocator.Find<IGamePopupManager>() is { IsAnyPopupOpen: false } && !Input.PointerHeld)
            Show();
    }

    protected override void OnSecond()
    {
        if (startCountTime && !Opening && IsBaseBuildingNoAction)
            (countTimeDisplay, countTimeInterval) = (countTimeDisplay + 1, countTimeInterval + 1);
        if (!Opening)
            return;

        // With a TimeDisappear of 5, the sixth second closes the tip. The waiting counters are
        // held at zero while it is open, so the next wait starts afresh.
        if (++countTimeDisappear > TimeDisappear || !IsBaseInBuildMode)
            Exit();
        (countTimeDisplay, countTimeInterval) = (0, 0);
    }

    protected override void Point()
    {
        countTimeDisappear = 0;
        var store = Contexts.sharedInstance.game.GetEntityWithSubObjective(MathHelper.ConverFromSubObjectiveResourceToID(currentType));
        var lift = currentType == ResourceType.Gold ? new Vector3(0, 2, 0) : new Vector3(0, 4, 0);
        if (Label is not { } label)
            return;

        // SetTip receives the plain message, and the text is then replaced by one that names the
        // resource, looked up as !!GOLD for Gold. The order matters, as the filled-in text has to
        // come last.
        label.SetTip(Row.Messages[0], Raised, store is { hasView: true } ? store.view.value : null, lift);
        label.text.Text = UIText.Get(Row.Messages[0], UIText.Get("!!" + currentType.ToString().ToUpperInvariant()));
    }
}
