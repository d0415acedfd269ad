/*
 * Sets the length of the battle when it starts and draws the time left. OnBattleStart picks the
 * duration by battle mode, stores it in the game state and registers this component on the entity
 * that holds it. From then on OnBattleTime receives the time and updates the label.
 */
namespace Vexhollow.Devevez;

/// <summary>Starts the battle clock and shows it on the label of its object.</summary>
public sealed class TimeBattleListener : Component, IBattleTimeListener, IEventListener
{
    private const int WarningSeconds = 20;

    private Label Clock => field ??= GetComponent<Label>()!;

    /// <summary>
    /// Gives 0 when the dungeon or the level is unknown.
    /// </summary>
    public static int GetDungeonTime(int dungeonId, int level) =>
        ServiceLocator.Get<DungeonsDatabase>().GetValueOrDefault(dungeonId)?.GetDungeonLevelData(level)?.LevelDuration ?? 0;

    public static float GetBattleTime() => MiscParams.GetFloat(MiscParams.BATTLE_TIME);

    public void Add(Entity entity) => ((GameStateEntity)entity).AddBattleTimeListener(this);

    public void Remove(Entity entity) => ((GameStateEntity)entity).RemoveBattleTimeListener();

    public void OnBattleStart()
    {
        var state = Contexts.sharedInstance.gameState;
        var isDungeon = state.hasBattleMode && state.battleMode.value == BattleMode.DUNGEON;
        state.SetBattleTime(
            isDungeon ? GetDungeonTime(state.dungeonContext.dungeonId, state.dungeonContext.dungeonLevel) : GetBattleTime());
        // Has to follow SetBattleTime, which provides the battle time entity used here.
        GameEntityService.LinkEntityAndManagement(Object, state.battleTimeEntity!, state);
        Add(state.battleTimeEntity!);
    }

    /// <summary>A clock below nothing is set to nothing.</summary>
    public void OnBattleTime(GameStateEntity entity, float value)
    {
        if (value <= 0 && entity.hasBattleTime)
            entity.battleTime.value = value = 0;

        // The fraction is dropped: 83.7 becomes 83 and reads "1:23", and the warning already
        // begins just below 21 seconds.
        var seconds = (int)Math.Max(value, 0);
        var text = $"{seconds / 60}:{seconds % 60:00}";
        // Comparing with the text on show makes the clock jump once per second, not at each update
        // within it.
        if (seconds <= WarningSeconds && text != Clock.Text)
        {
            Transform.KillTweens();
            Transform.TweenPunchScale(new Vector3(0.2f), 0.5f);
        }

        Clock.Text = text;
        Clock.Color = seconds <= WarningSeconds ? Color.Red : Color.White;
    }

    protected override void OnCreate() => this.ListenTo<StartBattleSignal>(OnBattleStart);
}
