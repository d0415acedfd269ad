/*
 * Turns any number of news rows through a small ring of picture slots, one in view and the next
 * being filled out of sight. OnShow collects the live rows, matches the dots to them and starts at
 * the first. OnUpdate then counts time, starts a slide once the next picture is ready, and steps
 * it until OnChangeCardComplete makes the incoming slot current and loads the following row into
 * the slot after it. The slot index and the row index advance together but wrap at their own
 * counts.
 */
namespace Vexhollow.Devevez;

/// <summary>The news card, which slides through the rows that are live for this player.</summary>
public sealed partial class GameNewBaseUICard : BaseUICard
{
    internal readonly List<GameNewBanner> banners = [];
    internal float changeCardTime = 6;
    internal float animationTime = 0.5f;
    internal Image dotView = null!;
    internal Label packDesc = null!;

    private static readonly Color dotActiveColor = Palette.TextGold;
    private static readonly Color dotDisableColor = Color.White.WithAlpha(0.5f);

    private readonly List<Image> dotViews = [];
    private readonly List<GameNewsData> activeGameNew = [];
    private int currentBannerIndex;
    private int currentDataIndex;
    private float time;
    private bool isShowing;

    // The slide is stepped here rather than by tweens, which the card would make anew every few seconds.
    private (int From, int To, float Offset, float Duration, float Elapsed)? slide;

    private int NextBannerIndex => (currentBannerIndex + 1) % banners.Count;

    public override void OnShow()
    {
        (isShowing, time) = (true, 0);
        GetActiveGameNew();
        while (dotViews.Count < activeGameNew.Count)
            dotViews.Add(Instantiate(dotView, dotView.Transform.Parent));
        // Dots are kept between shows, so those beyond the present number of rows are switched
        // off, not destroyed.
        foreach (var (index, dot) in dotViews.Index())
            dot.Object.SetActive(index < activeGameNew.Count);
        SetFirstData();
    }

    public override void OnHide()
    {
        base.OnHide();
        isShowing = false;
    }

    public void GetActiveGameNew()
    {
        activeGameNew.Clear();
        activeGameNew.AddRange(ServiceLocator.Get<GameNewsDataBase>()
            .Values.Where(row => IsMeantForPlayer(row) && row.CheckActiveTime()));
    }

    /// <summary>
    /// Needs the rows from GetActiveGameNew; with none, the whole card is hidden and its indices
    /// stay as they were.
    /// </summary>
    public void SetFirstData()
    {
        Object.SetActive(activeGameNew.Count > 0);
        if (activeGameNew.Count == 0)
            return;

        (currentBannerIndex, currentDataIndex, slide) = (0, 0, null);
        banners.ForEach(slot => slot.RectTransform.KillTweens());
        // The first slot is filled here because ShowCurrentRow loads a picture only into the next
        // one.
        banners[0].SetStatData(activeGameNew[0]);
        ShowCurrentRow();
        ResetCard(0, NextBannerIndex);
    }

    public void ResetCard(int currentCardIndex, int nextCardIndex)
    {
        var nextY = banners[nextCardIndex].RectTransform.AnchoredPosition.Y;
        Place(nextCardIndex, Offset(currentCardIndex, nextCardIndex));
        banners[nextCardIndex].Object.SetActive(false);
        banners[currentCardIndex].Object.SetActive(true);
        banners[currentCardIndex].RectTransform.AnchoredPosition = new Vector2(0, nextY);
        packDesc.Text = activeGameNew[currentDataIndex].Description;
    }

    public void ChangeCard(int currentCardIndex, int nextCardIndex, float duration)
    {
        var offset = Offset(currentCardIndex, nextCardIndex);
        Place(nextCardIndex, offset);
        banners[nextCardIndex].Object.SetActive(true);
        slide = (currentCardIndex, nextCardIndex, offset, duration, 0);
    }

    /// <summary>
    /// The slot index must move first, because ShowCurrentRow fills whatever NextBannerIndex then
    /// yields. With two slots and three rows, the first turn makes slot 1 and row 1 current and
    /// loads row 2 into slot 0.
    /// </summary>
    public void OnChangeCardComplete(int currentCardIndex, int nextCardIndex)
    {
        currentBannerIndex = nextCardIndex;
        currentDataIndex = (currentDataIndex + 1) % activeGameNew.Count;
        ShowCurrentRow();
        banners[NextBannerIndex].Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // Stepped before the check, so that hiding the card does not stop a slide halfway.
        Slide();
        if (!isShowing)
            return;

        time += Time.DeltaTime;
        if (time > changeCardTime + animationTime && banners[NextBannerIndex].isReady)
        {
            // Keeps the surplus of about 0.5, which the slide uses up: the first turn comes after
            // 6.5 seconds, later ones 6 seconds apart.
            time -= changeCardTime;
            ChangeCard(currentBannerIndex, NextBannerIndex, animationTime);
        }
    }

    /// <summary>Moves both pictures on by the frame's time, easing out, and turns the card over at the end.</summary>
    private void Slide()
    {
        if (slide is not { } move)
            return;

        var elapsed = move.Elapsed + Time.DeltaTime;
        // A duration of zero finishes at once and is never divided by.
        var done = move.Duration <= 0 || elapsed >= move.Duration;
        var eased = done ? 1 : Ease.OutQuad.Evaluate(elapsed / move.Duration);
        // Halfway through, eased is 0.75: with an offset of 312 the new picture stands at 78 and
        // the old at -234, still edge to edge.
        Place(move.To, move.Offset * (1 - eased));
        Place(move.From, -move.Offset * eased);
        slide = done ? null : move with { Elapsed = elapsed };
        if (done)
            OnChangeCardComplete(move.From, move.To);
    }

    /// <summary>A row that names no segment is for everybody.</summary>
    private static bool IsMeantForPlayer(GameNewsData row) =>
        row.showCondition < 0 || row.LocalSegment is not { } segment
            || ServiceLocator.Get<LocalSegmentManager>().CheckSegment(segment);

    private float Offset(int one, int other) =>
        (banners[one].RectTransform.SizeDelta.X + banners[other].RectTransform.SizeDelta.X) / 2;

    private void Place(int slot, float x) =>
        banners[slot].RectTransform.AnchoredPosition = banners[slot].RectTransform.AnchoredPosition with { X = x };

    private void ShowCurrentRow()
    {
        packDesc.Text = activeGameNew[currentDataIndex].Description;
        for (var index = 0; index < dotViews.Count; index++)
            dotViews[index].Color = index == currentDataIndex ? dotActiveColor : dotDisableColor;
        // With a single row the remainder is 0, so the next slot gets that same row.
        banners[NextBannerIndex].SetStatData(activeGameNew[(currentDataIndex + 1) % activeGameNew.Count]);
    }
}
