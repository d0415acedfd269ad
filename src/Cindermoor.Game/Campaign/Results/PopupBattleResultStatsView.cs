/*
 * Shows a table with one row for each hero slot, one column for each figure, and a last row for
 * the party. Layout builds the rows first, and HeroRow and TotalRow store the labels they make in
 * the view. Open then calls FillData, which reads the heroes of the last battle and has Write put
 * their figures into those labels. Columns, ColumnLists and Totals are matched by position alone,
 * so all three must keep the same order.
 */
namespace Vexhollow.Devevez;

/// <summary>A table of what each hero did in the battle, with the party's totals below.</summary>
public sealed class PopupBattleResultStatsView : BasePopupView
{
    internal Button buttonClose = null!;
    internal List<BattleResultHeroItem> listHeroes = [];

    // A label for each hero row, in the order of the columns.
    internal List<Label> listTotalDamage = [];
    internal List<Label> listHighestDamage = [];
    internal List<Label> listTotalHeal = [];
    internal List<Label> listDamageTaken = [];
    internal List<Label> listKills = [];
    internal List<Label> listPoints = [];

    internal Label textTotalDamage = null!;
    internal Label textHighestDamage = null!;
    internal Label textTotalHeal = null!;
    internal Label textDamageTaken = null!;
    internal Label textKills = null!;
    internal Label textTotalPoints = null!;

    private const float CardWidth = 88;
    private const float ColumnWidth = 128;

    /// <summary>
    /// Each entry holds a title and two readers, one for a hero and one for the party. A new column
    /// also needs a label list, a total label, a place in ColumnLists and Totals, and another
    /// element in TotalRow's assignment. Zip stops at the shorter side, so a forgotten one shows as
    /// an empty cell, not an error.
    /// </summary>
    private static readonly Column[] Columns =
    [
        new("!!RESULT_DAMAGE", hero => hero.TotalDamage, party => party.TotalDamage),
        new("!!RESULT_BEST_HIT", hero => hero.HighestDamage, party => party.HighestDamage),
        new("!!RESULT_HEALING", hero => hero.TotalHeal, party => party.TotalHeal),
        new("!!RESULT_DAMAGE_TAKEN", hero => hero.DamageTaken, party => party.DamageTaken),
        new("!!RESULT_KILLS", hero => hero.Kills, party => party.Kills),
        new("!!RESULT_POINTS", hero => hero.RankPoint, party => party.RankPoint),
    ];

    private List<Label>[] ColumnLists => [listTotalDamage, listHighestDamage, listTotalHeal, listDamageTaken, listKills, listPoints];

    /// <summary>
    /// Read afresh at each use, because TotalRow assigns these labels only when the layout is
    /// built; an array made with the object would hold nulls.
    /// </summary>
    private Label[] Totals => [textTotalDamage, textHighestDamage, textTotalHeal, textDamageTaken, textKills, textTotalPoints];

    public override void Open()
    {
        base.Open();
        // The argument is ignored, so null is fine here.
        FillData(null!);
    }

    /// <summary>Takes no data: the figures are those of the battle that has just ended.</summary>
    public override void FillData(object data)
    {
        var party = ServiceLocator.Get<BattleHeroesBehaviour>();
        // The totals are the party's own figures, not sums of the rows.
        Write(Totals, column => column.OfParty(party));
        foreach (var (index, card) in listHeroes.Index())
        {
            // Null when the party has fewer heroes than the table has rows; the card is then given
            // null and the row's figures are blank.
            var hero = party.BattleHeroes.ElementAtOrDefault(index);
            card.FillData(hero);
            // Picks this row's label out of each column's list, which works because HeroRow added
            // one label to each list for each card.
            Write([.. ColumnLists.Select(list => list[index])], column => hero == null ? null : column.OfHero(hero));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // Closed at once, without the outro that other popups play.
        _OutroAnimation = null;
    }

    protected override void OnStart()
    {
        base.OnStart();
        buttonClose.Clicked.AddListener(OnClickButtonClose);

        // Made on its first showing, which opens it before its first frame: hidden then, it would vanish as it opened.
        Object.SetActive(!IsClosed);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        buttonClose.Clicked.RemoveListener(OnClickButtonClose);
    }

    public void OnClickButtonClose()
    {
        // Sent before closing, and skipped when there is no such signal to be found.
        ServiceLocator.Find<BattleResultStatViewActive>()?.Dispatch(false);
        CloseMe();
    }

    /// <summary>
    /// Each HeroRow call adds to the view's lists, so the sequence of rows must be run through only
    /// once, or the lists would hold more entries than the table has rows.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupBattleResultStatsView view) =>
        Kit.Dialog(view, "!!RESULT_STATISTICS",
                Kit.Close().Into(out view.buttonClose),
                Kit.Column(HeadRow())
                    .Children(Enumerable.Range(0, PlayerGameDataMaster.HIGHEST_HERO_COUNT).Select(_ => HeroRow(view)))
                    .Children(TotalRow(view))
                    .Gap(4))
            .OverPrevious();

    /// <summary>
    /// The padding equals the width of the hero cards, so each caption stands over its figures.
    /// With six columns the row is 88 + 6 * 128 = 856 wide.
    /// </summary>
    private static Node HeadRow() =>
        Kit.Row(Columns.Select(column => Kit.Caption(column.Title).Width(ColumnWidth))).Gap(0)
            .Pad(new Padding(CardWidth, 0, 0, 0));

    private static Node TotalRow(PopupBattleResultStatsView view)
    {
        // The title takes the card's width, which keeps the totals under their columns.
        var row = Kit.Row(Kit.Title("!!RESULT_TOTAL", 22).Width(CardWidth)).Children(Figures(Palette.TextGold, out var totals)).Gap(0);
        (view.textTotalDamage, view.textHighestDamage, view.textTotalHeal, view.textDamageTaken, view.textKills, view.textTotalPoints) =
            (totals[0], totals[1], totals[2], totals[3], totals[4], totals[5]);
        return row;
    }

    private static Node HeroRow(PopupBattleResultStatsView view)
    {
        var card = ResultHeroCard.Create(0.56f).Width(CardWidth).Into(out BattleResultHeroItem hero);
        var row = Kit.Strip(card).Children(Figures(Palette.Text, out var figures)).Gap(0).Pad(0).Height(82);
        view.listHeroes.Add(hero);
        foreach (var (list, figure) in view.ColumnLists.Zip(figures))
            list.Add(figure);
        return row;
    }

    private static List<Node> Figures(Color colour, out Label[] labels)
    {
        var cells = Columns.Select(_ => Kit.Number().Tinted(colour).Width(ColumnWidth)).ToList();
        labels = [.. cells.Select(cell => cell.Get<Label>())];
        return cells;
    }

    /// <summary>
    /// A null figure clears the label, while a zero is still written as a number.
    /// </summary>
    private static void Write(Label[] labels, Func<Column, int?> figureOf)
    {
        foreach (var (label, column) in labels.Zip(Columns))
        {
            label.Text = figureOf(column) is { } figure ? FormatNumberHelper.ConvertToCurrencyNumber(figure) : "";
        }
    }

    private sealed record Column(string Title, Func<HeroBehaviour, int> OfHero, Func<BattleHeroesBehaviour, int> OfParty);
}
