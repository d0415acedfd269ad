using System.Globalization;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Tools;

/// <summary>
/// The lessons' tables hang together: tasks name tasks and steps that exist, steps name environments and actions that
/// exist, every action and script has its class, ids agree with the names that code uses, and every control that a lesson
/// points at is named so in the code.
/// </summary>
internal static class TutorialCheck
{
    private const string ScriptNamespace = "Vexhollow.TutorialSystem.CustomScripts.";

    /// <summary>The actions whose value begins with the name of a control.</summary>
    private static readonly HashSet<string> ControlActions =
    [
        nameof(TutorialActionType.TapToButton), nameof(TutorialActionType.HighlightButton),
        nameof(TutorialActionType.TapToToggle), nameof(TutorialActionType.HighlightUIObject),
        nameof(TutorialActionType.ShowFTUETip), nameof(TutorialActionType.HighlightActiveHeroSkill),
    ];

    public static void Run(ContentIndex content)
    {
        var tasks = Ids(content, "TutorialTask", "ID");
        var steps = Ids(content, "TutorialTrigger", "ID");
        var actions = Ids(content, "Tutorial", "ID");
        var environments = Ids(content, "TutorialEnvironment", "ID");
        content.RequireAll(Listed(content, "TutorialTask", "PreTaskIDs"), tasks, "tutorial task");
        content.RequireAll(
            [.. Listed(content, "TutorialTask", "SequenceStepIDs"), .. Listed(content, "TutorialTask", "BreakSequenceStepIDs"),
             .. Listed(content, "TutorialTask", "RequiredStepID").Where(mention => mention.Text != "-1")],
            steps, "tutorial step");
        content.RequireAll(content.Cells("TutorialTrigger", "TutorialActionId"), actions, "tutorial action");
        content.RequireAll(content.Cells("TutorialTrigger", "TutorialEnvId"), environments, "tutorial environment");
        NamesMatchIds<TutorialTaskName>(content, "TutorialTask", unnamedAllowed: true);
        NamesMatchIds<TutorialStepName>(content, "TutorialTrigger", unnamedAllowed: false);
        content.RequireAll(content.Cells("Tutorial", "Action"), ActionClasses(), "tutorial action class");
        content.RequireAll(
            content.Cells("Tutorial", "CustomScript").Select(script => script with { Text = script.Text.Split(':')[0] }),
            ScriptClasses<ITutorialCustomAction>(), "step script");
        content.RequireAll(content.Cells("TutorialEnvironment", "CustomScript"), ScriptClasses<ITutorialCustomEnvironment>(),
            "environment script");
        content.RequireAll(Controls(content), ControlNames(content), "control");
        RequireScreens(content);
        RequireTrainers(content);
        RequireLocks(content);
    }

    /// <summary>A lesson locks features that cards and links name, each feature by one lesson alone.</summary>
    private static void RequireLocks(ContentIndex content)
    {
        var place = ContentIndex.TableFile("TutorialTask");
        var lockedBy = new Dictionary<string, int>();
        foreach (var task in ServiceLocator.Get<CMTutorialTaskDatabase>().Values)
        {
            foreach (var feature in TutorialRuleManager.LockedFeatures(task))
            {
                var type = feature.Split(':')[0];
                if (!Enum.TryParse<FeatureType>(type, out var known) || known.ToString() != type)
                    content.Report(place, $"the lesson {task.ID} locks {feature}, which is no feature");
                else if (!lockedBy.TryAdd(feature, task.ID))
                    content.Report(place, $"the lesson {task.ID} locks {feature}, which the lesson {lockedBy[feature]} locks already");
            }
        }
    }

    /// <summary>
    /// A trainer is the king, the card of a hero that exists, or a portrait of the trainers' atlas; the moves that a
    /// lesson gives him are his clips, each with a whole count.
    /// </summary>
    private static void RequireTrainers(ContentIndex content)
    {
        var portraits = content.Files($"content/art/qv_atlas/{SpriteAtlases.ZADI_ICON_ATLAS}")
            .Select(file => Path.GetFileNameWithoutExtension(file)).ToHashSet();
        var heroes = Ids(content, "Character", "Id");
        foreach (var trainer in content.Cells("Tutorial", "TrainerAvatar"))
        {
            if (trainer.Text.Contains(TutorialDialogView.KingZadi, StringComparison.Ordinal))
                continue;
            if (trainer.Text.StartsWith(TutorialDialogView.HeroAvatar, StringComparison.Ordinal))
            {
                var hero = TutorialDialogView.ReadHeroAvatar(trainer.Text).HeroId.ToString(CultureInfo.InvariantCulture);
                if (!heroes.Contains(hero))
                    content.Report(trainer.Place, $"the trainer {trainer.Text} names no hero");
            }
            else if (!portraits.Contains(trainer.Text))
            {
                content.Report(trainer.Place, $"the trainer {trainer.Text} is no portrait of {SpriteAtlases.ZADI_ICON_ATLAS}");
            }
        }

        var clips = Enum.GetValues<FightingStyle>().SelectMany(FigureClips.For).Select(clip => clip.Name).ToHashSet();
        foreach (var moves in content.Cells("Tutorial", "TrainerSequenceAnim"))
        {
            foreach (var move in moves.Text.Split(','))
            {
                if (move.Split(':') is not [var clip, var count] || !int.TryParse(count, CultureInfo.InvariantCulture, out _))
                    content.Report(moves.Place, $"the trainer's move {move} is not a clip and a whole count");
                else if (!clips.Contains(clip))
                    content.Report(moves.Place, $"the trainer has no move {clip}");
            }
        }
    }

    /// <summary>
    /// An environment's location is the id of a screen: one that code gives a screen, one that an id made in code begins
    /// with, or the name of a screen's class whose layout gives it no other id.
    /// </summary>
    private static void RequireScreens(ContentIndex content)
    {
        // Calls that name the screen itself, not a part of it that carries an id of its own.
        const string Naming = """(?:\bview\.SetScreenID|(?<![\w.])SetScreenID|\.ScreenId)\(""";

        // Those parts are screens too, such as the event room's list of one kind, and their ids are screens' ids.
        const string AnyNaming = """(?:\bSetScreenID|\.ScreenId)\(""";
        // An id constant with a place to fill, such as a level's screen, names every screen that begins as it does.
        var constants = content.InCode("SCREEN_ID_\\w+\\s*=\\s*\"([^\"]+)\"").Select(found => found.Text).ToList();
        var given = content.InCode(AnyNaming + "\"([^\"]+)\"\\)").Select(found => found.Text)
            .Concat(constants.Where(id => !id.Contains('{', StringComparison.Ordinal))).ToHashSet();
        var prefixes = content.InCode(AnyNaming + "\\$\"([^\"{]+)\\{").Select(found => found.Text)
            .Concat(constants.Where(id => id.Contains('{', StringComparison.Ordinal)).Select(id => id[..id.IndexOf('{', StringComparison.Ordinal)]))
            .Distinct().ToList();
        var renamed = content.InCode("(" + Naming + ")").Select(found => Path.GetFileName(found.Place).Split('.')[0]).ToHashSet();
        given.UnionWith(typeof(TutorialManager).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(Screen)) && !renamed.Contains(type.Name)).Select(type => type.Name));
        content.RequireAll(
            content.Cells("TutorialEnvironment", "Location")
                .Where(location => !prefixes.Exists(prefix => location.Text.StartsWith(prefix, StringComparison.Ordinal))),
            given, "screen");
    }

    private static HashSet<string> Ids(ContentIndex content, string table, string column) =>
        [.. content.Cells(table, column).Select(cell => cell.Text)];

    private static IEnumerable<Mention> Listed(ContentIndex content, string table, string column) =>
        content.Cells(table, column).SelectMany(cell => cell.Text.Split(',').Select(id => cell with { Text = id }));

    /// <summary>
    /// Code names tasks and steps by enumeration members whose values are the rows' ids. A task's name is only text, so a
    /// task that code never names may have a name of its own; a step's name is read as a member, so every step needs one.
    /// </summary>
    private static void NamesMatchIds<T>(ContentIndex content, string table, bool unnamedAllowed) where T : struct, Enum
    {
        foreach (var (id, name) in content.Cells(table, "ID").Zip(content.Cells(table, "Name")))
        {
            var known = Enum.TryParse<T>(name.Text, out var member);
            if (!known && unnamedAllowed)
                continue;
            if (!known || Convert.ToInt32(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) != id.Text)
                content.Report(id.Place, $"the id {id.Text} is not that of {typeof(T).Name}.{name.Text}");
        }
    }

    private static HashSet<string> ActionClasses() =>
        [.. Enum.GetNames<TutorialActionType>().Where(name => TypeRegistry.Find("Vexhollow.TutorialSystem.TutorialAction" + name) != null)];

    /// <summary>A step's script runs for one step and a screen's while the screen is arranged, each by its own contract.</summary>
    private static HashSet<string> ScriptClasses<TKind>() =>
        [.. typeof(TutorialManager).Assembly.GetTypes()
            .Where(type => type.FullName?.StartsWith(ScriptNamespace, StringComparison.Ordinal) == true
                && type.IsAssignableTo(typeof(TKind)))
            .Select(type => type.Name)];

    /// <summary>The last part of every object path that the lessons name.</summary>
    private static IEnumerable<Mention> Controls(ContentIndex content)
    {
        var named = from row in RowsOf(content)
                    where ControlActions.Contains(row.Action) && row.Value.Text.Length > 0
                    select row.Value with { Text = row.Value.Text.Split(',')[0] };
        return content.Cells("TutorialEnvironment", "ObjectPath").Concat(named)
            .Select(path => path with { Text = path.Text.Split('/')[^1] });
    }

    private static IEnumerable<(string Action, Mention Value)> RowsOf(ContentIndex content)
    {
        var file = ContentIndex.TableFile("Tutorial");
        var records = Csv.Records(content.Read(file) ?? "").ToList();

        // A content folder without lessons, or without their columns, names no controls.
        if (records.Count == 0)
            return [];
        var (action, value) = (Array.IndexOf(records[0].Cells, "Action"), Array.IndexOf(records[0].Cells, "ActionValue"));
        if (action < 0 || value < 0)
            return [];
        return records.Skip(1).Where(row => row.Cells.Length > Math.Max(action, value))
            .Select(row => (row.Cells[action], new Mention(row.Cells[value], $"{file}:{row.Line}")));
    }

    /// <summary>Names given in code, whole or as the start of a name that a number or an id completes.</summary>
    private static HashSet<string> ControlNames(ContentIndex content)
    {
        var whole = content.InCode("\"([A-Za-z][A-Za-z0-9_]*)\"").Concat(content.InCode("nameof\\((\\w+)\\)"))
            .Select(found => found.Text)
            .Concat(typeof(TutorialManager).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(Component))).Select(type => type.Name))
            .ToHashSet();
        var prefixes = content.InCode("\\$\"([A-Za-z][A-Za-z0-9_]*)\\{").Select(found => found.Text).Distinct().ToList();
        var named = content.Cells("TutorialEnvironment", "ObjectPath").Concat(content.Cells("Tutorial", "ActionValue"))
            .SelectMany(cell => cell.Text.Split(',')[0].Split('/'))
            .Where(name => prefixes.Exists(prefix => name.Length > prefix.Length && name.StartsWith(prefix, StringComparison.Ordinal)));
        whole.UnionWith(named);
        return whole;
    }
}
