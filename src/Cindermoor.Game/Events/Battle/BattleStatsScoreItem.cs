namespace Vexhollow.Devevez;

/// <summary>A row of a tournament's statistics: a rule, or the totals, with a column for each hero.</summary>
public sealed class BattleStatsScoreItem : RecyclingCell
{
    internal const int Columns = 5;
    internal const float RowHeight = 68;

    /// <summary>The width of a row's words, ahead of the heroes' columns.</summary>
    internal const float TitleWidth = 132;

    /// <summary>A hero's column, as wide as the hero's card above it.</summary>
    internal const float ColumnWidth = 84;

    internal const float ColumnGap = 4;

    /// <summary>From a row's left edge to its first hero's column: the row's own margin, its words and the gap after them.</summary>
    internal const float ColumnsIndent = Kit.Gap + TitleWidth + Kit.Gap;

    internal Label scoreTitle = null!;
    internal Label[] scoreHero = [];
    internal SceneObject[] highestScoreOnlyStamp = [];
    internal Label scoreTotal = null!;

    public enum ScoreType
    {
        Score = 0,
        Bonus = 1,
        Extra = 2,
    }

    /// <summary>
    /// A rule's row: each hero's part, marked where only the best hero counts, and the rule's sum; or, for a rule that
    /// scores the squad as a whole, its points once in the first column.
    /// </summary>
    // Rows of each entry's own cut points and sums would not add up to the score that the tournament is given for the battle.
    public void SetData(IRuleSetScore rule, int[] sorted, ScoreType scoreType, bool allRulesAreMaxRule, int? gain = null,
        IReadOnlyDictionary<int, int>? whole = null)
    {
        FillRule(rule, sorted, scoreType, allRulesAreMaxRule, whole);
        if (gain is { } added)
            scoreTotal.Text = (added < 0 ? "" : "+") + FormatNumberHelper.ConvertToCurrencyNumber(added);
    }

    private void FillRule(IRuleSetScore rule, int[] sorted, ScoreType scoreType, bool allRulesAreMaxRule, IReadOnlyDictionary<int, int>? whole)
    {
        scoreTitle.Text = rule.Description;
        var bonus = scoreType == ScoreType.Bonus;
        float Points(int key, float score) => bonus ? Percent(score) : whole is not null && whole.TryGetValue(key, out var points) ? points : score;

        if (rule.DetailedScore.TryGetValue(RuleSetScore.SHARED, out var shared) && shared.Score > 0)
        {
            for (var column = 0; column < scoreHero.Length; column++)
                ShowColumn(column, column == 0);

            var points = Points(RuleSetScore.SHARED, shared.Score);
            scoreHero[0].Text = Display(rule, points, bonus);
            scoreHero[0].Color = Color.White;
            scoreTotal.Text = Total(points, bonus);
            return;
        }

        var total = 0f;
        for (var column = 0; column < scoreHero.Length; column++)
        {
            if (!ShowColumn(column, column < sorted.Length))
                continue;

            var (score, excluded) = rule.DetailedScore.GetValueOrDefault(sorted[column]);
            var points = Points(sorted[column], score);
            scoreHero[column].Text = Display(rule, points, bonus);
            scoreHero[column].Color = excluded ? Palette.TextBad : Color.White;
            highestScoreOnlyStamp[column].SetActive(excluded && !allRulesAreMaxRule);
            if (!excluded)
                total += points;
        }

        scoreTotal.Text = Total(total, bonus);
    }

    // Cut rather than rounded, a rate such as 0.29, held as a float, would read one percent short.
    private static float Percent(float rate) => MathF.Round(rate * 100);

    private static string Display(IRuleSetScore rule, float points, bool bonus) =>
        bonus ? FormatNumberHelper.ConvertToCurrencyNumber(points) + "%" : rule.GetDisplayString(points);

    private static string Total(float points, bool bonus) => FormatNumberHelper.ConvertToCurrencyNumber(points) + (bonus ? "%" : "");

    /// <summary>
    /// The totals' row: each hero's total, and the squad's share added to them, or noughts before the count runs. A hero
    /// whom every rule left out for a better one counts for nothing: while the squad scored nothing of its own, the row
    /// says so with the stamp and in red; beside a squad's share it stands in yellow like the others.
    /// </summary>
    public void SetData(OrderedDictionary<int, (int Score, bool AllExcluded)> totalHeroScores, int[] sorted, int sharedScore, bool setText)
    {
        var total = sharedScore;
        scoreTitle.Text = "!!SCORE";
        for (var column = 0; column < scoreHero.Length; column++)
        {
            if (!ShowColumn(column, column < sorted.Length))
                continue;

            var (score, allExcluded) = totalHeroScores[sorted[column]];
            var leftOut = allExcluded && sharedScore < 1;
            scoreHero[column].Text = Counted(score, setText);
            scoreHero[column].Color = leftOut ? Palette.TextBad : Palette.TextGold;
            highestScoreOnlyStamp[column].SetActive(leftOut);
            if (!allExcluded)
                total += score;
        }

        scoreTotal.Text = Counted(total, setText);
    }

    /// <summary>Shows or hides a hero's column, without its stamp, and says whether it is shown.</summary>
    private bool ShowColumn(int column, bool shown)
    {
        scoreHero[column].Object.SetActive(shown);
        highestScoreOnlyStamp[column].SetActive(false);
        return shown;
    }

    private static string Counted(int score, bool setText) => setText ? FormatNumberHelper.ConvertToCurrencyNumber(score) : "0";

    internal static Node Layout(BattleStatsScoreItem view)
    {
        // The stamp is a crown over the number, which it must leave legible; a stamp of words would not fit a column.
        var columns = Enumerable.Range(0, Columns).Select(column => Kit.Stack(
                Kit.Number("", 20).Named($"Hero{column}").Width(ColumnWidth),
                Kit.Icon(Icons.Crown, 22).Named("Stamp").At(Anchor.Top, 0, 21).Inactive())
            .Named($"Column{column}")).ToArray();
        view.scoreHero = [.. columns.Select(column => column.Get<Label>())];
        view.highestScoreOnlyStamp = [.. columns.Select(column => column.Object.Transform.Find("Stamp")!.Object)];
        return Kit.Strip(
                Kit.Body("", 18).Named("Title").Align(Anchor.Left).Width(TitleWidth).Into(out view.scoreTitle),
                Kit.Row(columns).Gap(ColumnGap),
                Kit.Spacer(),
                Kit.Number("", 22).Named("Total").Width(64).Into(out view.scoreTotal))
            .Height(RowHeight);
    }
}
