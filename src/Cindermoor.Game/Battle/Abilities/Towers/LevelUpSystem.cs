namespace Vexhollow.Devevez;

/// <summary>
/// Hangs a notice over a tower that has reached its last level and can be built into another. No battle runs it.
/// </summary>
public sealed class LevelUpSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const string NoticePath = BuildingNotices.MaxLevelPath;

    private static readonly Vector3 AboveTheRoof = new(0, 2.5f, 0);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Level);

    protected override bool Filter(GameEntity entity) => entity.hasLevel && entity.hasTowerID;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tower in entities.Where(IsAtLastLevel))
        {
            // Without a view, the tower is collected again until it has one.
            if (tower.hasView)
                HangNotice(tower.view.value.Transform);
            else
                tower.ReplaceLevel(tower.level.value);
        }
    }

    private static bool IsAtLastLevel(GameEntity tower)
    {
        var stats = ServiceLocator.Get<BuildingStatDatabase>().GetDataById(tower.towerID.value)!;
        return stats.nextTowerIds.Length > 0 && tower.level.value == stats.levelsData.Count;
    }

    private static void HangNotice(Transform view) =>
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject("qv_bundle", NoticePath, true, template =>
        {
            // A template that fails to load has nothing to copy, and a tower taken down meanwhile no place: either would throw.
            if (template is null || !view.Exists())
                return;

            var anchor = view.Find("HangPoint") ?? view;
            var notice = ServiceLocator.Get<IResourcesManager>().InitGameObject(template);
            notice.Transform.Position = anchor.Position;
            notice.GetComponent<TransformUpDownY>()?.offset = anchor == view ? AboveTheRoof : Vector3.Zero;
            notice.Transform.SetParent(anchor);
        });
}

/// <summary>Marks the object of a level-up notice.</summary>
public sealed class LevelUpTowerNotification : Component;
