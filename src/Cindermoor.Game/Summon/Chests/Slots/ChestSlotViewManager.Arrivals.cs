/*
 * Queues the landing of new chests and the flight of won stars, so that they play in turn with the
 * home screen's other actions. ReadStarGain loads the last battle's stars when the bar is created,
 * and OnShow starts the flight if there are some. While starGained is above zero, UpdateStarChest
 * holds the star chest at its old count; queuing the flight clears it, and the flight's end then
 * lets the true count through.
 */
namespace Vexhollow.Devevez;

// What a won battle brings to the bar: a chest that lands, and stars that fly into the star chest.
public sealed partial class ChestSlotViewManager
{
    internal SceneObject chestLandingEffect = null!;
    internal TimelinePlayer newChestTimeline = null!;
    internal TimelinePlayer getNewStarAnim = null!;
    /// <summary>
    /// In flight order: a star's index here is also the index of its counter and slider clips.
    /// </summary>
    internal readonly List<SceneObject> listStarAnims = [];

    /// <summary>
    /// These names tie the tracks built in StarGain to the clips set in SetUpStarCounts.
    /// </summary>
    private const string CounterTrack = "TextStarCounter";
    private const string ProgressTrack = "StarProgress";

    /// <summary>Stars won in the last battle.</summary>
    private int starGained;

    /// <summary>Those of them that the star chest had room for.</summary>
    private int starAdded;

    /// <summary>
    /// The total after the battle, so the count shown before the flight is this minus starAdded.
    /// </summary>
    private int currentStarChest;

    private static BaseUIScrollView Strip => ServiceLocator.Get<BaseUIScrollView>();

    public void PlayNewChestAnimation(BaseChestSlotView chestSlot)
    {
        var action = newChestTimeline
            .AddTimelineToQueueAction(GameQueueActionParam.PLAY_NEW_CHEST_ACTION, GameQueueActionParam.LOCATION_BASE_MAIN)
            .SetDependActions(GameQueueActionParam.SHOW_POPUP_INTERSTITIAL_ACTION);
        // Aimed when the action starts, not when it is queued: one timeline serves all slots, and
        // with two chests waiting the second would take over the first one's bindings.
        action.OnStart.AddListener(_ => AimLanding(chestSlot));
        action.OnComplete.AddListener(_ => EndLanding(chestSlot));
    }

    public void PlayNewStarAnimation()
    {
        getNewStarAnim.Object.SetActive(true);
        // Reads the star counts, so it must come before they are cleared below. Clearing them and
        // the saved value keeps the same gain from being played again at the next show.
        SetUpStarCounts();
        getNewStarAnim
            .AddTimelineToQueueAction(GameQueueActionParam.PLAY_NEW_STAR_CHEST_ACTION, GameQueueActionParam.LOCATION_BASE_MAIN)
            .SetDependActions(GameQueueActionParam.SHOW_POPUP_INTERSTITIAL_ACTION, GameQueueActionParam.PLAY_NEW_CHEST_ACTION)
            .OnStart.AddListener(_ => BringStarChestIntoView());
        starGained = starAdded = 0;
        ServiceLocator.Get<ISaveData>().Save("0:0", SaveKeys.NEW_STAR_CHEST);
    }

    public void StopNewStarAnimation()
    {
        // A gain not yet queued puts the timeline at its start; otherwise it goes to its end.
        getNewStarAnim.Reset(starGained != 0 ? 0 : getNewStarAnim.Duration);
        listStarAnims.ForEach(star => star.SetActive(false));
    }

    private void ReadStarGain()
    {
        // Saved as gained:added, so "3:2" means three stars won and room for two. Anything but two
        // numbers leaves both at zero.
        if (Utils.ToListInt(ServiceLocator.Get<ISaveData>().Get(SaveKeys.NEW_STAR_CHEST, "0:0"), ':') is [var gained, var added])
            (starGained, starAdded) = (gained, added);
    }

    private void AimLanding(BaseChestSlotView slot)
    {
        if (!this.Exists())
            return;

        SceneObject[] parts = [slot.ChestIcon, slot.TapToUnlock, slot.UnlockState];
        // The indices follow the track order in Layout: 0, 2 and 3 move icon, hint and state
        // through their animators, 4 to 6 switch the same three objects on. Index 1 is the dust,
        // which keeps its own target.
        newChestTimeline.Bind([0, 2, 3, 4, 5, 6], [.. parts.Select(part => part.GetOrAddComponent<Animator>()), .. parts]);
        chestLandingEffect.Transform.Position = slot.Transform.Position;
        Strip.JumpToChildIndex(BaseUIScrollView.ChildrenIndex.NormalChestArea);
    }

    private void EndLanding(BaseChestSlotView slot)
    {
        // A chest collected while it landed leaves its slot empty: marked as landed, the next chest there would never land.
        if (!this.Exists() || slot.chestSlotData.Status.Value == ChestState.Empty)
            return;

        LandedChests.Remember(slot.chestSlotData.position);
    }

    private void BringStarChestIntoView()
    {
        if (this.Exists() && !Strip.CheckCardAreaActive(BaseUIScrollView.ChildrenIndex.StarChestArea))
            Strip.JumpToChildIndex(BaseUIScrollView.ChildrenIndex.StarChestArea);
    }

    /// <summary>
    /// With a capacity of 10, a total of 10, three stars gained and two added, the count starts at
    /// 8 and the clips run 8 to 9, 9 to 10 and 10 to 10. Stars not won are hidden and their clips
    /// stand still at the last count. The cast to float keeps the slider's share from being cut to
    /// a whole number.
    /// </summary>
    private void SetUpStarCounts()
    {
        var capacity = MiscParams.GetInt(MiscParams.STAR_CHEST_STAR_REQUIRED);
        var format = "{0}/" + FormatNumberHelper.ConvertToCurrencyNumber(capacity);
        var start = currentStarChest - starAdded;
        foreach (var (index, star) in listStarAnims.Index())
        {
            star.SetActive(index < starGained);
            var end = index < starGained ? Math.Min(capacity, start + 1) : start;
            getNewStarAnim
                .SetTMPUICounter(CounterTrack, start, end, format, index)
                .SetSlider(ProgressTrack, (float)start / capacity, (float)end / capacity, index);
            start = end;
        }
    }
}
