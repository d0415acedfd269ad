namespace Vexhollow.Devevez;

/// <summary>What the blueprint reader needs of a static table.</summary>
public interface ICSVData
{
    ReactiveProperty<bool> IsDataReady { get; set; }

    bool IsLoadFromLocal { get; set; }

    string DataPath { get; set; }

    bool IsNeeded { get; set; }

    /// <summary>Parses the text and keeps <see cref="IsDataReady"/> up to date.</summary>
    void InnerDeserializeFromCSV(string csv);

    void DeserializeFromCSV(string csvContent);

    void CleanUp();
}
