namespace Vexhollow.Devevez;

/// <summary>Shows the average frame rate over every scene, when the saved switch is on.</summary>
public sealed partial class GameFPSView : SceneService<GameFPSView>
{
    public const string SaveKey = "game_fps";

    internal Label textFPS = null!;

    // Starts full, so that the first frame already shows a value.
    private float countTime = 1;

    public bool IsActive => Object.ActiveSelf;

    public void SetActiveGameFPS(bool active) => Object.SetActive(active);

    protected override void OnCreate()
    {
        base.OnCreate();
        KeepAcrossScenes(Object);
    }

    protected override void OnStart()
    {
        var saveData = ServiceLocator.Get<ISaveData>();
        if (!saveData.HasKey(SaveKey))
            saveData.Save(false, SaveKey);
        SetActiveGameFPS(saveData.Get<bool>(SaveKey));
    }

    protected override void OnUpdate()
    {
        countTime += Time.DeltaTime;
        if (countTime <= 1)
            return;

        countTime = 0;
        var average = ServiceLocator.Get<GameFPSCounter>().AverageFPS;
        textFPS.Text = $"{average}";
        textFPS.Color = ColorOf(average);
    }

    private static Color ColorOf(int fps) => fps switch
    {
        < 30 => new Color(1, 0, 0, 1),
        < 50 => new Color(1, 0.9215686f, 0.0156863f, 1),
        _ => new Color(0, 1, 0, 1),
    };
}
