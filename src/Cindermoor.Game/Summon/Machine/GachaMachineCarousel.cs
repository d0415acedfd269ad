/*
 * Turns a ring of reward items round a centre and stops it on a given result. SetData filters and
 * shuffles the rewards, StartRotate sets the ring going, and OnUpdate then feeds a running clock
 * to Rotate. Rotate works out each angle afresh from that clock, hands an item its next reward as
 * it passes behind, and calls StopOn when a ResultInfo is waiting. The items must be in the list
 * before OnCreate runs, since the spacing and the two angle lists are sized there.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The ring of prizes that turns on top of the machine. As the taps climb it drops the lower rarities, and it stops with
/// the prize that was won in front, at angle 0.
/// </summary>
public sealed class GachaMachineCarousel : Component
{
    public const string ROLLING_PLAYLIST_NAME = SummonSounds.CarouselRolling;

    internal List<CarouselItem> items = [];
    internal Vector3 center;
    internal float radius = 1.4f;
    internal float rotateSpeed = 1;
    internal float angleOffset;
    internal float minAngle = -MathF.PI;
    internal float debugTime;

    /// <summary>
    /// Angles in radians, indexed like items, with 0 in front and minAngle at the back. The second
    /// list keeps the values of the last Rotate, so that a wrap can be noticed.
    /// </summary>
    private readonly List<float> itemsAngles = [];
    private readonly List<float> previousItemsAngles = [];
    private float time;
    private bool rotate;
    private int rewardIndex;

    public bool IsRotating => rotate;

    public List<GachaRewardInfo> RewardsInfo { get; private set; } = [];

    public GachaResultInfo? ResultInfo { get; private set; }

    /// <summary>The item that the ring stopped with in front.</summary>
    public CarouselItem? middleItem { get; private set; }

    private float Span => angleOffset * items.Count;

    public void SetRotateSpeed(float speed) => rotateSpeed = speed;

    /// <summary>The size of the ring's amounts against their authored size: long amounts shrink so as to fit their frame.</summary>
    public static float AmountScale(IEnumerable<GachaRewardInfo> rewards)
    {
        // An empty list counts as 0 and skips the logarithm. 999999 has 6 digits and keeps scale
        // 1, while 1234567 has 7 and gives 5.5 / 7, about 0.79.
        var largest = rewards.Select(reward => reward.Amount).DefaultIfEmpty(0).Max();
        var digits = largest > 0 ? (int)Math.Floor(Math.Log10(largest) + 1) : 0;
        return digits > 6 ? 5.5f / digits : 1;
    }

    public void SetData(List<GachaRewardInfo> rewardsInfo, RarityType startRarity)
    {
        // Measured on the whole list, before the filter, and left alone by UpdateData, so the text
        // keeps its size as rarities drop out.
        var scale = AmountScale(rewardsInfo);
        items.ForEach(item => item.SetAmountScale(scale));
        RewardsInfo = [.. rewardsInfo.Where(reward => IsAbove(reward, startRarity, log: true))];
        if (RewardsInfo.Count == 0)
            return;

        ListExtensions.Shuffle(RewardsInfo);
        rewardIndex = 0;
        // From rest the highest index is the first to pass behind, so filling from the end down
        // lets Rotate carry on the same sequence in the order in which the items wrap.
        for (var index = items.Count - 1; index >= 0; index--)
            SetLoopReward(items[index]);
    }

    /// <summary>The items keep what they show until they next pass behind the machine.</summary>
    public void UpdateData(List<GachaRewardInfo> rewardsInfo, RarityType startRarity)
    {
        RewardsInfo = [.. rewardsInfo.Where(reward => IsAbove(reward, startRarity, log: false))];
        if (RewardsInfo.Count == 0)
            return;

        ListExtensions.Shuffle(RewardsInfo);
        rewardIndex = 0;
    }

    public void StartRotate()
    {
        ResultInfo = null;
        rotate = true;
        ServiceLocator.Find<IGameAudioManager>()?.StartPlayList(ROLLING_PLAYLIST_NAME);
    }

    /// <summary>The ring turns on until its next frame, in which it stops on the prize.</summary>
    public void PauseRotate(GachaResultInfo resultInfo)
    {
        Log.Info("pause rotate");
        ServiceLocator.Find<IGameAudioManager>()?.NextSongInPlaylist();
        // Only stored here: StopOn acts on it from within Rotate, which OnUpdate calls only while
        // rotate is true.
        ResultInfo = resultInfo;
    }

    public void PauseRotate()
    {
        ServiceLocator.Find<IGameAudioManager>()?.NextSongInPlaylist();
        rotate = false;
    }

    public void StopRotate()
    {
        ServiceLocator.Find<IGameAudioManager>()?.NextSongInPlaylist();
        // Only here does the clock go back to 0; after a PauseRotate, StartRotate carries on from
        // the time already reached.
        time = 0;
        Rotate(0);
        rotate = false;
        ResultInfo = null;
    }

    public void ShowAllItems() => items.ForEach(item => item.Object.SetActive(true));

    public void HideAllItems() => items.ForEach(item => item.Object.SetActive(false));

    public void ShowMiddleItemOnly() => items.ForEach(item => item.Object.SetActive(item == middleItem));

    internal void Rotate(float elapsedTime)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var b = (angleOffset * i) + (elapsedTime * rotateSpeed);
            // Folds the angle back into one turn. With 10 items at speed 0.8, item 9 starts at
            // 5.65; after 1 second it is at 6.45, folds to 0.17 and lands at -2.97 once minAngle
            // is added.
            if (b >= Span)
                b -= Span * MathF.Floor(b / Span);
            previousItemsAngles[i] = itemsAngles[i];
            itemsAngles[i] = b + minAngle;
            // Angles grow with time, so a step from 0 or more to below 0 is the wrap at the back
            // of the ring, where the change of prize shows least.
            if (previousItemsAngles[i] >= 0 && itemsAngles[i] < 0)
                SetLoopReward(items[i]);
            Place(i);
        }

        if (ResultInfo != null)
            StopOn(ResultInfo);
    }

    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        angleOffset = items.Count == 0 ? 0 : 2 * MathF.PI / items.Count;
        itemsAngles.AddRange(items.Select(_ => 0f));
        previousItemsAngles.AddRange(items.Select(_ => 0f));
    }

    protected override void OnEnable() => Rotate(debugTime);

    protected override void OnUpdate()
    {
        if (!rotate)
            return;

        time += Time.DeltaTime;
        Rotate(time);
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);

    private static bool IsAbove(GachaRewardInfo reward, RarityType startRarity, bool log)
    {
        // Strictly above, so rewards of startRarity itself are dropped as well.
        if (reward.PoolType.ToRarity() > startRarity)
            return true;

        if (log)
            Log.Info($"Skip reward {reward.Amount} {reward.Name} {reward.PoolType} since limited {startRarity}");
        return false;
    }

    private void Place(int index)
    {
        var angle = itemsAngles[index];
        var item = items[index].Transform;
        item.LocalPosition = new Vector3(center.X + (radius * MathF.Sin(angle)), center.Y, center.Z + (radius * MathF.Cos(angle)));
        // In degrees. At angle 0 the yaw is -180, which turns the item's local -Z side to the
        // viewer.
        item.LocalRotation = Quaternion.Euler(0, (angle - MathF.PI) * 57.29578f, 0);
    }

    private void StopOn(GachaResultInfo result)
    {
        // Takes the item with the smallest absolute X, the lower index winning a tie, and then
        // lays the whole ring out again round it.
        var middle = 0;
        for (var i = 1; i < items.Count; i++)
        {
            if (MathF.Abs(items[i].Transform.LocalPosition.X) < MathF.Abs(items[middle].Transform.LocalPosition.X))
                middle = i;
        }

        middleItem = items[middle];
        for (var j = 0; j < items.Count; j++)
        {
            var angle = angleOffset * (j - middle);
            // Keeps each angle within half a turn of the front. With 10 items and middle 7, item 0
            // gets -4.40, which becomes 1.88.
            if (angle > minAngle + Span)
                angle -= Span;
            else if (angle < minAngle)
                angle += Span;
            itemsAngles[j] = angle;
            Place(j);
        }

        PauseRotate();
        // The match needs the same type, data and amount. If the filtered list holds no such
        // reward, the item keeps what it shows.
        if (RewardsInfo.FirstOrDefault(result.IsReward) is { } won)
            middleItem.SetData(won);
    }

    private void SetLoopReward(CarouselItem item)
    {
        if (RewardsInfo.Count == 0)
            return;

        if (rewardIndex >= RewardsInfo.Count)
            rewardIndex = 0;
        item.SetData(RewardsInfo[rewardIndex++]);
    }
}
