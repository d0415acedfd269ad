namespace Vexhollow.Devevez;

/// <summary>Moves its object in front of the map's boss, once the map has had time to be built.</summary>
public sealed class DynamicBossTriggerPosition : Component
{
    private const float SetupDelay = 5;
    private const float Ahead = 12;
    private const float Height = 2;

    public void SetupPositon()
    {
        if (BossArea.Cell?.Transform is not { } boss)
            return;

        var aim = boss.Position + Height * Vector3.Up;
        Transform.Position = aim + Ahead * boss.Forward;
        Transform.LookAt(aim);
    }

    protected override void OnStart() => ServiceLocator.Get<IRoutineRunner>().StartCoroutine(SetupLater());

    private IEnumerator SetupLater()
    {
        yield return Wait.Seconds(SetupDelay);
        SetupPositon();
    }
}
