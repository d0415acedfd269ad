/*
 * Counts loot as it arrives rather than as it is earned. SetUp waits for the battle mode, then
 * subscribes to the signals and zeroes the loot totals. Each resource received spawns a pooled
 * effect that follows its source, and when the effect reports arrival the matching counter runs
 * from the last shown value up to the total then held in the game state.
 */
namespace Vexhollow.Devevez;

/// <summary>The loot counters and the three stars, in every battle but a dungeon's.</summary>
public sealed partial class PlayerLootInfo : SceneService<PlayerLootInfo>
{
    public const string GOLD_TRACK = "Text_Value";
    public const string MANA_TRACK = "Text_Value";

    private const int MAX_PARTICLE_RATE = 20;
    private const int MAX_ITEM_LOOT = 8;
    private const int MIN_ITEM_LOOT = 1;

    internal CanvasGroup panel = null!;
    internal CurrencyView gold_Amount = null!;
    internal CurrencyView food_Amount = null!;
    internal TimelinePlayer goldChangeTimline = null!;
    internal TimelinePlayer manaChangeTimeline = null!;
    internal UIHoldable? showProgress;
    internal SceneObject _lootResourceEffect = null!;

    /// <summary>
    /// The sum of the rates of effects that have not yet arrived; it is raised on spawn, lowered by
    /// the same rate on arrival, and stays at or below MAX_PARTICLE_RATE.
    /// </summary>
    private int currentParticleRate;
    /// <summary>
    /// Where the next count starts: the target of the previous one.
    /// </summary>
    private int oldGoldValue;
    private int oldManaValue;

    private static GameStateContext gameState => Contexts.sharedInstance.gameState;

    public void OnReceiveResource(ResourceType type, int value, SceneObject source)
    {
        // A value of 50 is clamped to 8, and with 16 already in flight only 4 remain. At 20 in
        // flight the rate is 0, yet the effect is still played, since its arrival is what updates
        // the counter.
        var rate = Math.Min(Math.Clamp(value, MIN_ITEM_LOOT, MAX_ITEM_LOOT), MAX_PARTICLE_RATE - currentParticleRate);
        currentParticleRate += rate;

        var effect = ObjectPool.Spawn(_lootResourceEffect, Transform.Parent)!;
        effect.SetActive(true);
        effect.GetComponent<FollowGameObject>()?.SetGameObject(source, false);
        effect.GetComponent<LootResourceEffectView>()?.PlayEffect(
            type, rate, () => OnLootArrived(type, rate), () => ObjectPool.Recycle(effect));
    }

    public void OnClickLootProgress()
    {
        if (!BattleHud.IsRunning)
            return;

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupLootProgressInfoView>();
        GameController.SetGameState(GameController.State.Pause);
    }

    protected override void OnStart() => StartRoutine(SetUp());

    private static int Count(TimelinePlayer counter, string track, int from, int to)
    {
        // A count still running is brought to its end before its track gets a new range.
        if (counter.IsPlaying)
            counter.End();
        counter.SetTMPUICounter(track, from, to).Play();
        return to;
    }

    private IEnumerator SetUp()
    {
        // The mode is read just below, so it has to be set first.
        yield return Wait.Until(() => gameState.hasBattleMode);
        if (BattleHud.Mode == BattleMode.DUNGEON)
        {
            // A dungeon leaves before anything is subscribed or reset.
            Object.SetActive(false);
            yield break;
        }

        battleStarScreen.Wrap = TimelineWrap.None;
        this.ListenTo<StartZoomBossSignal>(OnStartZoomBoss);
        this.ListenTo<EndZoomBossSignal>(OnEndZoomBoss);
        this.ListenTo(ServiceLocator.Find<PlayerLootResourceSignal>(), OnReceiveResource);
        showProgress?.AddListener(OnClickLootProgress);
        gold_Amount.UpdateView(0, "Gold");
        food_Amount.UpdateView(0, "Mana");
        gameState.ReplaceFoodLoot(0);
        gameState.ReplaceFoodBoost(0, 0, 0);
        gameState.ReplaceGoldLoot(0);
        gameState.ReplaceGoldBoost(0, 0, 0);
        gameState.ReplaceEXPLoot(0);
    }

    private void OnLootArrived(ResourceType type, int rate)
    {
        // With 30 shown and a total of 50, the counter runs from 30 to 50 and 50 is kept for next
        // time. The total comes from the game state, not from the rate, which measures only the
        // effect.
        currentParticleRate -= rate;
        if (type == ResourceType.Gold)
            oldGoldValue = Count(goldChangeTimline, GOLD_TRACK, oldGoldValue, (int)gameState.goldLoot.value);
        else if (type == ResourceType.Mana)
            oldManaValue = Count(manaChangeTimeline, MANA_TRACK, oldManaValue, (int)gameState.foodLoot.value);
    }
}
