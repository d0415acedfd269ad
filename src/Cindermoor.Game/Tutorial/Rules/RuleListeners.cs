/*
 * Feeds the player's level, gold, finished tutorial tasks, heroes, chests and battles to the tasks
 * that wait for them. Listeners that subscribe in their constructor end that subscription in
 * Dispose, while FinishTutorialTaskRuleListener subscribes task by task as tasks are listed and
 * removed. News reaches the base's OnUpdateValue, which stores it and reports the tasks it
 * satisfies. Where the last reported value cannot tell what happened earlier,
 * IsTaskAlreadyMeetRequire looks in the player's data or asks TutorialManager. The battle
 * listeners keep their own count and save it.
 */
namespace Vexhollow.TutorialSystem;

// The listeners of the conditions that tasks wait for, each found by its condition's name.

/// <summary>The player's level.</summary>
public sealed class PlayerLevelRuleListener : BaseTutorialRuleListener<int>
{
    private readonly IDisposable observablePlayerLevel;

    public PlayerLevelRuleListener() =>
        observablePlayerLevel = ServiceLocator.Get<PlayerGameDataMaster>().playerData.level.Subscribe(OnUpdateValue);

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    public override void Dispose()
    {
        base.Dispose();
        observablePlayerLevel.Dispose();
    }
}

/// <summary>The player's gold.</summary>
public sealed class SufficientGoldRuleListener : BaseTutorialRuleListener<int>
{
    /// <summary>
    /// Null if SubscribeResource hands back no subscription, which Dispose allows for.
    /// </summary>
    private readonly IDisposable? observableGoldAmount;

    public SufficientGoldRuleListener() =>
        observableGoldAmount = ServiceLocator.Get<PlayerGameDataMaster>().playerData.SubscribeResource("Gold", OnUpdateValue);

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    public override void Dispose()
    {
        base.Dispose();
        observableGoldAmount?.Dispose();
    }
}

/// <summary>Whether the first-time experience is over.</summary>
public sealed class FinishFTUERuleListener : BaseTutorialRuleListener<bool>
{
    private readonly TutorialManager manager = ServiceLocator.Get<TutorialManager>();

    public FinishFTUERuleListener()
    {
        // Set directly, since no task is listed yet; a player who finished earlier then meets the
        // requirement as soon as it is registered.
        curValue = !TutorialManager.IsFTUE;
        TutorialManager.AddCompletedTaskListener((TutorialTaskName)manager.TaskCompleteFtueId, OnFinished);
    }

    public override string? GetTaskProgress(int taskId) =>
        RequiredText(taskId);

    public override void Dispose()
    {
        base.Dispose();
        // The id and the handler must be the same as in the constructor for the removal to find
        // its entry.
        TutorialManager.RemoveCompletedTaskListener((TutorialTaskName)manager.TaskCompleteFtueId, OnFinished);
    }

    /// <summary>
    /// The id that is passed in can be ignored, because this handler is attached to one task only.
    /// </summary>
    private void OnFinished(int _) => OnUpdateValue(true);
}

/// <summary>Another tutorial task.</summary>
public sealed class FinishTutorialTaskRuleListener : BaseTutorialRuleListener<int>
{
    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    /// <summary>
    /// TutorialManager keeps the record of completed tasks, so this listener needs no starting
    /// value of its own.
    /// </summary>
    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require) =>
        require is BaseTutorialRequire<int> task && TutorialManager.CheckCompletedTask(task.requireValue);

    /// <summary>
    /// Follows the task that the requirement names, not the one that waits: if task 20 waits for
    /// task 7, 20 is the key in the list and 7 is what is listened to. The requirement has to carry
    /// an int, or the cast throws.
    /// </summary>
    protected override void AddTask(int id, ITutorialRequire require)
    {
        base.AddTask(id, require);
        TutorialManager.AddCompletedTaskListener((TutorialTaskName)((BaseTutorialRequire<int>)require).requireValue, OnUpdateValue);
    }

    protected override void RemoveTask(int id)
    {
        // The requirement has to be read before the base removes it, since it holds the id whose
        // listener must be taken off.
        if (listTaskRequiredByRule.GetValueOrDefault(id) is BaseTutorialRequire<int> required)
        {
            TutorialManager.RemoveCompletedTaskListener((TutorialTaskName)required.requireValue, OnUpdateValue);
        }

        base.RemoveTask(id);
    }
}

/// <summary>A hero that the player has unlocked.</summary>
public sealed class HasUnlockedHeroRuleListener : BaseTutorialRuleListener<int>
{
    private readonly CharacterUnlockSignal signal = ServiceLocator.Get<CharacterUnlockSignal>();

    public HasUnlockedHeroRuleListener() => signal.AddListener(OnUpdateValue);

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    /// <summary>
    /// Searches the heroes the player has, because curValue holds only the hero unlocked last.
    /// Missing player data counts as not met.
    /// </summary>
    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require) =>
        require is BaseTutorialRequire<int> hero
        && ServiceLocator.Find<PlayerGameDataMaster>()?.listCharacter.Any(each => each.StaticId == hero.requireValue) == true;

    public override void Dispose()
    {
        base.Dispose();
        signal.RemoveListener(OnUpdateValue);
    }
}

/// <summary>A chest that the player has taken out of its slot.</summary>
public sealed class HasCollectedChestRuleListener : BaseTutorialRuleListener<int>
{
    private readonly CollectChestSuccessSignal signal = ServiceLocator.Get<CollectChestSuccessSignal>();

    public HasCollectedChestRuleListener() => signal.AddListener(OnCollected);

    public override string? GetTaskProgress(int taskId) => RequiredText(taskId);

    /// <summary>
    /// Relies on an emptied slot keeping the id of its last chest: a slot with ChestId 4 and status
    /// Empty shows that chest 4 was collected, whereas a filled slot with the same id does not
    /// count.
    /// </summary>
    public override bool IsTaskAlreadyMeetRequire(ITutorialRequire require) =>
        require is BaseTutorialRequire<int> chest && ServiceLocator.Find<PlayerGameDataMaster>()?.listChest
            .Any(slot => slot.ChestId.Value == chest.requireValue && slot.Status.Value == ChestState.Empty) == true;

    public override void Dispose()
    {
        base.Dispose();
        signal.RemoveListener(OnCollected);
    }

    private void OnCollected(int position)
    {
        // The signal carries the slot's position, while requirements name a chest, so the id is
        // looked up. If no slot has that position, nothing is reported.
        if (ServiceLocator.Find<PlayerGameDataMaster>()?.listChest.Find(slot => slot.position == position) is { } slot)
        {
            OnUpdateValue(slot.ChestId.Value);
        }
    }
}

/// <summary>Player battles fought while a task waits for them, counted across logins.</summary>
public class BattleAmountRuleListener : BaseTutorialRuleListener<int>
{
    private readonly CountBattlePvPAmountSignal _startCountBattlePvPSignal = ServiceLocator.Get<CountBattlePvPAmountSignal>();
    private readonly ISaveData _saveData = ServiceLocator.Get<ISaveData>();

    public BattleAmountRuleListener()
    {
        _startCountBattlePvPSignal.AddListener(OnCountBattle);
        // This virtual call runs the subclass's override before the subclass's constructor body.
        // That works because _saveData is set by a field initialiser; an override must not depend
        // on anything its own constructor assigns.
        InitCurValue();
    }

    protected ISaveData SaveData => _saveData;

    public override string? GetTaskProgress(int taskId)
    {
        if (listTaskRequiredByRule.GetValueOrDefault(taskId) is not BaseTutorialRequire<int> require)
        {
            return null;
        }

        // With 5 required and 3 fought, 2 remain and the plural text is used; at 4 fought, 1
        // remains and the singular is used, as it is for zero or less.
        var remaining = require.requireValue - curValue;
        return UIText.Get(remaining < 2 ? "!!BATTLE_COUNT" : "!!BATTLES_COUNT", remaining);
    }

    public override void Dispose()
    {
        base.Dispose();
        _startCountBattlePvPSignal.RemoveListener(OnCountBattle);
    }

    /// <summary>
    /// The count belongs to the condition and not to one task: if it stands at 3 when a task that
    /// needs 5 is listed, two more battles are enough.
    /// </summary>
    protected virtual void InitCurValue() => curValue = _saveData.Get(SaveKeys.BATTLE_AMOUNT_RULE, 0);

    protected virtual void SaveCurValue() => _saveData.Save(curValue, SaveKeys.BATTLE_AMOUNT_RULE);

    protected virtual void OnCountBattle()
    {
        curValue++;
        // Saved before the tasks are told, so the stored count already includes this battle when
        // their handlers run.
        SaveCurValue();
        OnUpdateValue(curValue);
    }
}

/// <summary>Player battles, dungeons and campaign levels fought while a task waits for them.</summary>
public sealed class BattleAndDungeonAmountRuleListener : BattleAmountRuleListener
{
    private readonly CountBattlePvBAmountSignal _startCountBattlePvBSignal = ServiceLocator.Get<CountBattlePvBAmountSignal>();

    /// <summary>
    /// The base constructor has already attached OnCountBattle to the player battle signal, so both
    /// signals raise one count: two battles from that signal and one from this give 3.
    /// </summary>
    public BattleAndDungeonAmountRuleListener() => _startCountBattlePvBSignal.AddListener(OnCountBattle);

    public override void Dispose()
    {
        base.Dispose();
        _startCountBattlePvBSignal.RemoveListener(OnCountBattle);
    }

    /// <summary>
    /// A separate key keeps this count from overwriting that of the base class, which may be in use
    /// at the same time.
    /// </summary>
    protected override void InitCurValue() => curValue = SaveData.Get(SaveKeys.BATTLE_AND_DUNGEON_AMOUNT_RULE, 0);

    protected override void SaveCurValue() => SaveData.Save(curValue, SaveKeys.BATTLE_AND_DUNGEON_AMOUNT_RULE);
}
