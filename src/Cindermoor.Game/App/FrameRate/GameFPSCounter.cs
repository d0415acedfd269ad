namespace Vexhollow.Devevez;

/// <summary>Measures the frame rate for as long as the game runs, and records it once a second during battles.</summary>
public sealed class GameFPSCounter : SceneService<GameFPSCounter>
{
    private const int WindowSize = 21;
    private const float Smoothing = 0.1f;
    private const float MemoryInterval = 10;
    private const int BytesPerMegabyte = 1 << 20;

    private readonly List<int> listFPS = [];
    private float deltaTime;
    private int minFPS = int.MaxValue;
    private int maxFPS = int.MinValue;
    private float timeCountGetMemory;
    private bool recordGameFPS;
    private float timeRecord;
    private int timeCountRecord;
    private long memoryMegabytes = -1;

    public int AverageFPS { get; private set; }

    /// <summary>
    /// The managed heap as last measured, once more than ten seconds of play have passed and every ten seconds after,
    /// while the developer tools are on (their panel shows it); empty before the first measure and without them.
    /// </summary>
    public string MemoryUse => memoryMegabytes < 0 ? "" : $"{memoryMegabytes} Mb";

    /// <summary>Whoever reads the battle reports; without it, the mail opens with no recipient.</summary>
    public string ReportAddress { get; set; } = "";

    public int CalculateAverageFps()
    {
        if (listFPS.Count == 0)
            return (int)(((long)minFPS + maxFPS) / 2);

        // Summed by hand: the frame rate is sampled every frame, and a query over the list would allocate each time.
        var sum = 0L;
        foreach (var sample in listFPS)
            sum += sample;
        return (int)(sum / listFPS.Count);
    }

    public void OnStartBattle()
    {
        ServiceLocator.Get<BattleRecordFPS>().ClearData();
        (recordGameFPS, timeRecord, timeCountRecord) = (true, 0, 0);
    }

    public void OnEndBattle() => recordGameFPS = false;

    public void OnTrackingGameFps()
    {
        if (ServiceLocator.IsSet<IAnalyticServices>())
        {
            var figures = new Dictionary<string, object>
            {
                ["min_fps"] = minFPS,
                ["max_fps"] = maxFPS,
                ["average_fps"] = AverageFPS,
            };
            ServiceLocator.Get<IAnalyticServices>().TrackCustomEvent("game_fps", figures);
        }
    }

    public void SendBattleFPS()
    {
        var record = ServiceLocator.Get<BattleRecordFPS>().GetBattleDataFPS();
        var body = Uri.EscapeDataString($"Min FPS {minFPS}; max FPS {maxFPS}; average FPS {AverageFPS}\n{record}\n");
        PlatformServices.Links.Open($"mailto:{ReportAddress}?subject={Uri.EscapeDataString("Test email")}&body={body}");
    }

    protected override void OnStart()
    {
        ServiceLocator.Get<EndBattleSignal>().AddListener(OnEndBattle);
        ServiceLocator.Get<StartBattleSignal>().AddListener(OnStartBattle);
    }

    protected override void OnUpdate()
    {
        Sample();
        MeasureMemory();
        if (recordGameFPS)
            Record();
    }

    protected override void OnApplicationQuit() => OnTrackingGameFps();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ServiceLocator.IsSet<EndBattleSignal>())
            ServiceLocator.Get<EndBattleSignal>().RemoveListener(OnEndBattle);
        if (ServiceLocator.IsSet<StartBattleSignal>())
            ServiceLocator.Get<StartBattleSignal>().RemoveListener(OnStartBattle);
    }

    private void Sample()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * Smoothing;
        var sample = int.CreateSaturating(1 / deltaTime);
        minFPS = Math.Min(minFPS, sample);
        maxFPS = Math.Max(maxFPS, sample);
        listFPS.Add(sample);
        if (listFPS.Count < WindowSize)
            return;

        AverageFPS = CalculateAverageFps();
        listFPS.Clear();
    }

    private void MeasureMemory()
    {
        if (!DeveloperSetting.IsOn)
            return;

        timeCountGetMemory += Time.DeltaTime;
        if (timeCountGetMemory <= MemoryInterval)
            return;

        timeCountGetMemory = 0;
        memoryMegabytes = GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte;
    }

    private void Record()
    {
        timeRecord += Time.DeltaTime;
        if (timeRecord <= 1)
            return;

        timeRecord = 0;
        timeCountRecord++;
        ServiceLocator.Get<BattleRecordFPS>().RecordFPS(timeCountRecord, AverageFPS);
    }
}
