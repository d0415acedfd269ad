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

/// <summary>Moves its object one unit a second while a key is held: A and D sideways, W and S up and down, E and F along.</summary>
public sealed class TouchMoveCubeTest : Component
{
    private static readonly (InputKey Key, Vector3 Way)[] Keys =
    [
        (InputKey.A, -Vector3.Right), (InputKey.D, Vector3.Right), (InputKey.W, Vector3.Up), (InputKey.S, -Vector3.Up),
        (InputKey.E, Vector3.Forward), (InputKey.F, -Vector3.Forward),
    ];

    protected override void OnUpdate()
    {
        foreach (var (key, way) in Keys.Where(pair => Input.KeyHeld(pair.Key)))
            Transform.Position += way * Time.DeltaTime;
    }
}

/// <summary>The name of a scene to load and a slider for its progress, which the scene fills in.</summary>
public sealed class TestAssetLoader : Component
{
    public string sceneName = "";
    public Slider? slider;
}

/// <summary>Marks the scene that tries the heroes' on-demand bundles.</summary>
public sealed class TestLoadHeroODB : Component;

/// <summary>A picture that the memory test scene holds.</summary>
public sealed class TestMemory : Component
{
    public Image? img;
}

/// <summary>A view that takes part in a screen's set-up and reuse without doing anything.</summary>
public sealed class TestUIView : Component
{
    public void Init()
    {
    }

    public void CleanForReuse()
    {
    }
}
