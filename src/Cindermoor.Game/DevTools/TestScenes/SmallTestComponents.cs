namespace Vexhollow.Devevez;

/// <summary>Shows or hides a skill panel from a button.</summary>
public sealed class TestSkiil : Component
{
    public Transform? skillPanel;

    public void Click() => skillPanel?.Object.SetActive(!skillPanel.Object.ActiveSelf);
}

/// <summary>Logs a fixed bit pattern when it starts.</summary>
public sealed class TestBitOperation : Component
{
    public const int Pattern = 4167680;

    protected override void OnStart() => Log.Info(Pattern);
}

/// <summary>One row of a table as a test scene reads it.</summary>
public sealed record DataTest(int Id, string Name, string ImageName, string RequiredItems, string typeRequirement, int RequirementCount);
