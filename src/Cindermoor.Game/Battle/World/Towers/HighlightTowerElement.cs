/*
 * Hides a tower's highlight object at start and, when the battle-start signal fires, puts this
 * component on the tower's entity, so that code holding only the entity can switch the glow.
 */
namespace Vexhollow.Devevez;

/// <summary>The glow by which a tip points a tower out.</summary>
public sealed class HighlightTowerElement : Component
{
    internal SceneObject? highlight;

    private StartBattleSignal? battleStart;

    public void SetHighlightTower(bool isHighlight) => highlight?.SetActive(isHighlight);

    protected override void OnStart()
    {
        SetHighlightTower(false);
        battleStart = ServiceLocator.Find<StartBattleSignal>();
        battleStart?.AddListener(JoinTower);
    }

    protected override void OnDestroy() => battleStart?.RemoveListener(JoinTower);

    private void JoinTower()
    {
        // The link is read when the signal fires, so a view linked after its own start still
        // joins.
        if (Object.GetLinkedEntity<GameEntity>() is var tower && EntityHelper.CheckEntityActive(tower))
            tower.ReplaceHighlightTower(this);
    }
}
