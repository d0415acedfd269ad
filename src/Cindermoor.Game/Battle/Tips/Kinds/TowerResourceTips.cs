/*
 * Opens over a listed kind of building when the nearest one is close enough and the tip has rested
 * long enough. The nearest-building signal picks targetEntity, which SetActive then highlights and
 * OnLateUpdate follows on screen. An attack on that building closes the tip and starts the rest
 * again, and a pause closes it too.
 */
namespace Vexhollow.Devevez;

/// <summary>Points at a nearby building that is worth destroying.</summary>
public sealed class TowerResourceTips : WorldPointTips
{
    private const int ResourceKinds = 3;

    private List<int> subObjectiveTowerIDs = [];
    private float distance;
    private int TimeNextOpen;
    private int countNextOpen;
    private GameEntity? targetEntity;

    public override TypeGameTips Type => TypeGameTips.PlaceToLoot;

    public override void InitSignal()
    {
        BindTriggers([.. Row.Trigger, Row.ExitingTrigger], showsMessage: false);
        var parts = Row.TriggerParam[0].Split(',');
        // The first three comma-separated parts name resources and the fourth is the reach, so the
        // row needs at least four.
        subObjectiveTowerIDs = [.. parts.Take(ResourceKinds).Select(name => IdOf(GameTipsData.ParseName(name, ResourceType.None)))];
        // Compared as it stands with a squared distance: 100 here means a reach of 10 units.
        distance = CsvRow.ParseInt(parts[ResourceKinds]);
        // The count starts at its limit, so the first opening needs no wait.
        countNextOpen = TimeNextOpen = CsvRow.ParseInt(Row.TriggerParam[1]);
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        switch (type)
        {
            case GameTipsTriggerType.OnTimeCountDown when !Opening:
                countNextOpen++;
                break;
            case GameTipsTriggerType.FindSubObjective when !Opening:
                OnNearestBuilding((GameEntity)value[0], (float)value[1]);
                break;
            case GameTipsTriggerType.AttackSubObjective when Opening:
                // An attack on any building restarts the rest, even when it is not the one pointed
                // at.
                countNextOpen = 0;
                if (EntityHelper.CheckEntityActive(targetEntity) && targetEntity.subObjective.value == (int)value[0])
                {
                    // The target is cleared only after closing, because SetActive needs it to
                    // switch the tower's highlight off.
                    Exit();
                    targetEntity = null;
                }

                break;
        }
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (EntityHelper.CheckEntityActive(targetEntity) && targetEntity.hasHighlightTower)
            targetEntity.highlightTower.value.SetHighlightTower(active);
    }

    protected override void OnLateUpdate()
    {
        if (BattleHud.State == GameController.State.Pause)
            Exit();
        else if (EntityHelper.CheckEntityActive(targetEntity))
            StandOver(targetEntity.view.value.Transform.Position + 4 * Vector3.Up, isLagged: true);
    }

    private static int IdOf(ResourceType resource) => MathHelper.ConverFromSubObjectiveResourceToID(resource);

    private void OnNearestBuilding(GameEntity building, float squaredDistance)
    {
        var id = building.subObjective.value;
        if (!subObjectiveTowerIDs.Contains(id))
            return;

        textMessage.Text = UIText.Get(Row.Messages[id == IdOf(ResourceType.None) ? 0 : 1]).ToUpperInvariant();
        if (squaredDistance < distance && countNextOpen >= TimeNextOpen)
        {
            // Set before Show, so that SetActive finds the tower to highlight.
            targetEntity = building;
            Show();
        }
        else
        {
            Exit();
            targetEntity = null;
        }
    }
}
