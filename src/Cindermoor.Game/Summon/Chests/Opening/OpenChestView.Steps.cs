/*
 * Runs the presentation as a state machine over currentState. A tap calls CloseMe, which skips,
 * hurries or moves on according to the state, while the On methods move the state as a timeline
 * reaches its marks. An item goes through Opening, PopOut, ItemReveal and Opened; the next tap
 * sends it away, and OnItemDisappeared brings the next item or the summary. After the summary,
 * LeaveSummary starts the next chest or dismisses the popup.
 */
namespace Vexhollow.Devevez;

// The course of the presentation. It moves on only through taps and the markers of its timelines.
public sealed partial class OpenChestView
{
    /// <summary>By rarity.</summary>
    internal readonly List<TimelinePlayer> rarityTimelines = [];

    internal Label itemsLeft = null!;

    private const float SHARD_START_DISAPPEAR_TIME = 10;
    private const float ITEM_START_DISAPPEAR_TIME = 13.05f;
    /// <summary>
    /// About 2.67 seconds in, where items after a chest's first one start; the first plays from 0.
    /// Whole numbers would give 2.
    /// </summary>
    private const double START_OPEN_TIME = 8 / 3.0;
    private const float ITEM_ROTATE_SPEED = 2.5f;
    private const float HurriedSpeed = 6;
    private const string SkipToOpenClip = "SkipToOpen";

    private OpenChestState currentState;

    private TimelinePlayer? currentTimeline;
    private TimelinePlayer? previousTimeline;
    /// <summary>
    /// Rises when an item is tapped away, so during Disappear it already points at the next one.
    /// </summary>
    private int CurrentItemIndex;
    private IResourceItem? CurrentItem;

    public enum OpenChestState
    {
        Opening,
        SkipToOpen,
        PopOut,
        ItemReveal,
        SkipToRevealed,
        Opened,
        Disappear,
        Summary,
        WatchingAd,
        Finished,
    }

    public OpenChestState State => currentState;

    /// <summary>
    /// Counts the item on show too: with three items it is 3 at index 0, hence the - 1 in
    /// OnItemPopOut.
    /// </summary>
    private int ItemsToCome => SubData[currentChestIndex].chestItem.Count - CurrentItemIndex;
    private Transform ItemsLeftBadge => itemsLeft.Transform.Parent!;

    /// <summary>Every call is a tap; only the one after the last summary closes the popup.</summary>
    public override void CloseMe()
    {
        if (!HasResult)
        {
            Log.Info("Haven't got result from server..");
            return;
        }

        // States without a case ignore the tap.
        switch (currentState)
        {
            case OpenChestState.Opening when currentTimeline != null:
                currentTimeline.JumpTo(SkipToOpenClip);
                currentState = OpenChestState.SkipToOpen;
                break;
            case OpenChestState.PopOut:
                currentTimeline!.Speed = HurriedSpeed;
                break;
            case OpenChestState.Opened:
                // Set first, so that a second tap cannot skip an item.
                currentState = OpenChestState.Disappear;
                CurrentItemIndex++;
                NextItemAnimation();
                break;
            case OpenChestState.Finished:
                LeaveSummary();
                break;
        }
    }

    public void OnItemPopOut()
    {
        currentState = OpenChestState.PopOut;
        ShowItemsToCome(ItemsToCome - 1);
    }

    public void OnSkippable()
    {
        currentState = OpenChestState.ItemReveal;
        // Undoes the HurriedSpeed that a tap in PopOut may have set.
        currentTimeline?.Speed = 1;
    }

    public void OnItemRevealed() => currentState = OpenChestState.Opened;

    public void OnItemDisappeared()
    {
        if (ItemsToCome > 0)
            ResetToNextItem();
        else
            PlaySummary();
    }

    public void OnSummaryTimelineEventComplete() => currentState = OpenChestState.Finished;

    private void NextItemAnimation()
    {
        if (!HasResult)
        {
            Log.Error("Haven't got result from server yet...");
            return;
        }

        // Kept before isShard changes, because SendItemAway needs the kind of the leaving item: a
        // shard followed by gold still leaves from 10, not 13.05.
        previousIsShard = isShard;
        var outgoing = currentTimeline;
        if (ItemsToCome > 0)
        {
            CurrentItem = SubData[currentChestIndex].chestItem[CurrentItemIndex];
            // The rarity is the index into rarityTimelines, so that list must follow the enum's
            // order.
            itemRarity = GetItemRarity(CurrentItem);
            (previousTimeline, currentTimeline) = (currentTimeline, rarityTimelines[(int)itemRarity]);
            if (outgoing != null)
                isShard = IsShard(CurrentItem);
        }

        // A leaving item plays out first, and OnItemDisappeared carries on from there. Without
        // one, the first item starts at once, or an empty chest goes to its summary.
        if (outgoing != null)
            SendItemAway(outgoing);
        else if (ItemsToCome > 0)
            PresentItem(from: 0);
        else
            PlaySummary();
    }

    /// <summary>Whether an item is hero shards; a currency missing from the table leaves the kind as it was.</summary>
    private bool IsShard(IResourceItem item)
    {
        if (item is not CurrencyResourceItem money)
            return false;

        if (!Currencies.TryGetDataById(money.currencyName, out var currency))
        {
            Log.Error($"Currency {money.currencyName} not found");
            return isShard;
        }

        return currency.Is(CurrencyCategory.Shards);
    }

    private void SendItemAway(TimelinePlayer timeline)
    {
        // Frees the item from the timeline's rotation, which would otherwise compete with the
        // tween below.
        item3DTimeline.Bind("ItemRotate", null);
        timeline.Play(previousIsShard ? SHARD_START_DISAPPEAR_TIME : ITEM_START_DISAPPEAR_TIME, force: true);
        item3D?.Transform.TweenLocalRotate(new Vector3(0, 0, 360), ITEM_ROTATE_SPEED).SetRelative();
    }

    private void ResetToNextItem()
    {
        // Must come before PresentItem: two items of one rarity share a timeline, and a later
        // reset would undo its start.
        previousTimeline?.Reset();
        PresentItem(START_OPEN_TIME);
    }

    private void PresentItem(double from)
    {
        currentState = OpenChestState.Opening;
        alignPosition = particleContainerObject.Position;
        SetCurrentItem(changeName: true, onComplete: null);
        currentTimeline!.Reset();
        currentTimeline!.Play(from, force: true);
    }

    /// <summary>The items still to come, and the offered one while the offer can be made.</summary>
    private void ShowItemsToCome(int count) => ShowItemsLeft(count + (IsExtraChestAvailable ? 1 : 0));

    private void ShowItemsLeft(int count)
    {
        itemsLeft.Text = "+" + FormatNumberHelper.ConvertToCurrencyNumber(count);
        ItemsLeftBadge.Object.SetActive(true);
    }

    private void LeaveSummary()
    {
        // With two chests, index 0 moves on to 1, and 1 dismisses. The index rises before
        // BeginChest so that the calls after it work on the new chest.
        if (currentChestIndex == ChestData.Count - 1)
        {
            Dismiss();
            return;
        }

        currentChestIndex++;
        BeginChest();
        OpenNextChest();
        chestAppearTimeline.Play();
    }
}
