namespace Vexhollow.Devevez;

/// <summary>The frame rate in each second of the last battle.</summary>
public sealed class BattleRecordFPS
{
    public OrderedDictionary<int, int> DictionaryDataFPS { get; } = [];

    public void RecordFPS(int time, int fps) => DictionaryDataFPS[time] = fps;

    public string GetBattleDataFPS() => string.Concat(DictionaryDataFPS.Select(second => $"{second.Key},{second.Value}\n"));

    public void ClearData() => DictionaryDataFPS.Clear();
}
