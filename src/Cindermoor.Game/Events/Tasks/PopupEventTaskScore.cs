/*
 * Turns an event's tasks into a flat list of scoring lines and serves them to a recycling list.
 * FillData collects the texts and points, makes sure that the line template is there, then reloads
 * the list, which asks the popup for the count, height and view of its cells. Each cell is an
 * EventTaskScoreItemView, which shows a line and hides its points when there are none.
 */
namespace Vexhollow.Devevez;

/// <summary>How an event scores: a line for each way of scoring, with its points; each rule set is listed once.</summary>
public sealed class PopupEventTaskScore : BasePopupView, IRecyclingListSource
{
    internal Label eventNameText = null!;
    internal Label eventDescriptionText = null!;
    internal RecyclingList taskScoreScroller = null!;
    /// <summary>
    /// Without it the list reports no cells. The popup's Layout sets it, and FillData loads it when
    /// it is absent.
    /// </summary>
    internal EventTaskScoreItemView? lineTemplate;

    /// <summary>
    /// Runs parallel to score: an index means the same line in both, so they must be cleared and
    /// extended together.
    /// </summary>
    private readonly List<string> descriptions = [];
    private readonly List<int> score = [];

    public IEvent? Event { get; private set; }

    public IReadOnlyList<string> Descriptions => descriptions;

    public IReadOnlyList<int> Scores => score;

    /// <summary>
    /// Data that is not an event only clears Event; the texts and lines stay as they were.
    /// </summary>
    public override void FillData(object data)
    {
        if (data is not IEvent live)
        {
            Event = null;
            return;
        }

        Event = live;
        eventNameText.Text = live.StaticData.Name;
        eventDescriptionText.Text = live.StaticData.Description;
        descriptions.Clear();
        score.Clear();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Add returns false for a rule set already seen, so the first task of each set supplies
        // the lines: sets A, A, B list the first and third tasks.
        foreach (var task in live.Tasks.Where(task => seen.Add(task.RuleSetString)))
        {
            for (var index = 0; index < task.StaticData.Description.Count; index++)
            {
                descriptions.Add(task.StaticData.Description[index]);
                // Points may be fewer than descriptions. With three descriptions and the points 10
                // and 5, the third line gets 0, which SetData shows without points.
                score.Add(task.StaticData.DescriptionScore.ElementAtOrDefault(index));
            }
        }

        if (lineTemplate.OrNull() is not null)
        {
            ReloadScroller();
            return;
        }

        // The reload waits in the callback because cells are made from the template. If nothing
        // was loaded, the template stays null and the list comes out empty.
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common, EventTaskScoreItemView.TemplatePath, false,
            loaded =>
            {
                lineTemplate = loaded?.GetComponent<EventTaskScoreItemView>();
                ReloadScroller();
            });
    }

    /// <summary>Lists the lines anew, with the popup as the list's source.</summary>
    public void ReloadScroller()
    {
        taskScoreScroller.Delegate ??= this;
        taskScoreScroller.ReloadData();
    }

    /// <summary>
    /// Zero cells while the template is missing is what lets GetCellView use it without a check of
    /// its own.
    /// </summary>
    public int GetNumberOfCells(RecyclingList list) => lineTemplate.OrNull() is null ? 0 : descriptions.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => EventTaskScoreItemView.RowHeight;

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var line = list.GetCellView(lineTemplate!);
        line.SetData(descriptions[dataIndex], score[dataIndex]);
        return line;
    }

    [Popup]
    internal static Node Layout(PopupEventTaskScore view) =>
        Kit.Dialog(view, "!!SCORING_RULES",
            Kit.Close().OnClick(view.CloseMe),
            Kit.Title("", 28).Into(out view.eventNameText),
            Kit.Body("", 20).Wrap().Width(720).Into(out view.eventDescriptionText),
            Kit.Recycler("Rules", Axis.Vertical,
                    Node.Prototype<EventTaskScoreItemView>(EventTaskScoreItemView.Layout).Into(out view.lineTemplate))
                .Size(760, 330).Into(out view.taskScoreScroller));
}

/// <summary>One way of scoring: what counts, and the points, when it gives a fixed number of them.</summary>
public sealed class EventTaskScoreItemView : RecyclingCell
{
    /// <summary>
    /// Names the template for both the Layout attribute and the popup's load, so the two cannot
    /// drift apart.
    /// </summary>
    public const string TemplatePath = "Prefabs/UI/Room/Event/TaskScoreItemView";
    /// <summary>
    /// The room kept for the points at the right. Layout uses it too: 760 - 320 - 24 = 416 units of
    /// padding before the points, where 760 is the list's width in the popup.
    /// </summary>
    public const float ANCHOR_DISTANCE_RIGHT = 320;
    /// <summary>
    /// The list's spacing and the drawn row both use this height.
    /// </summary>
    internal const float RowHeight = 110;

    internal RectTransform leftArea = null!;
    internal SceneObject rightArea = null!;
    internal Label descriptionText = null!;
    internal Label scoreText = null!;

    public void SetData(string description, int score)
    {
        // Shown as it stands, a rule such as "Win {0} battle" would show its raw placeholder to the player.
        descriptionText.Text = UIText.Get(description, 1);
        rightArea.SetActive(score >= 1);
        // Both cases are set because rows are reused: a line without points must win back the full
        // width that an earlier line gave up. The old points text may stay, as its area is hidden.
        leftArea.OffsetMax = new Vector2(score >= 1 ? -ANCHOR_DISTANCE_RIGHT : 0, leftArea.OffsetMax.Y);
        if (score >= 1)
            scoreText.Text = FormatNumberHelper.ConvertToCurrencyNumber(score) + UIText.Get("!!PTS");
    }

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(EventTaskScoreItemView view) =>
        Kit.Surface("TaskScoreItemView", Skins.Strip,
                Kit.Group("Left", Kit.Body("", 22).Align(Anchor.Left).Fill(new Padding(16, 8, 0, 0)).Into(out view.descriptionText))
                    .Into(out view.leftArea),
                Kit.Group("Right", Kit.Number("", 24).Align(Anchor.Right).Fill(new Padding(0, 16, 0, 0)).Into(out view.scoreText))
                    .Fill(new Padding(760 - ANCHOR_DISTANCE_RIGHT - 24, 0, 0, 0)).Into(out view.rightArea))
            .Height(RowHeight);
}
