/*
 * Makes the bar shown over a building: the builder takes the template name from its HPData, which
 * any other data fails the cast to, loads that template from the resources and returns a new
 * instance of it.
 */
namespace Vexhollow.Devevez;

/// <summary>The bar template that <see cref="HPBarBuilder"/> makes.</summary>
public sealed class HPData(string template) : IEntityData
{
    public string Template { get; } = template;

    public void AddComponentForEntity(GameEntity entity) => throw new NotImplementedException("A bar's data goes to no entity.");
}

/// <summary>Makes the bar that a building shows over it, for the base's builders.</summary>
public sealed class HPBarBuilder(IResourcesManager resources) : BaseBuilderFactory(resources)
{
    public const string BASE_HPBAR_PREFIX = "HpBars/";

    public override string Name => "Hpbar";

    public override SceneObject Build(IEntityData data)
    {
        var path = BASE_HPBAR_PREFIX + ((HPData)data).Template;
        var template = Resources.Load<SceneObject>(path);
        // A load that yields nothing logs its path and is tried once more; only a second miss
        // throws.
        if (template is null)
        {
            Log.Info(path);
            template = Resources.Load<SceneObject>(path)
                ?? throw new InvalidOperationException("Unable to load gameobject fron resources folder");
        }

        return EngineObject.Instantiate(template);
    }
}
