namespace Cindermoor.Game.Tests;

/// <summary>A unit crossing a camera trigger picks the preset named after it going out, the one before coming back.</summary>
public sealed class TriggerChangeCameraTests : GameTest
{
    [Theory]
    [InlineData(90, 2)]
    [InlineData(-90, 1)]
    [InlineData(0, 2)]
    public void AUnitLeavingTheTriggersMiddlePicksItsPresetAndOneComingBackThePresetBefore(float yaw, int preset)
    {
        var asked = new List<int>();
        ServiceLocator.SetAndGet(new TriggerTransitonBattleCamSignal()).AddListener(asked.Add);
        var trigger = new SceneObject("Trigger").AddComponent<TriggerChangeCamera>();
        var unit = new Node("2").Position(5, 3, 0).Rotation(0, yaw, 0).With<BoxCollider>().Spawn();

        trigger.OnTriggerEnter(unit.GetComponent<BoxCollider>()!);

        Assert.Equal([preset], asked);
    }
}
