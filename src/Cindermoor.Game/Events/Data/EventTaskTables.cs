/*
 * Reads the two tables in which one entry spans several rows: tasks with their segments, and
 * tournament rewards with their bands. Both loops remember the last id seen, create the entry when
 * a row has an id, and then use that same row and the ones below it as sub-rows. Row order
 * therefore matters, and moving a row can attach it to another entry.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The tasks. A row with an id starts a task, and every row adds a segment to the task started last.</summary>
[BlueprintReader("TaskData", isNeeded: true)]
public sealed class CMEventTaskDatabase : ContainerDatabase<EventTaskData>
{
    public CMEventTaskDatabase() => InternalDatabase = Inner = new EventTaskDatabase();

    public EventTaskDatabase Inner { get; }

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        // Rows above the first id go to "", which AddSubData logs and drops when no such task
        // exists.
        var current = "";
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                // Must precede AddSubData below, as this same row also supplies the task's first
                // segment.
                AddTask(row);
                current = row["Id"];
            }

            // Empty or unreadable text counts as not hidden.
            var hidden = bool.TryParse(row.Optional("Hidden"), out var isHidden) && isHidden;
            // A failed parse leaves the score at 0 and the segment is still added, so later
            // segments keep their positions.
            if (!int.TryParse(row["Score"], CultureInfo.InvariantCulture, out var score))
                Log.Warning("Can't parse task score \"" + row["Score"] + "\" to int!!");
            var entry = EventDatabaseUtility.Context.CreateEntryRules(row["EntryRule"]);
            Inner.AddSubData(current, hidden, score, entry, row["RuleSet"]);
        }
    }

    /// <summary>
    /// Cuts Desc at each '|' into texts with an optional score after ':'. "Win:3|Win more:10|Done"
    /// gives the texts Win, Win more and Done with the scores 3, 10 and 0.
    /// </summary>
    private void AddTask(CsvRow row)
    {
        var (descriptions, scores) = (new List<string>(), new List<int>());
        foreach (var part in row["Desc"].Split('|'))
        {
            var pieces = part.Split(':');
            descriptions.Add(pieces[0]);
            var score = 0;
            // Read as the tables are written: the player's number format would misread them on some machines.
            if (pieces.Length > 1 && !int.TryParse(pieces[1], CultureInfo.InvariantCulture, out score))
                Log.Error("Can't parse description score " + pieces[1]);
            // Added for each part, even when it is 0, to keep both lists the same length.
            scores.Add(score);
        }

        Inner.AddData(
            row["Id"], row["Name"], descriptions, scores, StringUtils.ConvertStringToListResource(row["Reward"], ',', ':'),
            row.Int("DisplayPriority"), row["TaskDeepLink"], row.Has("Featured") && row.Bool("Featured"),
            row.Has("ScoreType") ? EventDatabaseUtility.NameOrNumberWarned<EventTaskScoreType>(row["ScoreType"]) : EventTaskScoreType.NORMAL);
    }
}

/// <summary>The bands of each tournament. A row with an id starts an entry, and every row adds a band to it.</summary>
[BlueprintReader("CompetitiveEventReward", isNeeded: true)]
public sealed class CMCompetitiveEventRewardDatabase : ContainerDatabase<ICompetitiveEventRewardData>
{
    public CMCompetitiveEventRewardDatabase() => InternalDatabase = Inner = new CompetitiveEventRewardDatabase();

    public CompetitiveEventRewardDatabase Inner { get; }

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        var current = "";
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                Inner.AddData(row["Id"]);
                current = row["Id"];
            }

            // The entry already exists by now, so a bad index loses only this band, and later rows
            // still attach to the entry.
            if (!int.TryParse(row["Index"], CultureInfo.InvariantCulture, out var index))
            {
                Log.Error("Can't parse index for reward in " + row["Id"]);
                continue;
            }

            ValueType kind;
            int value;
            // Position wins when both cells are filled; Percent is read only without it.
            if (row.Has("Position"))
                (kind, value) = (ValueType.Flat, row.Int("Position"));
            else if (row.Has("Percent"))
                (kind, value) = (ValueType.Percent, row.Int("Percent"));
            else
            {
                Log.Error("ERROR HERE, SKIP...");
                continue;
            }

            // "COIN:100,GEM:5" gives costs of 100 COIN and 5 GEM. An item without ':' is dropped,
            // so an empty cell gives an empty list.
            var rewards = row["Reward"].Split(',').Select(item => item.Split(':')).Where(pieces => pieces.Length >= 2)
                .Select(pieces => new Cost(CsvRow.ParseInt(pieces[1]), pieces[0])).ToList();
            Inner.AddSubData(current, index, kind, value, rewards);
        }
    }
}
