/*
 * Shows a won dungeon run with its rewards and a rank of up to three letters. SetRank decides
 * which extra letters are visible and which intro group plays, and Layout defines those groups
 * under the same enum names. The binding coroutine is started by the scroll controller's update
 * event, to which the popup listens from OnCreate to OnDestroy. The check for runes waits until
 * the intro has ended.
 */
namespace Vexhollow.Devevez;

/// <summary>A won dungeon run. The highest ranks are stamped letter by letter.</summary>
public sealed class PopupVictoryDungeon : PopupDefeatDungeon
{
    internal VictoryDungeonReward rewards = null!;
    internal Label txtRank2 = null!;
    internal Label txtRank3 = null!;

    public override bool IsWin => true;

    public override void FillData(object data)
    {
        base.FillData(data);
        rewards.FillData(EndDungeonData.rawReward);
    }

    public void StartBind() => StartRoutine(BindCouroutine());

    public override void SetRank(int rank)
    {
        var reached = (DungeonRank)rank;
        txtRank2.Object.SetActive(reached >= DungeonRank.SS);
        txtRank3.Object.SetActive(reached == DungeonRank.SSS);
        // At most one group may play, since the SSS group stamps the second letter itself as well
        // as the third. Lower ranks mute both.
        Intro.MuteGroup(nameof(DungeonRank.SS), reached != DungeonRank.SS);
        Intro.MuteGroup(nameof(DungeonRank.SSS), reached != DungeonRank.SSS);
        // The base is never given more than S, because the letters beyond the first have labels of
        // their own here.
        base.SetRank(Math.Min(rank, (int)DungeonRank.S));
        // Copied after the base call, so that the extra letters repeat the text txtRank then
        // holds.
        txtRank2.Text = txtRank3.Text = txtRank.Text;
    }

    /// <summary>Once the rewards have landed: a rune that found the inventory full, and so has no id yet, has gone to the inbox instead.</summary>
    public override void OnIntroAnimationCompleted()
    {
        base.OnIntroAnimationCompleted();
        CheckVictoryRewardHasFakeRune();
    }

    public void CheckVictoryRewardHasFakeRune()
    {
        if (ServiceLocator.Find<RuneInventoryController>() is { IsFull: true } && HasRune(EndDungeonData.rawReward))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!DESC_SEND_RUNE_TO_INBOX");
        }

        static bool HasRune(IEnumerable<IResourceItem> items) => items.Any(item => item is Rune { Id: < 1 });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        dungeon2CurrencyViewScrollController!.OnUpdateViewAction += StartBind;
    }

    protected override void OnDestroy()
    {
        dungeon2CurrencyViewScrollController!.OnUpdateViewAction -= StartBind;
        base.OnDestroy();
    }

    [Popup]
    internal static Node Layout(PopupVictoryDungeon view)
    {
        var frame =
            Frame(view, RewardsLanded, RankLetter("Rank2").Into(out view.txtRank2), RankLetter("Rank3").Into(out view.txtRank3));
        return Celebrate(frame, view, out view.rewards).Intro(
            new GroupTrack(nameof(DungeonRank.SS), Stamp(2)),
            new GroupTrack(nameof(DungeonRank.SSS), Stamp(2), Stamp(3)));

        static Track Stamp(int letter) => new AnimationTrack($"Rank{letter}").PopIn(RewardsLanded + (0.2f * letter));
    }

    /// <summary>
    /// Levels count from 1 while the list counts from 0, so level 1 reads entry 0 and the level
    /// must be at least 1.
    /// </summary>
    protected override void UpdateReplayButton() =>
        btnReplay.Object.SetActive(!Dungeon.DungeonLevelDatas[EndDungeonData.DungeonLevel - 1].IsOneTimeDungeon);

    protected override void UpdateNextButton() => btnNext.Object.SetActive(!IsLastLevel);
}
