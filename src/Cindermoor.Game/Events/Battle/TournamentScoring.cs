namespace Vexhollow.Devevez;

/// <summary>What a battle scored for a tournament: the squad's share, each hero's total, the bonus and the extra.</summary>
public sealed class TournamentScoring
{
    /// <summary>Hero ids to (total, whether every entry of the hero was left out), best first; equal totals keep their first order.</summary>
    public OrderedDictionary<int, (int Score, bool AllExcluded)> HeroScores { get; } = [];

    public int[] SortedId { get; private set; } = [];

    public int SharedScore { get; private set; }

    /// <summary>The squad's share and every hero's total, each in whole points.</summary>
    public int TotalHeroSharedScore { get; private set; }

    public float TotalBonusAmount { get; private set; }

    /// <summary>What the battle scored in all, as the tournament counts it: the points unrounded, raised by the bonus, and the extra.</summary>
    public int Total { get; private set; }

    public int TotalBonusScore { get; private set; }

    public int TotalExtraScore { get; private set; }

    /// <summary>
    /// The battle's score after each bonus rule and then each extra rule, counted as the tournament counts it, so
    /// that the last is <see cref="Total"/> and each rule's gain is the step from the one before.
    /// </summary>
    public IReadOnlyList<int> Steps { get; private set; } = [];

    /// <summary>
    /// What each bonus rule and then each extra rule adds, in whole points: the step that it moves the battle's score by
    /// from the squad's score of the rows, so that the rows and the gains add up to <see cref="Total"/>. The rows hold the
    /// points cut once, so a bonus of nought adds nought.
    /// </summary>
    public IReadOnlyList<int> Gains { get; private set; } = [];

    /// <summary>Some hero counted in no rule, as when only the best hero counts.</summary>
    public bool AllRulesAreMaxRule { get; private set; }

    /// <summary>
    /// The whole points that each score rule's row shows, in the rules' order: hero id, or 0 for the squad, to points.
    /// Each entry is cut to whole points, and the points that the cuts leave out of the battle's points cut once, as the
    /// tournament counts them, go back one each to the counted entries that lost the largest fractions, so that the rows
    /// add up to what the tournament counted of them.
    /// </summary>
    public IReadOnlyList<IReadOnlyDictionary<int, int>> Shown { get; private set; } = [];

    public static TournamentScoring Of(IEnumerable<IRuleSetScore> scoreRules, IEnumerable<IRuleSetScore> bonusRules, IEnumerable<IRuleSetScore> extraRules)
    {
        var scoring = new TournamentScoring();
        var totals = new OrderedDictionary<int, (int Score, bool AllExcluded)>();
        var (points, shown) = WholePoints(scoreRules.ToList());
        scoring.Shown = shown;
        foreach (var (rule, whole) in scoreRules.Zip(shown))
        {
            scoring.SharedScore += whole.GetValueOrDefault(RuleSetScore.SHARED);
            foreach (var (hero, (_, excluded)) in rule.DetailedScore.Where(entry => entry.Key != RuleSetScore.SHARED))
            {
                var score = excluded ? 0 : whole[hero];
                totals[hero] = totals.TryGetValue(hero, out var total)
                    ? (total.Score + score, total.AllExcluded && excluded)
                    : (score, excluded);
            }
        }

        var sorted = totals.Select((entry, order) => (entry, order))
            .OrderByDescending(pair => pair.entry.Value.Score).ThenBy(pair => pair.order).Select(pair => pair.entry);
        foreach (var (hero, entry) in sorted)
            scoring.HeroScores[hero] = entry;
        scoring.SortedId = [.. scoring.HeroScores.Keys];
        // Entries cut one by one would add up to fewer points than the tournament adds for the battle.
        scoring.TotalHeroSharedScore = scoring.SharedScore + scoring.HeroScores.Values.Sum(entry => entry.Score);
        scoring.TotalBonusAmount = bonusRules.Sum(rule => rule.DetailedScore.Values.Sum(entry => entry.Score));
        scoring.TotalBonusScore = (int)(scoring.TotalBonusAmount * scoring.TotalHeroSharedScore);
        var extra = extraRules.Sum(rule => rule.DetailedScore.Values.Where(entry => !entry.Excluded).Sum(entry => entry.Score));
        scoring.TotalExtraScore = (int)extra;
        scoring.Total = (int)((points * (scoring.TotalBonusAmount + 1)) + extra);
        var (bonus, added, steps) = (0f, 0f, new List<int>());
        foreach (var rule in bonusRules)
        {
            bonus += rule.DetailedScore.Values.Sum(entry => entry.Score);
            steps.Add((int)(points * (bonus + 1)));
        }

        foreach (var rule in extraRules)
        {
            added += rule.DetailedScore.Values.Where(entry => !entry.Excluded).Sum(entry => entry.Score);
            steps.Add((int)((points * (bonus + 1)) + added));
        }

        scoring.Steps = steps;
        scoring.Gains = [.. steps.Select((step, index) => step - (index == 0 ? scoring.TotalHeroSharedScore : steps[index - 1]))];
        scoring.AllRulesAreMaxRule = scoring.HeroScores.Values.Any(entry => entry.AllExcluded);
        return scoring;
    }

    /// <summary>
    /// The battle's points of the score rules, summed as the tournament sums them, and each rule's entries in whole points
    /// that add up to those points cut once, as far as cutting each entry left points out.
    /// </summary>
    private static (float Points, List<IReadOnlyDictionary<int, int>> Shown) WholePoints(List<IRuleSetScore> rules)
    {
        var points = 0f;
        var shown = new List<IReadOnlyDictionary<int, int>>();
        var cut = new List<(Dictionary<int, int> Row, int Key, float Fraction)>();
        foreach (var rule in rules)
        {
            points += rule.DetailedScore.Values.Where(entry => !entry.Excluded).Sum(entry => entry.Score);
            var row = new Dictionary<int, int>();
            foreach (var (key, (score, excluded)) in rule.DetailedScore)
            {
                row[key] = (int)score;
                if (!excluded)
                    cut.Add((row, key, score - (int)score));
            }

            shown.Add(row);
        }

        var left = (int)points - cut.Sum(entry => entry.Row[entry.Key]);
        foreach (var (row, key, _) in cut.OrderByDescending(entry => entry.Fraction).Take(Math.Max(0, left)))
            row[key]++;

        return (points, shown);
    }

    /// <summary>
    /// The five rows around the player's: one above and three below in the middle of the board, three above at its end.
    /// The first is the index of the window's first row, the second the player's row number from 1; -1 when absent.
    /// </summary>
    public static (int Start, int Row) Window(int count, int playerIndex)
    {
        if (playerIndex < 0)
            return (0, -1);

        var above = Math.Max(playerIndex > 0 ? 1 : 0, playerIndex == count - 1 ? 3 : playerIndex - count + 5);
        var start = Math.Max(0, playerIndex - above);
        return (start, playerIndex - start + 1);
    }
}
