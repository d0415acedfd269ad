/*
 * Defines the tip and trigger names and reads the tips table into one GameTipsData per tip, keyed
 * by id. DeserializeFromCSV starts a new tip at each row with an id and adds the triggers and
 * messages of the rows below to it. A tip then finds its own row by casting its TypeGameTips to
 * int.
 */
namespace Vexhollow.Devevez;

/// <summary>The value is the id of the tip's row.</summary>
public enum TypeGameTips : byte
{
    /// <summary>
    /// Values follow the order of the members, from None at 0 to DontSpamTapTip at 16. Inserting or
    /// moving one shifts the ids after it away from their table rows.
    /// </summary>
    None,
    TapToMove,
    BackToWay,
    ActiveSkill,
    TimeOut,
    PlaceToLoot,
    EnterBossArea,
    HeroHp,
    ResourceCollect,
    TapOutSide,
    TapToBuild,
    TapBuildingMenu,
    UpgradeBuilding,
    SubobjectiveDefense,
    HeroStatus,
    ChooseMode,
    DontSpamTapTip,
}

public enum GameTipsTriggerType : byte
{
    /// <summary>
    /// Must stay first: an unknown name in the Trigger column falls back to the enum's zero value,
    /// which is this member.
    /// </summary>
    HeroAnimation,
    OnTimeCountDown,
    FindSubObjective,
    ResourceAvailable,
    AttackSubObjective,
    TapOnSkill,
    TriggerCorrectPoint,
    HeroMovementDirection,
    FindBossPosition,
    HeroHPChange,
    OnTapToMap,
    OnTapToOutSide,
    OnTapToBuildable,
    PointerDownOnSkill,
    TapAutoMode,
    SpamBattleTap,
}

public sealed class GameTipsData
{
    public GameTipsData()
    {
    }

    /// <summary>A name that is no tip type reads as None.</summary>
    public GameTipsData(int id, string name)
    {
        ID = id;
        Name = ParseName(name, TypeGameTips.None);
    }

    public int ID;
    public TypeGameTips Name;
    public List<GameTipsTriggerType> Trigger = [];
    /// <summary>
    /// Runs parallel to Trigger: the parameter at index 1 belongs to the trigger at index 1.
    /// </summary>
    public List<string> TriggerParam = [];
    /// <summary>
    /// A row that names none keeps HeroAnimation, the zero value, and the parameterless
    /// BindTriggers registers it like the others.
    /// </summary>
    public GameTipsTriggerType ExitingTrigger;
    public string ExitingTriggerParam = "";
    public int Priority;
    public List<string> Messages = [];

    /// <summary>Matches a member's name, ignoring case; anything else, a number included, gives the fallback.</summary>
    internal static T ParseName<T>(string text, T fallback) where T : struct, Enum =>
        Array.Find(Enum.GetNames<T>(), name => name.Equals(text.Trim(), StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse<T>(found)
            : fallback;
}

/// <summary>A row without an id adds a trigger and a message to the tip above it.</summary>
[BlueprintReader("GameTips")]
public sealed class GameTipsDatabase : GenericDatabase<GameTipsData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        // Collects what stands above the first id. It is never added, so those triggers and
        // messages are dropped.
        var tip = new GameTipsData();
        foreach (var row in Csv.Rows(csvContent))
        {
            // The tip is added before its triggers are read; that works because the database holds
            // the same object the later rows fill. If a row with id 3 is followed by one without
            // an id, both triggers end up in tip 3.
            if (row.Has("ID"))
                Add(row.Int("ID"), tip = ReadTip(row));

            if (row.Has("Trigger"))
            {
                tip.Trigger.Add(GameTipsData.ParseName(row["Trigger"], default(GameTipsTriggerType)));
                tip.TriggerParam.Add(row["TriggerParam"]);
            }

            if (row.Has("Message"))
                tip.Messages.Add(row["Message"]);
        }
    }

    private static GameTipsData ReadTip(CsvRow row)
    {
        // A priority that cannot be read becomes 0, which in the base makes the tip give way to an
        // open one.
        var tip = new GameTipsData(row.Int("ID"), row["Name"])
        {
            Priority = row.TryInt("Priority", out var priority) ? priority : 0,
        };
        if (row.Has("ExitingTrigger"))
        {
            tip.ExitingTrigger = GameTipsData.ParseName(row["ExitingTrigger"], GameTipsTriggerType.HeroAnimation);
            tip.ExitingTriggerParam = row["ExitingTriggerParam"];
        }

        return tip;
    }
}
