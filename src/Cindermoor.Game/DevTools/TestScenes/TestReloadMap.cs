namespace Vexhollow.Devevez;

/// <summary>
/// A button that reads the tables again on the base map, with the player's base records cleared, and lays the map's
/// colliders anew once they are in. An overlay covers the map meanwhile. Outside the base map it hides itself.
/// </summary>
public sealed class TestReloadMap : Component
{
    public const float RegenerateSeconds = 1;

    public Button? test;
    public SceneObject? blur;

    internal ReactiveProperty<int> checkValue = null!;

    private BlueprintLoaderManager? loader;
    private PlayerBattleData? records;
    private DynamicBlockColliderForMap? colliders;

    public void OnTestClick()
    {
        loader ??= ServiceLocator.Find<BlueprintLoaderManager>();
        records ??= ServiceLocator.Find<PlayerBattleData>();
        colliders ??= ServiceLocator.Find<DynamicBlockColliderForMap>();
        blur?.SetActive(true);
        records?.Clear();
        loader?.ForceUpdateBluePrint(checkValue);
    }

    /// <summary>Lays the colliders and uncovers the map a second after it is called.</summary>
    public IEnumerator DelayGen()
    {
        yield return Wait.Seconds(RegenerateSeconds);
        Regenerate();
    }

    protected override void OnStart()
    {
        checkValue = new ReactiveProperty<int>(0);
        checkValue.Subscribe(OnLoadDone);
        test?.Clicked.AddListener(OnTestClick);
        if (SceneName.CurrentScene != SceneName.BUILDING_ENV)
            Object.SetActive(false);
    }

    protected override void OnDestroy() => test?.Clicked.RemoveListener(OnTestClick);

    private void OnLoadDone(int loads)
    {
        if (loads > 0)
            Regenerate();
    }

    private void Regenerate()
    {
        colliders?.ReGenCollider();
        blur?.SetActive(false);
    }
}
