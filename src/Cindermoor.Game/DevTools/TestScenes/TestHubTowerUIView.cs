namespace Vexhollow.Devevez;

/// <summary>Gives the base its builders when a test scene has none, as the hub's tower buttons need them.</summary>
public sealed class TestHubTowerUIView : Component
{
    public Button? tower1;
    public Button? tower2;
    public Button? tower3;
    public Button? tower4;
    public BaseBuilderFactory? _builderFactory;

    public void OnClickBuildingLightingTower()
    {
    }

    protected override void OnCreate()
    {
        ServiceLocator.Set<IBuilderController>(new BuilderController());
        Log.Info("set IBuilding");
        tower1?.Clicked.AddListener(OnClickBuildingLightingTower);
    }
}
