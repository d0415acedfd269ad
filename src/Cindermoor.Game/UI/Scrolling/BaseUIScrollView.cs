namespace Vexhollow.Devevez;

/// <summary>The home screen's strip of feature cards. Its areas are the children of its content, in a fixed order.</summary>
public sealed class BaseUIScrollView : SceneService<BaseUIScrollView>
{
    private const float StartOffset = -260;
    private const float StartSeconds = 0.5f;

    private readonly Dictionary<FeatureType, BaseUICard> listBaseUICardView = [];
    internal ScrollView _scrollRect = null!;
    private RectTransform _content = null!;
    private readonly List<RectTransform> children = [];
    private float viewPortSize;
    private float minCenterPos;
    private float maxCenterPos;
    private float contentLocalScaleX;
    private bool isInit;
    private ICurvedSetting? curvedSetting;
    private float defaultCurved;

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

    /// <summary>Measures the strip the first time, and opens it on the challenges.</summary>
    public void Init()
    {
        if (!isInit)
        {
            isInit = true;
            children.AddRange(_content.Children.OfType<RectTransform>());
            viewPortSize = _scrollRect.Viewport.Size.X;
            minCenterPos = 0;
            maxCenterPos = _scrollRect.Content.Size.X - viewPortSize;
            contentLocalScaleX = _content.LocalScale.X;
        }

        JumpToChildIndex(ChildrenIndex.ChallengeArea, Ease.Flash, StartSeconds, null, StartOffset);
    }

    /// <summary>Centres an area, shifted by the offset, as far as the ends of the strip allow. Input is off until it is there.</summary>
    /// <param name="ease">Unset jumps at once.</param>
    public void JumpToChildIndex(
        ChildrenIndex index, Ease ease = Ease.Unset, float time = 0, Action? onComplete = null, float offset = 0)
    {
        // Before the strip is measured there is no child to centre, and its index would throw; a waiting step still goes on.
        if ((int)index >= children.Count)
        {
            onComplete?.Invoke();
            return;
        }

        var input = ServiceLocator.Find<EventSystemRef>();
        input?.DisableES();
        var x = (children[(int)index].AnchoredPosition.X * contentLocalScaleX) - (viewPortSize * 0.5f);
        if (x < minCenterPos)
            x = minCenterPos;
        else if (x > maxCenterPos)
            x = maxCenterPos;

        var target = offset - x;
        var content = _scrollRect.Content;
        if (ease == Ease.Unset || Math.Abs(target - content.AnchoredPosition.X) < 0.001f)
        {
            content.SetAnchoredPositionX(target);
            input?.EnableES();
            onComplete?.Invoke();
            return;
        }

        content.TweenAnchoredX(target, time).SetEase(ease).OnComplete(() =>
        {
            ServiceLocator.Find<EventSystemRef>()?.EnableES();
            onComplete?.Invoke();
        })
            // A jump cut short, as when the home goes with it, would leave the input off for good.
            .OnKill(() => ServiceLocator.Find<EventSystemRef>()?.EnableES());
    }

    /// <summary>Whether the area is wholly in view, touching neither edge.</summary>
    public bool CheckCardAreaActive(ChildrenIndex index)
    {
        if (children.Count == 0 || (int)index >= children.Count)
            return false;

        var child = children[(int)index];
        var (x, half, scale) = (child.AnchoredPosition.X, child.Rect.Width / 2, contentLocalScaleX);
        var shift = _scrollRect.Content.AnchoredPosition.X;
        return (scale * (x - half)) + shift > 0 && (scale * (x + half)) + shift - viewPortSize < 0;
    }

    public BaseUICard? GetFeatureCard(FeatureType feature)
    {
        if (!listBaseUICardView.TryGetValue(feature, out var card))
            Log.Error($"{feature} card have not implemented yet!!!");
        return card;
    }

    public void OnShow()
    {
        StartRoutine(SetActiveCurveMesh(true));
        foreach (var card in listBaseUICardView.Values)
            card.OnShow();
    }

    public void OnHide()
    {
        StartRoutine(SetActiveCurveMesh(false));
        foreach (var card in listBaseUICardView.Values)
            card.OnHide();
    }

    /// <summary>Flattens a curved strip.</summary>
    public void FlatMe() => curvedSetting?.Angle = 0;

    /// <summary>Bends a curved strip back to its angle when it was made.</summary>
    public void CurvedMe() => curvedSetting?.Angle = defaultCurved;

    /// <summary>Whether the bent surface of a curved strip takes the pointer, from the end of this frame.</summary>
    public IEnumerator SetActiveCurveMesh(bool value)
    {
        if (curvedSetting == null)
            yield break;

        yield return Wait.EndOfFrame;
        curvedSetting.BlocksRaycasts = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _content = _scrollRect.Content;
        foreach (var card in _content.GetComponentsInChildren<BaseUICard>(includeInactive: true))
            listBaseUICardView[card.CardFeature] = card;
        curvedSetting = GetComponent<ICurvedSetting>();
        defaultCurved = curvedSetting?.Angle ?? 0;
    }

    protected override void OnStart() => StartRoutine(InitOnceLaidOut());

    private IEnumerator InitOnceLaidOut()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        Init();
    }
}

/// <summary>A canvas bent by an angle, whose bent surface may take the pointer.</summary>
public interface ICurvedSetting
{
    float Angle { get; set; }

    bool BlocksRaycasts { get; set; }
}
