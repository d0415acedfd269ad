using Vexhollow.Devevez.Network.Proto;
using League.Model.Dynamic;

namespace Vexhollow.Devevez;

internal static class EventGallery
{
    private static EventController Events => ServiceLocator.Get<EventController>();

    private static EventRoomScreen Room => ServiceLocator.Get<EventRoomScreen>();

    [Gallery("event-room", Boot = true)]
    private static void Cards() => ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<EventRoomScreen>();

    [Gallery("event-list-challenges", Boot = true)]
    private static void Challenges()
    {
        Cards();
        Room.OpenEventList(EventType.Challenges);
    }

    /// <summary>A group of achievements as the list shows it once the first steps are over: its picture beside its name and bar.</summary>
    [Gallery("event-achievement-group", Boot = true, Seconds = 2)]
    private static void AchievementGroup()
    {
        var first = Events.Achievements.OfType<AchievementEvent>().First(live => !live.StaticData.IsBeginner);
        var card = UIGallery.View<EventGroupItemView>(EventGroupItemView.Layout);
        card.RectTransform.SizeDelta = new Vector2(900, EventRoomEventListView.GroupCellSize);
        card.SetData([.. Events.Achievements.OfType<AchievementEvent>().Where(live => live.AchievementData.Group == first.AchievementData.Group)]);
    }

    /// <summary>The tournaments, each card saying how its own board scores, under a header that says what they share.</summary>
    [Gallery("event-list-tournaments", Boot = true)]
    private static void Tournaments()
    {
        Cards();
        Room.OpenEventList(EventType.Competitive);
    }

    /// <summary>The quests stand right over the room's cards, and their bar's button closes the room.</summary>
    [Gallery("event-tasks-quests", Boot = true)]
    private static void Quests()
    {
        var daily = Events.DailyQuest!;
        daily.Tasks[0].UpdateProgress(daily.Tasks[0].Score);
        daily.Tasks[1].UpdateProgress(1);
        Cards();
        Room.OpenEventList(EventType.Quests);
    }

    /// <summary>A quest claimed: its stamp stands where its button stood, clear of the rewards that it gave.</summary>
    [Gallery("event-tasks-quests-claimed", Boot = true)]
    private static void ClaimedQuest()
    {
        var daily = Events.DailyQuest!;
        daily.Tasks[0].UpdateProgress(daily.Tasks[0].Score);
        daily.Tasks[0].ClaimTime = 1;
        Cards();
        Room.OpenEventList(EventType.Quests);
    }

    /// <summary>The board of the local server's bots is replaced, once it has come, by one in which the player stands.</summary>
    [Gallery("event-leaderboard", Boot = true)]
    private static IEnumerator Leaderboard()
    {
        var tournament = (CompetitiveEvent)Events.GetFeaturedCompetitiveEvent()!;
        Cards();
        Room.OpenEventList(EventType.Competitive);
        Room.OpenEvent([tournament]);
        yield return Wait.Until(() => !tournament.Leaderboard.Updating.Value);
        tournament.Leaderboard.UpdateLeaderboard(SampleBoard(ServiceLocator.Get<PlayerGameDataMaster>().playerData));
    }

    [Gallery("popup-event-task-score", Boot = true)]
    private static void Scoring() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupEventTaskScore>(Events.GetFeaturedCompetitiveEvent()!);

    [Gallery("popup-event-task-score-challenge", Boot = true)]
    private static void ChallengeScoring() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupEventTaskScore>(Events.GetEventStatic("CH_WARPATH")!);

    [Gallery("popup-beginner-achievement", Boot = true)]
    private static void Book()
    {
        var beginners = Events.Achievements.Where(live => live.StaticData.IsBeginner).ToList();
        beginners[0].Tasks[0].UpdateProgress(beginners[0].Tasks[0].Score);
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupBeginnerAchievement>(beginners);
    }

    /// <summary>The books of a room's group, as its card opens them: with no helper.</summary>
    [Gallery("popup-achievement-group-books", Boot = true)]
    private static void GroupBooks()
    {
        var first = Events.Achievements.OfType<AchievementEvent>().First(live => !live.StaticData.IsBeginner);
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupBeginnerAchievement>(
            Events.Achievements.OfType<AchievementEvent>().Where(live => live.AchievementData.Group == first.AchievementData.Group).ToList());
    }

    /// <summary>
    /// A player battle's scoring for the featured tournament, with heroes who each did their part in points and fractions
    /// of them and, in the first rule, the squad's points; the rows' whole points add up to the points counted.
    /// </summary>
    [Gallery("popup-tournament-battle-stats", Boot = true, Seconds = 8)]
    internal static void BattleStats() =>
        ShowBattleStats((rule, hero) => (rule == 0 ? 0 : 120.6f - (hero * 30), false), rule => rule == 0 ? 40 : 0);

    /// <summary>
    /// A first battle's scoring: three heroes' kills, every hero's points in fractions, no hero buffed beside another and
    /// three stars. The rows add up to the score, the bonus of nought adds nought, and the stars make the battle's score.
    /// </summary>
    [Gallery("popup-tournament-battle-stats-no-bonus", Boot = true, Seconds = 8)]
    private static void BattleStatsNoBonus()
    {
        float[] points = [10.4f, 9.7f, 7.9f, 2.3f, 2.6f];
        ShowBattleStats((rule, hero) => (rule == 0 ? (hero < 3 ? 10 : 0) : points[hero], false), _ => 0, bonus: 0);
    }

    /// <summary>
    /// A battle whose rules count only the best hero, and the squad scored nothing of its own: the totals' row stamps the
    /// heroes left out and shows them in red.
    /// </summary>
    [Gallery("popup-tournament-battle-stats-best-only", Boot = true, Seconds = 8)]
    private static void BattleStatsBestOnly() => ShowBattleStats((_, hero) => (120 - (hero * 30), hero > 0), _ => 0);

    private static void ShowBattleStats(Func<int, int, (float Score, bool Excluded)> entry, Func<int, float> shared, float bonus = 0.25f)
    {
        var tournament = (CompetitiveEvent)Events.GetFeaturedCompetitiveEvent()!;
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        tournament.Leaderboard.UpdateLeaderboard(SampleBoard(master.playerData));
        var score = new BattleEventScore();
        score.Init(BattleMode.PVP);
        var heroes = master.listCharacter.Take(5).Select(hero => hero.StaticId).ToList();
        foreach (var (rule, index) in score.ScoreRules.Select((rule, index) => (rule, index)))
        {
            for (var hero = 0; hero < heroes.Count; hero++)
                rule.DetailedScore[heroes[hero]] = entry(index, hero);
            rule.DetailedScore[RuleSetScore.SHARED] = (shared(index), false);
        }

        // Heroes buffed at once, five by default, and three stars.
        score.BonusRules.ForEach(rule => rule.DetailedScore[RuleSetScore.SHARED] = (bonus, false));
        score.ExtraRules.ForEach(rule => rule.DetailedScore[RuleSetScore.SHARED] = (60, false));

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupTournamentBattleStats>(1);
    }

    [Gallery("popup-league-road", Boot = true)]
    private static void Road()
    {
        var league = ServiceLocator.Get<LeagueSystemController>();
        league.FakeFriendData(6);
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupLeagueRoadInfoView>();
    }

    /// <summary>Friends close together on the road stand as one group; one further on stands alone.</summary>
    [Gallery("popup-league-road-friends", Boot = true, Seconds = 2.5f)]
    private static IEnumerator RoadFriends()
    {
        UIGallery.Popup<PopupLeagueRoadInfoView>();
        // After the road's own ask for the others on it, which would put the server's friends in their place.
        yield return Wait.Seconds(1);
        var avatars = Math.Max(1, ServiceLocator.Find<AvatarDatabase>()?.Count ?? 1);
        ServiceLocator.Get<LeagueSystemController>().UpdatePlayerProgress([.. new[] { ("Aldo", 34), ("Brisk", 35), ("Cyra", 36), ("Dorn", 52) }
            .Select((friend, at) => (ISingleUserProgress)new SingleUserProgress(TypeUser.Friend,
                new UserData($"friend-{at}", friend.Item1, (at % avatars) + 1, 20, 1, friend.Item2, 0, 0, 0, 0, 0, []), friend.Item2, 0))]);
    }

    /// <summary>The road's end: the top league's rise, and the server's leader beyond it.</summary>
    [Gallery("popup-league-road-end", Boot = true, Seconds = 3)]
    private static IEnumerator RoadEnd()
    {
        var road = UIGallery.Popup<PopupLeagueRoadInfoView>();
        yield return Wait.Seconds(1.5f);
        road.scroller.JumpToDataIndex(road.Cells.Count - 1, 0.5f, 1);
    }

    [Gallery("home-events", Boot = true)]
    private static void Home()
    {
        var tournament = (CompetitiveEvent)Events.GetFeaturedCompetitiveEvent()!;
        tournament.Leaderboard.UpdateLeaderboard(SampleBoard(ServiceLocator.Get<PlayerGameDataMaster>().playerData));
        ServiceLocator.Find<MainModeView>()?.OnShowInternal();
    }

    /// <summary>A board in which the player stands fifth among bots, in the band of the top ten as the server would place him.</summary>
    internal static EventLeaderBoardResponseProto SampleBoard(PlayerData player)
    {
        string[] names = ["Brannoc", "Ysolde", "Tamsin", "Orrin", "", "Wenna", "Caddoc", "Elowen"];
        var answer = new EventLeaderBoardResponseProto
        {
            RankInfo = new() { Rank = 5, Score = 1450, Reward = 3, PreviousScore = 1200, NextScore = 2081 },
        };
        for (var i = 0; i < names.Length; i++)
        {
            var own = names[i].Length == 0;
            answer.Leaderboard.Add(new EventLeaderBoardResponseProto.Types.BoardRecord
            {
                Id = own ? player.PlayerId : $"bot{i}",
                Name = own ? player.PlayerName : names[i],
                Rank = i + 1,
                Score = own ? 1450 : 2600 - (i * 260),
                Avatar = 1 + (i % 3),
            });
        }

        return answer;
    }
}
