/*
 * Draws one milestone cell of the recycled strip and handles its claim. SetData stores the
 * milestone and fills in the reward and star count, then UpdateState draws the claimed, claimable
 * and path looks. For a milestone just claimed, SetData leaves the state alone, and
 * PlayClaimAnimation runs a timeline that calls UpdateState partway through. A press either
 * requests the claim or goes to the reward tile.
 */
namespace Vexhollow.Devevez;

/// <summary>A milestone's reward, the stars that it needs, and the path that leads to it from the one before.</summary>
public sealed class CampaignChapterMilestoneItemView : RecyclingCell
{
    internal const string TemplatePath = "Prefabs/UI/Campaign/CampaignChapterMilestoneItemView";

    internal SceneObject claimedStampObj = null!;
    internal Slider progress = null!;
    internal CurrencyView _currencyView = null!;
    internal ChangeGrayScaleBase _grayScaleObjs = null!;
    internal Button milestoneButton = null!;
    internal Label txtMilestoneStar = null!;
    internal Image pathGradient = null!;
    internal SceneObject glow = null!;
    internal TimelinePlayer claimMilestoneTimeline = null!;

    /// <summary>
    /// Number of ripple tracks in the timeline: one for the cell before, one for this cell and four
    /// for the cells after.
    /// </summary>
    private const int RippleLength = 6;

    // The path that reaches the end of the claimed run brightens towards it; the paths before are plain.
    private static readonly Color PathStart = Palette.Bright(Tone.Main);
    private static readonly Color PathHead = Palette.Bright(Tone.Main).Lighten(0.7f);

    private const float RippleStep = 0.1f;

    private ChapterMilestoneData _currentData = null!;
    private int _lastClaimedMilestoneId;

    private int Id => _currentData.StaticData.Id;

    public void SetData(ChapterMilestoneData data, int lastClaimedMilestoneId, bool isUpdateByAnim)
    {
        (_currentData, _lastClaimedMilestoneId) = (data, lastClaimedMilestoneId);
        Object.Name = $"Milestone{Id}";
        _currencyView.UpdateView(data.StaticData.Rewards[0]);
        txtMilestoneStar.Text = FormatNumberHelper.ConvertToCurrencyNumber(data.StaticData.Star);
        // The first milestone has no path leading to it.
        progress.Object.SetActive(Id > 1);
        // With the animation to come, the cell keeps its old look until the timeline calls
        // UpdateState.
        if (!isUpdateByAnim)
        {
            UpdateState();
        }
    }

    public void UpdateState()
    {
        var state = _currentData.State.Value;
        _grayScaleObjs.SetGrayScale(state == ChapterMilestoneState.Claimed);
        claimedStampObj.SetActive(state == ChapterMilestoneState.Claimed);
        glow.SetActive(state == ChapterMilestoneState.Claimable);
        // Relies on ids that rise along the strip. With 3 as the last claimed id, the paths to 1,
        // 2 and 3 are full and the path to 4 is empty. With 0, no milestone is claimed in the
        // leading run and all paths are empty.
        progress.Value = _lastClaimedMilestoneId < Id ? 0 : 1;
        if (progress.Value >= 1)
            SetPathOffset(Id == _lastClaimedMilestoneId ? 0 : 1);
    }

    /// <summary>A ripple from the cell before this one to the end of the claimed run, so many cells on.</summary>
    public void PlayClaimAnimation(int distance)
    {
        // A distance of 0 means that this cell ends the claimed run, so its path gets the bright
        // gradient.
        SetPathOffset(distance == 0 ? 0 : 1);
        var cells = Transform.Parent!.GetComponentsInChildren<CampaignChapterMilestoneItemView>();
        for (var offset = -1; offset < RippleLength - 1; offset++)
        {
            // Tracks past the run, or whose cell is not laid out, are bound to null. With a
            // distance of 2, offsets -1 to 2 use tracks 0 to 3, while tracks 4 and 5 stay empty.
            // All six are bound on each play, as the cells around this one can differ from the
            // last time.
            var cell = offset <= distance ? cells.FirstOrDefault(each => each.DataIndex == DataIndex + offset) : null;
            claimMilestoneTimeline.Bind(RippleTrack(offset + 1), cell?._currencyView);
        }

        claimMilestoneTimeline.Play();
    }

    public void OnClickMilestoneButton()
    {
        if (_currentData.CanClaim(out _))
        {
            ServiceLocator.Get<CampaignController>().RequestClaimCurrentChapterMilestone(Id);
        }
        else
        {
            // A milestone that cannot be claimed passes the press on to its reward tile.
            _currencyView.OnSelfClick();
        }
    }

    /// <summary>
    /// The pulses start 0.1 seconds apart, beginning with the cell before this one. This cell
    /// pulses at 0.1 seconds and changes to its claimed look at 0.2, through UpdateState.
    /// </summary>
    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(CampaignChapterMilestoneItemView view) =>
        Kit.Rect("Milestone",
                PathBar(out view.pathGradient).Size(48, 20).At(Anchor.BottomLeft, -28, 6).Into(out view.progress),
                Kit.Group("Glow", Kit.Rays(Palette.TextGold, 170).At(Anchor.Center, 0, 16)).Into(out view.glow),
                RewardTile.Create().At(Anchor.Top, 0, -2).PivotAtCentre().Into(out view._currencyView)
                    .With<GroupChangeGrayScale>().Into(out view._grayScaleObjs),
                Kit.Icon(Icons.Tick, 56).Named("Stamp").At(Anchor.Center, 0, 24).Into(out view.claimedStampObj),
                Kit.Pill(Kit.Icon(Icons.Star, 24), Kit.Number("", 20).Into(out view.txtMilestoneStar))
                    .Gap(2).Pad(0).Size(76, 32).At(Anchor.Bottom))
            .Size(114, 132).Pressable().Into(out view.milestoneButton).OnClick(view.OnClickMilestoneButton)
            .WithTimeline(out view.claimMilestoneTimeline,
            [
                new Track("Events").Sound(0, "sfx_drvk_gold_increase").At(2 * RippleStep, view.UpdateState),
                .. Enumerable.Range(0, RippleLength).Select(
                    step => new AnimationTrack(RippleTrack(step)).Pulse(step * RippleStep)),
            ]);

    /// <summary>
    /// Hands out the slider's fill image, since SetPathOffset puts the gradient on the fill and not
    /// on the whole bar.
    /// </summary>
    private static Node PathBar(out Image fill)
    {
        var bar = Kit.Bar(Tone.Main);
        fill = bar.Object.GetComponent<Slider>()!.FillRect!.GetComponent<Image>()!;
        fill.Color = Color.White;
        return bar;
    }

    private void SetPathOffset(float offset) => pathGradient.Gradient = new ColorFade(PathStart, PathHead, Offset: offset);

    /// <summary>
    /// Layout names the tracks and PlayClaimAnimation binds them by name, so both must build the
    /// name here.
    /// </summary>
    private static string RippleTrack(int step) => $"MilestoneTrack{step}";
}
