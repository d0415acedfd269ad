namespace Cindermoor.Tools;

/// <summary>One run of the game that prints some figures and returns an exit code.</summary>
internal sealed record Trial(string Name, Func<int> Run, params string[] Figures)
{
    /// <summary>A long trial runs only when <c>--only</c> picks one of its figures.</summary>
    public bool OptIn { get; init; }

    /// <summary>The figure that a figure is a part of, such as a start's whole of which it is a step; null for one that is no part.</summary>
    public Func<string, string?> WholeOf { get; init; } = _ => null;

    /// <summary>How long its process may take before it is taken for stuck.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromMinutes(10);

    public static IReadOnlyList<Trial> All { get; } =
    [
        new("window", WindowTrial.Run, WindowTrial.IdleAllocation, WindowTrial.BattleFrame, WindowTrial.PeakMemory),
        .. IdleTrial.Trials,
        new("update", UpdateTrial.Run, UpdateTrial.Median, UpdateTrial.Slowest, UpdateTrial.Speedup),
        new("starts", StartTrial.RunBoth, [.. StartTrial.AllFigures]) { Patience = TimeSpan.FromMinutes(15), WholeOf = StartTrial.WholeOf },
        new("heap", HeapTrial.Run, HeapTrial.Growth),
        new("crowd", CrowdTrial.Run, CrowdTrial.Step, CrowdTrial.Slowest, CrowdTrial.Allocated, CrowdTrial.WideStep),
        new("chat", ChatTrial.Run, ChatTrial.IdleAllocation, ChatTrial.Quiet, ChatTrial.Frame, ChatTrial.Slowest, ChatTrial.Delivered),
        new("channel_churn", ChannelChurnTrial.Run, ChannelChurnTrial.Kept, ChannelChurnTrial.Growth),
        new("soak10", SoakTrial.RunShort, SoakTrial.ShortGrowth, SoakTrial.ShortObjects) { OptIn = true, Patience = TimeSpan.FromMinutes(25) },
        new("soak", SoakTrial.RunLong, SoakTrial.Growth, SoakTrial.Objects) { OptIn = true, Patience = TimeSpan.FromMinutes(50) },
    ];
}
