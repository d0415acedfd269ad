namespace Vexhollow.Devevez;

// Which narrative is due, and the memory of those that were heard.
public abstract partial class ZadiNarrativeController
{
    private const int NoNarrative = -1;
    private const string PastKey = "zadi_narrative_past";

    /// <summary>The narrative that waits to be told.</summary>
    public int CurrentNarrative { get; private set; } = NoNarrative;

    /// <summary>When this guide last spoke, in ticks of the device's clock.</summary>
    public long LastTime
    {
        get => SaveData.Get($"zadi_narrative_time_{zadiId}", -1L);
        set => SaveData.Save(value, $"zadi_narrative_time_{zadiId}");
    }

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    private static ZadiNarrativeDatabase Narratives => ServiceLocator.Get<ZadiNarrativeDatabase>();

    public void CheckNarrative()
    {
        if (CurrentNarrative != NoNarrative)
            return;

        CurrentNarrative = Narratives.GetNarratives(zadiId).Select(narrative => narrative.Id)
            .FirstOrDefault(id => CheckNarrativeTime(id) && CheckNarrativePreCondition(id) && !IsNarrativeTriggered(id), NoNarrative);
        ShowNarrative();
        SaveCurrentNarrative();
    }

    public bool CheckNarrativeTime(int id)
    {
        if (FindNarrative(id) is not { TimeBetween: > 0 and var minutes })
            return true;

        var elapsed = LocalTicks - LastTime;
        var wait = minutes * 60 * TICKS;
        if (elapsed < wait)
            Log.Info($"Need to wait at least {minutes} minutes after last triggered {elapsed / (60 * TICKS)} minutes ago, so skip..");
        return elapsed >= wait;
    }

    public bool CheckNarrativePreCondition(int id) =>
        FindNarrative(id) is not { PreCondition: > 0 and var earlier } || IsNarrativeTriggered(earlier);

    /// <summary>The device's local clock, in ticks: the time stamps of the narratives are kept in it.</summary>
    private static long LocalTicks => Time.UtcNow.ToLocalTime().Ticks;

    public bool IsNarrativeTriggered(int id) => SaveData.Contains(id, PastKey);

    public void MarkNarrativeTriggered(int id)
    {
        SaveData.Add(id, PastKey);
        CurrentNarrative = NoNarrative;
    }

    public void SaveCurrentNarrative() => SaveData.Save(CurrentNarrative, $"zadi_narrative_current_{zadiId}");

    private static ZadiNarrative? FindNarrative(int id)
    {
        if (!Narratives.TryGetValue(id, out var narrative))
            Log.Info($"Narrative {id} not found..");
        return narrative;
    }
}
