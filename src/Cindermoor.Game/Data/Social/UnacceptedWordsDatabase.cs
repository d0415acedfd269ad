/*
 * Loads a table of words from CSV text into a list that is itself the table, one entry for each
 * row that parses. InnerDeserializeFromCSV hands the text to the shared LoadOrLog helper, while
 * DeserializeFromCSV does the row parsing.
 */
namespace Vexhollow.Devevez;

/// <param name="isIndependent">The word counts only when it stands alone.</param>
public readonly record struct BadWordStruct(string word, bool isIndependent);

[BlueprintReader("UnacceptedWords")]
public sealed class UnacceptedWordsDatabase : List<BadWordStruct>, ICSVData
{
    public ReactiveProperty<bool> IsDataReady { get; set; } = new();

    public bool IsLoadFromLocal { get; set; }

    public string DataPath { get; set; } = "";

    public bool IsNeeded { get; set; }

    public void InnerDeserializeFromCSV(string csv) => this.LoadOrLog(csv);

    public void CleanUp() => Clear();

    public void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            // The try sits inside the loop, so a flag such as "maybe" costs only its own row: the
            // error is noted and the next row is read.
            try
            {
                var standsAlone = row.Optional("OnlyCheckIfStandAlone");
                // The length check comes first because bool.Parse throws on an empty text; a row
                // without a flag therefore gives false.
                var isIndependent = standsAlone.Length > 0 && bool.Parse(standsAlone);
                Add(new BadWordStruct(row["Word"], isIndependent));
            }
            catch (Exception error) when (error is FormatException or KeyNotFoundException)
            {
                CsvTrace.Doubt(error.Message);
            }
        }
    }
}
