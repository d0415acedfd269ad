/*
 * Draws one milestone of the trophy road as a reusable cell, and the player's marker with avatar
 * and trophies. SetData fills the cell and subscribes to the milestone's state, so that the claim
 * button, tick and lock follow it; then it places the markers of other users along the stretch.
 * Claim only sends the request, and the cell changes when the state does. RunBar later moves the
 * bar from the earlier progress to the present one.
 */
using System.Globalization;
using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>
/// A milestone on the road: the bar of the stretch before it, its trophies, its rewards and their claim, and the
/// markers of the player, the leader and friends who stand on that stretch.
/// </summary>
public sealed class TrophyMilestoneCellView : RecyclingCell
{
    internal Slider road = null!;
    internal Label trophies = null!;
    internal Label kind = null!;
    internal CurrencyView[] rewards = [];
    internal Button buttonClaim = null!;
    internal SceneObject claimed = null!;
    internal SceneObject locked = null!;
    internal RectTransform markers = null!;
    internal UserProgressIndicatorView markerTemplate = null!;

    /// <summary>
    /// Markers made so far. They are hidden and used again rather than destroyed, so the list only
    /// grows, up to the largest number this cell has needed.
    /// </summary>
    private readonly List<UserProgressIndicatorView> shown = [];
    private IDisposable? stateListener;

    /// <summary>
    /// Null until the first SetData; RunBar and the placing of markers rely on it being set.
    /// </summary>
    public TrophyMilestoneDataView? Data { get; private set; }

    public RectTransform Markers => markers;

    public void SetData(TrophyMilestoneDataView data)
    {
        Data = data;
        var milestone = data.originData;
        // The invariant culture keeps the name the same in every language: 400 trophies give
        // "Milestone400".
        Object.Name = "Milestone" + milestone.StaticData.TrophyRequire.ToString(CultureInfo.InvariantCulture);
        trophies.Text = FormatNumberHelper.ConvertToCurrencyNumber(milestone.StaticData.TrophyRequire);
        kind.Text = milestone switch
        {
            LeagueUpMilestone up => UIText.Get("!!LEAGUE_NUMBER", up.LeagueUp),
            VipMilestone => "!!VIP",
            LeaderMilestone => "!!LEADER",
            _ => "",
        };
        // The slots are fixed by the layout, so unused ones are hidden: with one reward, slot 0 is
        // filled and slot 1 switched off.
        for (var slot = 0; slot < rewards.Length; slot++)
        {
            var has = slot < milestone.StaticData.Rewards.Count;
            rewards[slot].Object.SetActive(has);
            if (has)
                rewards[slot].UpdateView(milestone.StaticData.Rewards[slot]);
        }

        // A stretch without width, as before the first milestone, has no bar to show.
        road.Object.SetActive(data.viewSize > 0);
        // While a run is still to come the bar stands at the earlier progress, from which RunBar
        // starts. Progress below 0 shows as an empty bar.
        road.Value = Math.Max(0, data.UpdateStateByAnimation ? data.fakeProgress : data.realProgress);
        // The cell may have shown another milestone before; without this its state changes would
        // still repaint the cell.
        stateListener?.Dispose();
        stateListener = milestone.State.Subscribe(ShowState);
        // A missing list counts as empty, which hides the markers left from the former milestone.
        ShowOthers(milestone.ListUserProgresses ?? []);
    }

    /// <summary>Runs the stretch's bar from where the player stood before to where the player stands now.</summary>
    public Tween RunBar(float seconds)
    {
        var data = Data!;
        // Cleared as the run starts, so that binding this data again shows the present progress
        // and not the earlier one. With an earlier 0.25 and a present 0.75, the tween carries the
        // bar from 0.25 to 0.75.
        data.UpdateStateByAnimation = false;
        return Tween.Value(Math.Max(0, data.fakeProgress), Math.Max(0, data.realProgress), seconds, value => road.Value = value).SetTarget(this);
    }

    [Template("Prefabs/UI/League/TrophyMilestoneView", "qv_bundle")]
    internal static Node Layout(TrophyMilestoneCellView view)
    {
        // ToArray matters because the slots are walked twice, for view.rewards and for the row. A
        // lazy sequence would build new tiles the second time, and the view would fill tiles that
        // are not on screen.
        var slots = Enumerable.Range(0, 2).Select(slot => CurrencyView.Tile().Named($"Reward{slot}")).ToArray();
        view.rewards = [.. slots.Select(slot => slot.Get<CurrencyView>())];
        return Kit.Rect("Milestone",
                Kit.Bar(Tone.Main).Named("Road").Dock(Anchor.Bottom, 24, new Padding(0, 96, 0, 96)).Into(out view.road),
                Kit.Group("Markers").Dock(Anchor.Bottom, 64, new Padding(0, 96, 28, 0))
                    .Children(Node.Prototype<UserProgressIndicatorView>(UserProgressIndicatorView.Layout).Inactive().Into(out view.markerTemplate))
                    .Into(out view.markers),
                Kit.Column(
                        Kit.Caption("", 16).Named("Kind").Into(out view.kind),
                        Kit.Row(slots).Gap(8),
                        Kit.Button("ButtonClaim", "!!CLAIM", Tone.Confirm).Size(160, 56).Into(out view.buttonClaim),
                        Kit.Icon(Icons.Tick, 48).Named("Claimed").Inactive().Into(out view.claimed),
                        Kit.Icon(Icons.Lock, 40).Named("Locked").Inactive().Into(out view.locked))
                    .Gap(6).Size(192, 300).At(Anchor.TopRight, 96, -8),
                Kit.Pill(Kit.Icon(Icons.Trophy, 24), Kit.Number("", 18).Into(out view.trophies)).Named("Trophies")
                    .At(Anchor.BottomRight, 48, -4))
            .Size(200, 360);
    }

    protected override void OnCreate() => buttonClaim.Clicked.AddListener(Claim);

    /// <summary>
    /// A cell put away stops following its milestone; the next SetData subscribes again.
    /// </summary>
    protected override void OnDisable() => stateListener?.Dispose();

    private void Claim()
    {
        if (Data?.originData is not { } milestone)
            return;

        // A refusal shows a toast only if CanClaim gives a text; with an empty one the click
        // passes silently.
        if (milestone.CanClaim(out var error))
            ServiceLocator.Get<LeagueSystemController>().RequestClaimTrophyMileStone(milestone);
        else if (error.Length > 0)
            ServiceLocator.Get<ToastMessage>().ShowMessage(error, true);
    }

    /// <summary>
    /// At most one of the three is visible, and a state other than these hides them all.
    /// </summary>
    private void ShowState(TrophyMilestoneState state)
    {
        buttonClaim.Object.SetActive(state == TrophyMilestoneState.Claimable);
        claimed.SetActive(state == TrophyMilestoneState.Claimed);
        locked.SetActive(state == TrophyMilestoneState.Locked);
    }

    /// <summary>Each marker at its place along the stretch.</summary>
    private void ShowOthers(IReadOnlyList<IIndicatorProgress> others)
    {
        // Hides the whole pool first, so that going from three users to one leaves no stale
        // markers.
        foreach (var marker in shown)
            marker.Object.SetActive(false);
        for (var index = 0; index < others.Count; index++)
        {
            // The index rises by one each time, so a single new marker is enough to reach it.
            if (index >= shown.Count)
                shown.Add(Instantiate(markerTemplate, markers));
            var marker = shown[index];
            marker.Object.SetActive(true);
            marker.SetData(others[index]);
            // Progress is a share of the stretch: on a width of 200, a progress of 0.25 puts the
            // marker at 50.
            marker.RectTransform.AnchoredPosition = new Vector2(Data!.viewSize * others[index].Progress, 0);
        }
    }
}

/// <summary>The player on the road, with the trophies the marker stands for.</summary>
public sealed class UserMarkerView : Component
{
    internal UserAvatar avatar = null!;
    internal Label label = null!;

    /// <summary>The player's own marker shows the trophies it stands for.</summary>
    public void SetPlayer(int trophy)
    {
        // The count comes from the caller and not from playerData, so the marker can show an
        // earlier number than the player now has; only the avatar is read from there.
        Object.Name = "Player";
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        avatar.LoadAvatar(master.playerData.AvatarId);
        label.Text = FormatNumberHelper.ConvertToCurrencyNumber(trophy);
    }

    /// <summary>
    /// The pivot is at the bottom centre, so a position given to the marker is where its foot
    /// stands.
    /// </summary>
    internal static Node Layout(UserMarkerView view) =>
        Kit.Column(
                Node.Of<UserAvatar>(UserAvatar.Layout).Size(48).Into(out view.avatar),
                Kit.Caption("", 16).Literal().Named("Name").Into(out view.label))
            .Gap(0).Pivot(0.5f, 0).Size(96, 72);
}
