/*
 * Lists scoring rules as rows of a recycled scroller. PopulateData turns the rules into row data,
 * whose prefabPath is the same constant that the row's template is registered under, and SetData
 * writes that data into the labels made by Layout.
 */
namespace Vexhollow.Devevez;

public sealed class DungeonScoringRuleData(string description, string point, bool showPoint) : IData
{
    public string prefabPath { get; set; } = DungeonScoringRuleScollerController.CellViewPath;
    public float height { get; set; }
    public string Description => description;
    public string Point => point;
    public bool showPoint { get; } = showPoint;
}

public sealed class DungeonScoringRuleItemView : CellView
{
    internal Label desc = null!;
    internal Label score = null!;

    public override void SetData(IData data, IData? nextData)
    {
        this.data = data;
        var rule = (DungeonScoringRuleData)data;
        desc.Text = rule.Description;
        // The label's parent is switched rather than the label, so that the pill around the number
        // disappears with it.
        score.Transform.Parent!.Object.SetActive(rule.showPoint);
        score.Text = $"{rule.Point} {UIText.Get("!!PTS")}";
    }

    [Template(DungeonScoringRuleScollerController.CellViewPath, "qv_bundle")]
    internal static Node Layout(DungeonScoringRuleItemView view) =>
        Kit.Strip(
            Kit.Icon(Icons.Star, 40),
            Kit.Body().Wrap(false).Into(out view.desc),
            Kit.Spacer(),
            Kit.Pill(Kit.Number("", 22).Tinted(Palette.TextGold).Into(out view.score))).Height(72);
}

public sealed class DungeonScoringRuleScollerController : OrderedScrollerController<DungeonScoringRuleData>
{
    public const string CellViewPath = "Prefabs/UI/Dungeons/ScoringRuleCellView";

    protected override string CellName => "Rule";

    /// <summary>
    /// The first rule of each behavior gets a row: behaviors a, a, b give two rows, and the param
    /// of the second a is not shown. Using the index as the order keeps the rows as the list has
    /// them.
    /// </summary>
    public void PopulateData(List<ScoringTriggerAndAction> rules, bool showPoint) => Populate(
        rules.DistinctBy(rule => rule.behavior)
            .Select(rule => new DungeonScoringRuleData(rule.Description, rule.param, showPoint)),
        (_, index) => index);

    internal static Node Layout(DungeonScoringRuleScollerController view) =>
        Kit.Recycler("Rules").Size(720, 256).Into(out view._scroller);
}
