/*
 * Builds a panel and a health bar from templates for an entity that receives an HPBarAsset
 * component. InitAsset waits until the entity has a view, links the bar's listeners to the entity,
 * hangs the bar in a panel that follows the unit, and hands the bar to the view's HpListener.
 * Last, it stores the panel on the entity as its TopUIInfo.
 */
namespace Vexhollow.Devevez;

/// <summary>Builds the panel that hovers over a unit, as soon as the unit has a view.</summary>
public sealed class HPBarAssetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const string Folder = "HpBar/";
    private const string DefaultBar = "HPBar";

    private static readonly Color EnemyColor = Color.Hex(0xB80F4A);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.HPBarAsset);

    /// <summary>
    /// Without the root canvas Hang would have no parent for the panel, so such entities are passed
    /// over.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasHPBarAsset && ServiceLocator.IsSet<HPBarRootCanvas>();

    protected override void Execute(List<GameEntity> entities) => entities.ForEach(InitAsset);

    private static void InitAsset(GameEntity entity)
    {
        if (!entity.hasView)
        {
            // Collected again, and so tried again, on the next run.
            entity.ReplaceHPBarAsset(entity.hPBarAsset.value);
            return;
        }

        var panel = Create(nameof(TopUIEntityBattle));
        // A hero with squad index 2 gets the name TopUIEntityBattleHero2; a unit without a hero
        // component is named Enemy.
        if (entity.hasSquadIndex)
            panel.Name = $"{nameof(TopUIEntityBattle)}{(entity.hasHero ? "Hero" : "Enemy")}{entity.squadIndex.value}";

        var bar = Create(BarNameOf(entity));
        ViewBindingServices.LinkEvents(bar.GetComponents<IEventListener>(), entity);
        Hang(panel, bar, entity);

        var element = bar.GetComponent<IHPBarElement>()!;
        entity.view.value.GetComponent<HpListener>()!.SetHPBar(element);
        // A faction decides if there is one, and any but 0 gets the enemy colour. Without one a
        // wave index is enough, since ChangedWaveSystem sets the faction of a wave's units only
        // when their wave is reached. Towers keep the template's colour.
        if (!entity.isTower && (entity.hasFaction ? entity.faction.faction != 0 : entity.hasWaveIndex))
            element.SetColor(EnemyColor);
        entity.ReplaceTopUIInfo(panel.GetComponent<TopUIEntityBattle>()!);
    }

    private static void Hang(SceneObject panel, SceneObject bar, GameEntity entity)
    {
        var follower = panel.GetComponent<FollowGameEntity>()!;
        var barFollower = bar.GetComponent<FollowGameEntity>()!;
        // The panel takes over the bar's offset before the bar's own follower is destroyed. From
        // then on only the panel follows the unit, and the bar rides along as its child.
        follower.offset = barFollower.offset;
        barFollower.DestroyMe();

        panel.Transform.SetParent(ServiceLocator.Get<HPBarRootCanvas>().Transform, false);
        follower.SetGameEntity(entity);
        bar.Transform.SetParent(panel.Transform, false);
        bar.Transform.LocalPosition = Vector3.Zero;
        panel.Transform.LocalScale = Vector3.One;
    }

    private static string BarNameOf(GameEntity entity)
    {
        // Every row of the unit tables leaves the name empty, which as it stands would load no template and give no enemy a bar.
        var name = string.IsNullOrEmpty(entity.hPBarAsset.value) ? DefaultBar : entity.hPBarAsset.value;
        // With an empty name, a hero, tower or minion loads HPBar and any other unit HPBarEnemy.
        return entity.hasHero || entity.hasTowerID || entity.hasMinion ? name : name + "Enemy";
    }

    private static SceneObject Create(string name) => EngineObject.Instantiate(Resources.Load<SceneObject>(Folder + name)
        ?? throw new InvalidOperationException($"There is no template {Folder}{name}"));
}
