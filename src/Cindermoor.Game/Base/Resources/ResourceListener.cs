namespace Vexhollow.Devevez;

/// <summary>Something that shows how full a producing building is, from 0 to 1.</summary>
public interface IResourceBarElement
{
    void SetUp(Image filledImage, float initValue);

    void SetValue(float value);

    void Destroy();
}

/// <summary>The building has just filled up.</summary>
public sealed class ResourceAvailableOneTimeSignal : Signal<ResourceType>;

/// <summary>The building, full until now, has just been taken from.</summary>
public sealed class ResourceEmptyOneTimeSignal : Signal<ResourceType>;

/// <summary>
/// Follows the amount that a producing building holds: feeds its bar, says once when it fills and once when it stops being
/// full, and keeps reminding about a second apart while it stays full.
/// </summary>
public class ResourceListener : Component, IResourceListener, IEventListener
{
    private const float MinRepeat = 1;
    private const float MaxRepeat = 1.5f;

    internal IResourceBarElement? _rscBar;
    internal float timeCount = 1;
    internal float TimeUpdate = 1;
    internal bool isFull;
    internal int currentIndex = -1;
    internal float threshholdRate = -1;

    private Group<GameEntity>? holders;
    private GameEntity? owner;

    /// <summary>The share of the capacity above which the building is worth collecting.</summary>
    public float ThreshholdRate =>
        threshholdRate > 0 ? threshholdRate : MiscParams.GetFloat(MiscParams.MIN_RESOURCE_COLLECT_VALUE) / 100;

    public void Add(Entity entity)
    {
        var building = (GameEntity)entity;
        if (building.hasResourceListener)
            building.resourceListener.value.Add(this);
        else
            building.AddResourceListener([this]);

        Forget();
        owner = building;
        holders = ((GameContext)building.Context).GetGroup(GameMatcher.ResourceListener);
        holders.EntityRemoved += OnListenersGone;
    }

    public void Remove(Entity? entity)
    {
        DestroyBar();
        Forget();
        if (entity is GameEntity { hasResourceListener: true } building)
            building.RemoveResourceListener();
    }

    public void SetResourceBar(IResourceBarElement bar) => _rscBar = bar;

    public void OnResource(GameEntity entity, ResourceType type, float value)
    {
        var capacity = entity.hasGenerateResource ? entity.generateResource.capacity : 0;
        var ratio = Math.Clamp(value / capacity, 0, 1);
        // An empty store of no capacity gives 0/0, which no bar or pose can show: it counts as empty.
        if (float.IsNaN(ratio))
            ratio = 0;
        _rscBar?.SetValue(ratio);

        var full = ratio >= 1;
        if (full && !isFull)
            ServiceLocator.Find<ResourceAvailableOneTimeSignal>()?.Dispatch(type);
        else if (!full && isFull)
            ServiceLocator.Find<ResourceEmptyOneTimeSignal>()?.Dispatch(type);

        isFull = full;
        PlayState(ratio);

        if (timeCount < TimeUpdate)
        {
            timeCount += Time.DeltaTime;
            return;
        }

        timeCount = 0;
        TimeUpdate = Rng.Range(MinRepeat, MaxRepeat);
        if (isFull)
            ServiceLocator.Find<ResourceAvailableSignal>()?.Dispatch(type);
    }

    /// <summary>Lets a building pose itself by how full it is.</summary>
    protected virtual void PlayState(float fillamount)
    {
    }

    protected override void OnDestroy() => Forget();

    private void OnListenersGone(GameEntity entity, IComponent _)
    {
        if (entity == owner && !entity.IsEnabled)
        {
            DestroyBar();
            Forget();
        }
    }

    private void DestroyBar()
    {
        _rscBar?.Destroy();
        _rscBar = null;
    }

    private void Forget()
    {
        holders?.EntityRemoved -= OnListenersGone;
        holders = null;
        owner = null;
    }
}

/// <summary>The gold mine: one pose below the collecting threshold, one above it and one when full.</summary>
public sealed class GoldResourceListener : ResourceListener
{
    internal TimelinePlayer?[] timelines = new TimelinePlayer?[3];

    protected override void PlayState(float fillamount)
    {
        var index = fillamount >= 1 ? 2 : fillamount > ThreshholdRate ? 1 : 0;
        if (index == currentIndex)
            return;

        if (currentIndex >= 0)
            timelines[currentIndex]?.Stop();
        timelines[index]?.Play();
        currentIndex = index;
    }
}

/// <summary>The mana well: its timeline stands at its full pose while full and at its start otherwise.</summary>
public sealed class ManaResourceListener : ResourceListener
{
    private const double FullPose = 10;

    internal TimelinePlayer? timeline;

    protected override void PlayState(float fillamount)
    {
        var index = fillamount >= 1 ? 1 : 0;
        if (index == currentIndex)
            return;

        currentIndex = index;
        if (timeline is null)
            return;

        timeline.Time = index == 1 ? FullPose : 0;
        timeline.Evaluate();
    }
}

/// <summary>A plain bar whose image fills with the building.</summary>
public sealed class ResourceBarElement : Component, IResourceBarElement
{
    internal Image? _image;

    public void SetUp(Image filledImage, float initValue)
    {
    }

    public void SetValue(float value) => _image?.FillAmount = value;

    public void Destroy() => EngineObject.Destroy(Object);
}
