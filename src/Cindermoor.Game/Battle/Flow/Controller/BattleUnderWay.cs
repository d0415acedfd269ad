using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// The campaign or dungeon battle that the player is in, kept on the disk from the server's acceptance of its start until
/// its outcome. A game that stops meanwhile cannot take the battle up again: the server counts it as not won and keeps
/// what its start cost. The next start tells the player so at home, once. A player battle that the game stopped in is the
/// server's to count: it counts it as lost when the next session or battle begins, and the session's start says so.
/// </summary>
public static class BattleUnderWay
{
    public const string ActionId = "ShowAbandonedBattle";
    public const string RaidActionId = "ShowAbandonedRaid";

    /// <summary>
    /// The note's own file, which the battle's outcome deletes. A deletion needs no room, so a battle that ends on a full
    /// disk is not told as abandoned at the next start of a game that was closed before there was room.
    /// </summary>
    public const string File = "battle.json";

    private static ISaveData Save => ServiceLocator.Get<ISaveData>();

    /// <summary>Notes the battle that has just begun: where it is fought, and what its start cost, as "amount:currency".</summary>
    public static void Begin(string place, IEnumerable<Cost> cost) =>
        Save.Save(new Abandoned(place, [.. cost.Select(each => $"{each.Value}:{each.Name}")]), SaveKeys.BATTLE_UNDER_WAY, File, savedImmediately: true);

    /// <summary>
    /// Keeps the player battles that the server has counted as lost because none of their ends came, if the session's
    /// start names any, with those of an earlier start still untold, until their notice has been closed. One is the
    /// battle given up at the notice that the server had no room for its end when that was the battle last given up so;
    /// else the game stopped in it.
    /// </summary>
    public static void NoteLostRaids(CommonInitResponseProto.Types.BattleProto? battle)
    {
        var givenUp = Save.HasKey(SaveKeys.RAID_GIVEN_UP) ? Save.Get<string>(SaveKeys.RAID_GIVEN_UP) : null;
        if (battle?.Abandoned is { } last)
        {
            var lost = battle.EarlierAbandoned.Append(last)
                .Select(raid => new LostRaid(raid.Opponent, raid.Trophy, GivenUp: givenUp == raid.Opponent));
            Save.Save(UntoldRaids().Concat(lost).ToList(), SaveKeys.RAIDS_LOST_UNTOLD, savedImmediately: true);
            Save.DeleteKey(SaveKeys.RAID_LOST_UNTOLD);
        }

        if (givenUp is not null)
            Save.DeleteKey(SaveKeys.RAID_GIVEN_UP);
    }

    /// <summary>
    /// Tells at once, over the screen that asked, a player battle left on another device, as on this one before it lost
    /// its id, that the answer to a search or a battle's start counted as lost: no start here would tell it. It is kept
    /// with the untold ones until its notice has been closed, so that a game that stops first tells it at home.
    /// </summary>
    public static void TellLostNow(CommonInitResponseProto.Types.AbandonedProto told)
    {
        var givenUp = Save.HasKey(SaveKeys.RAID_GIVEN_UP) ? Save.Get<string>(SaveKeys.RAID_GIVEN_UP) : null;
        var raid = new LostRaid(told.Opponent, told.Trophy, GivenUp: givenUp == told.Opponent);
        Save.Save(UntoldRaids().Append(raid).ToList(), SaveKeys.RAIDS_LOST_UNTOLD, savedImmediately: true);
        Save.DeleteKey(SaveKeys.RAID_LOST_UNTOLD);
        if (raid.GivenUp)
            Save.DeleteKey(SaveKeys.RAID_GIVEN_UP);

        var notice = Notice(raid);
        notice.closeAction = () =>
        {
            var untold = UntoldRaids();
            untold.Remove(raid);
            Save.Save(untold, SaveKeys.RAIDS_LOST_UNTOLD, savedImmediately: true);
        };
        ServiceLocator.Find<IGamePopupManager>()?.ShowPopupImmediately<PopupCommonView>(notice);
    }

    /// <summary>The player battles counted as lost and not yet told, oldest first, with the one an older game kept alone.</summary>
    public static List<LostRaid> UntoldRaids()
    {
        var told = new List<LostRaid>();
        if (Save.HasKey(SaveKeys.RAID_LOST_UNTOLD) && Save.Get<LostRaid>(SaveKeys.RAID_LOST_UNTOLD) is { } alone)
            told.Add(alone);
        if (Save.HasKey(SaveKeys.RAIDS_LOST_UNTOLD) && Save.Get<List<LostRaid>>(SaveKeys.RAIDS_LOST_UNTOLD) is { } many)
            told.AddRange(many);
        return told;
    }

    /// <summary>
    /// Notes the player battle given up at the notice that the server had no room to keep its end, which the server counts
    /// as lost at the next start, so that the start tells it as given up. The disk that had no room is often the records'
    /// own, so the note waits for room with the rest of them rather than asking for it now.
    /// </summary>
    public static void NoteGivenUpRaid(string opponent) => Save.Save(opponent, SaveKeys.RAID_GIVEN_UP);

    /// <summary>The battle has an outcome, which its own screens tell.</summary>
    public static void End() => Save.DeleteAll(File);

    /// <summary>
    /// Queues at home the notice of a battle that the last run left without an outcome, if there is one. It goes before
    /// home's lessons when none has begun yet, as at a start in the first course, so that the player reads why his energy
    /// is spent before the lessons take him on; once one has begun, it waits for the lessons to end. It is forgotten once the
    /// player has closed it, so that a game that stops before then tells it again.
    /// </summary>
    public static void TellIfAbandoned()
    {
        if (Save.HasKey(SaveKeys.BATTLE_UNDER_WAY, File) && Save.Get<Abandoned>(SaveKeys.BATTLE_UNDER_WAY, File) is { } abandoned)
        {
            Tell(ActionId, Notice(abandoned), End);
        }

        if (UntoldRaids() is { Count: > 0 } raids)
        {
            Tell(RaidActionId, Notice(raids), () =>
            {
                Save.DeleteKey(SaveKeys.RAID_LOST_UNTOLD);
                Save.DeleteKey(SaveKeys.RAIDS_LOST_UNTOLD);
            });
        }
    }

    private static void Tell(string actionId, PopupCommonData notice, Action forget)
    {
        notice.closeAction = forget;
        var lessonsBegun = false;
        GameQueueActionContext.AddPopupToQueueAction<PopupCommonView>(actionId, GameQueueActionParam.LOCATION_BASE_MAIN)
            .SetDelay(0.5f)
            .SetState(notice)
            .SetHoldWhile(() => IsLessonOn && (lessonsBegun |= IsLessonShown))
            .SetPriority(0);
    }

    /// <summary>
    /// A lesson runs or is on its way, as in the first course after a stop. Once it has shown something, the notice waits for
    /// it to end, since a screen that a lesson leaves would take the notice with it, unread.
    /// </summary>
    private static bool IsLessonOn => ServiceLocator.Find<TutorialTaskController>()?.LessonLocationAhead is not null;

    private static bool IsLessonShown => ServiceLocator.Find<TutorialActionController>()?.IsRunning == true;

    public static PopupCommonData Notice(Abandoned abandoned)
    {
        var spent = abandoned.Cost.Select(text => new Cost(text, ':')).Where(each => each.Value > 0)
            .Select(each => Whole($"{each.Value} {UIText.Get($"!!DNAME_CUR_{each.Name.ToUpperInvariant()}")}"))
            .ToList();
        var place = WholeLevel(abandoned.Place);
        var message = spent.Count > 0
            ? UIText.Get("!!BATTLE_ABANDONED_MESSAGE", place, string.Join(", ", spent))
            : UIText.Get("!!BATTLE_ABANDONED_FREE_MESSAGE", place);
        return Notice(message);
    }

    public static PopupCommonData Notice(LostRaid raid)
    {
        var (costly, free) = raid.GivenUp
            ? ("!!RAID_GIVEN_UP_MESSAGE", "!!RAID_GIVEN_UP_FREE_MESSAGE")
            : ("!!RAID_ABANDONED_MESSAGE", "!!RAID_ABANDONED_FREE_MESSAGE");
        return Notice(raid.Trophies > 0
            ? UIText.Get(costly, raid.Opponent, Whole(UIText.Get("!!TROPHY_COUNT", raid.Trophies)))
            : UIText.Get(free, raid.Opponent));
    }

    /// <summary>
    /// The one notice of every player battle counted as lost since it was last told: a single one in its own words, more
    /// with what they cost in all and a line for each.
    /// </summary>
    public static PopupCommonData Notice(IReadOnlyList<LostRaid> raids)
    {
        if (raids is [var alone])
            return Notice(alone);

        var trophies = raids.Sum(raid => raid.Trophies);
        var heading = trophies > 0
            ? UIText.Get("!!RAIDS_ABANDONED_MESSAGE", raids.Count, Whole(UIText.Get("!!TROPHY_COUNT", trophies)))
            : UIText.Get("!!RAIDS_ABANDONED_FREE_MESSAGE", raids.Count);
        var lines = raids.Select(raid => raid.Trophies > 0
            ? UIText.Get("!!RAID_LOST_LINE", raid.Opponent, Whole(UIText.Get("!!TROPHY_COUNT", raid.Trophies)))
            : UIText.Get("!!RAID_LOST_FREE_LINE", raid.Opponent));
        return Notice(string.Join("\n", lines.Prepend(heading)));
    }

    private static PopupCommonData Notice(string message) => new(
        SubTypePopup.Confirmation, UIText.Get("!!BATTLE_ABANDONED"), message, btnRightText: UIText.Get("!!OK"),
        showBtnClose: true, isCloseByBlurBg: true);

    /// <summary>Words that the notice keeps on one line, such as an amount and its currency.</summary>
    private static string Whole(string words) => words.Replace(' ', NoBreak);

    /// <summary>The level in brackets after a place's name, as in "Goblin Warrens (Level 1)", kept on one line.</summary>
    private static string WholeLevel(string place) =>
        place.LastIndexOf('(') is var open and >= 0 && place.EndsWith(')') ? place[..open] + Whole(place[open..]) : place;

    private const char NoBreak = '\u00A0';

    /// <summary>A battle left without an outcome: where it was fought, in the words of its start, and what its start cost.</summary>
    public sealed record Abandoned(string Place, List<string> Cost);

    /// <summary>
    /// A player battle counted as lost because none of its ends came: whom it was against, the trophies it took, and whether
    /// it was given up at the notice that the server had no room for its end rather than stopped with the game.
    /// </summary>
    public sealed record LostRaid(string Opponent, int Trophies, bool GivenUp = false);
}
