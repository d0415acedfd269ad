namespace Vexhollow.Devevez;

/// <summary>The home screen's strip of feature cards. Its areas are the children of its content, in a fixed order.</summary>
public sealed class BaseUIScrollView : SceneService<BaseUIScrollView>
{
    /// <summary>
    /// The cards shrink no further to fit a narrow window; there the strip scrolls. Labels on the cards are at least 20
    /// so that they keep the 16 minimum at this scale.
    /// </summary>
    internal const float LeastScale = 0.8f;

    private const float StartOffset = -260;

    internal ScrollView _scrollRect = null!;

    private readonly OrderedDictionary<FeatureType, BaseUICard> listBaseUICardView = [];
    private Tween? jump;
    private bool isInit;
    private LayoutGroup row = null!;
    private float fullHeight;
    private Vector2 fittedTo;

    /// <summary>Several areas share one child.</summary>
    public enum ChildrenIndex
    {
        SummonHeroArea = 0,
        TournamentArea = 1,
        GameNewsArea = TournamentArea,
        ChallengeArea = 2,
        LeagueArea = ChallengeArea,
        DungeonArea = 3,
        CampaignArea = 4,
        AchievementArea = 5,
        ClanArea = AchievementArea,
        SummoningRoomArea = 6,
        QuestArea = SummoningRoomArea,
        StarChestArea = SummoningRoomArea,
        NormalChestArea = 7,
    }

    public ScrollView ScrollRect => _scrollRect;

    private RectTransform Content => _scrollRect.Content;

    private RectTransform Strip => _scrollRect.RectTransform;

    // Sizes are read afresh each time, since the window can be resized.
    private float ViewPortSize => _scrollRect.Viewport.Size.X;

    private float MaxCenterPos => Math.Max(Content.Size.X * Content.LocalScale.X - ViewPortSize, 0);

    public void Init()
    {
        isInit = true;

        // Without a card to centre, the strip stays at its left end. Where the window's left edge would cut a card,
        // it opens at that card instead, so that the strip never starts on half a card.
        if (Content.GetChild((int)ChildrenIndex.ChallengeArea).Object.ActiveSelf)
            JumpTo(WholeAtLeft(TargetOf(ChildrenIndex.ChallengeArea, StartOffset)), Ease.OutCubic, 0.5f);
    }

    /// <summary>Centres an area, as far as the ends of the strip allow. Input is off until it is there.</summary>
    /// <param name="ease">Unset jumps at once.</param>
    public void JumpToChildIndex(
        ChildrenIndex index, Ease ease = Ease.Unset, float time = 0, Action? onComplete = null, float offset = 0) =>
        JumpTo(TargetOf(index, offset), ease, time, onComplete);

    private void JumpTo(float target, Ease ease, float time, Action? onComplete = null)
    {
        jump?.Kill();
        _scrollRect.StopMovement();
        if (ease == Ease.Unset || Math.Abs(target - Content.AnchoredPosition.X) < 0.001f)
        {
            Content.SetAnchoredPositionX(target);
            onComplete?.Invoke();
            return;
        }

        ServiceLocator.Find<EventSystemRef>()?.DisableES();
        jump = Content.TweenAnchoredX(target, time).SetEase(ease).OnKill(EndJump).OnComplete(() =>
        {
            EndJump();
            onComplete?.Invoke();
        });
    }

    /// <summary>Whether the area is wholly in view, touching neither edge.</summary>
    public bool CheckCardAreaActive(ChildrenIndex index)
    {
        if (!isInit || (int)index >= Content.ChildCount)
            return false;

        var (left, right) = SpanOf(index);
        return left + Content.AnchoredPosition.X > 0 && right + Content.AnchoredPosition.X < ViewPortSize;
    }

    public BaseUICard? GetFeatureCard(FeatureType feature)
    {
        if (!listBaseUICardView.TryGetValue(feature, out var card))
            Log.Error($"{feature} card have not implemented yet!!!");
        return card;
    }

    public void OnShow()
    {
        foreach (var card in listBaseUICardView.Values)
            card.OnShow();
    }

    public void OnHide()
    {
        foreach (var card in listBaseUICardView.Values)
            card.OnHide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        row = Content.GetComponent<LayoutGroup>()!;
        foreach (var card in Content.GetComponentsInChildren<BaseUICard>(includeInactive: true))
            listBaseUICardView.TryAdd(card.CardFeature, card);
    }

    protected override void OnStart() => StartRoutine(InitOnceLaidOut());

    protected override void OnUpdate() => FitToWindow();

    protected override void OnDestroy()
    {
        jump?.Kill();
        base.OnDestroy();
    }

    private IEnumerator InitOnceLaidOut()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        Init();
    }

    /// <summary>
    /// Shrinks the cards, and the strip's height with them, where a little less lets the window show them all: so a
    /// chest never waits out of view on a wide screen.
    /// </summary>
    private void FitToWindow()
    {
        var seen = new Vector2(ViewPortSize, Content.Size.X);
        if (seen == fittedTo)
            return;

        fittedTo = seen;
        if (fullHeight == 0)
            fullHeight = Strip.Size.Y;

        var natural = row.Measure(Axis.Horizontal).Preferred;
        var scale = natural > 0 ? Math.Clamp(ViewPortSize / natural, LeastScale, 1) : 1;
        Content.LocalScale = new Vector3(scale, scale, 1);
        Strip.SetSize(Axis.Vertical, fullHeight * scale);
    }

    /// <summary>The content's x that centres an area, shifted by the offset, as far as the ends of the strip allow.</summary>
    private float TargetOf(ChildrenIndex index, float offset)
    {
        var (left, right) = SpanOf(index);
        var window = Math.Clamp((left + right - ViewPortSize) / 2, 0, MaxCenterPos);
        return -Math.Clamp(window - offset, 0, MaxCenterPos);
    }

    /// <summary>
    /// The target moved back to the start of the card that its left edge would cut, with the gap before it: the
    /// strip's padding before the first area, the row's spacing before any other, so no edge of the card before shows.
    /// </summary>
    private float WholeAtLeft(float target)
    {
        var window = -target;
        var gapBefore = row.Padding.Left;
        for (var i = 0; i < Content.ChildCount; i++)
        {
            if (!Content.GetChild(i).Object.ActiveSelf)
                continue;

            var (left, right) = SpanOf((ChildrenIndex)i);
            if (left < window && window < right)
                return -Math.Max(left - (gapBefore * Content.LocalScale.X), 0);

            gapBefore = row is LinearLayout line ? line.Spacing : 0;
        }

        return target;
    }

    /// <summary>The edges of an area, from the left edge of the content.</summary>
    private (float Left, float Right) SpanOf(ChildrenIndex index)
    {
        var area = Content.GetChild((int)index).RectTransform;
        var left = area.LocalPosition.X + area.Rect.XMin - Content.Rect.XMin;
        return (left * Content.LocalScale.X, (left + area.Size.X) * Content.LocalScale.X);
    }

    private void EndJump()
    {
        jump?.OnKill(null);
        jump = null;
        ServiceLocator.Find<EventSystemRef>()?.EnableES();
    }
}
