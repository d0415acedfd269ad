/*
 * Passes star changes to the loot display and raises the flag that has the battle achievements
 * updated. It hides its children at the start and waits for the preparation signal; when that
 * reports a loaded battle, it sets the stars to zero and attaches itself to the star entity.
 */
namespace Vexhollow.Devevez;

/// <summary>Resets the stars when a battle is ready, and passes their changes to the loot display and the achievements.</summary>
public sealed class StarListener : Component, IStarListener, IEventListener
{
    public void Add(Entity entity) => ((GameStateEntity)entity).AddStarListener(this);

    public void Remove(Entity entity) => ((GameStateEntity)entity).RemoveStarListener();

    public void OnStar(GameStateEntity entity, int value, List<BattleStarType> type)
    {
        ServiceLocator.Find<PlayerLootInfo>()?.OnUpdateStarValue(value, type);
        Contexts.sharedInstance.game.isFlagUpdateBattleAchievement = true;
    }

    protected override void OnStart()
    {
        ServiceLocator.Get<PreperationFinishSignal>().AddListener(OnBattleAlreadyLoaded);
        for (var child = 0; child < Transform.ChildCount; child++)
            Transform.GetChild(child).Object.SetActive(false);
    }

    /// <summary>
    /// Find, with its null check, allows for the signal being gone by the time this component is
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => ServiceLocator.Find<PreperationFinishSignal>()?.RemoveListener(OnBattleAlreadyLoaded);

    private void OnBattleAlreadyLoaded(bool loaded)
    {
        if (!loaded)
            return;

        var state = Contexts.sharedInstance.gameState;
        // This must come before Add: it creates the star component if there is none yet, and so
        // makes sure that starEntity exists.
        state.ReplaceStar(0, []);
        Add(state.starEntity!);
    }
}
