/*
 * Compares the caps of the reached level with those of the level before it, and rebuilds the
 * reward tiles. FillData removes the old tiles and starts AddRewards, which waits for the end of
 * the frame, adds the new ones and plays their timeline. A container's contents take the same path
 * in a routine of their own and join the same list of tiles. CloseMe does nothing until
 * OnCompleteAnimation, called by the intro, sets _isAbleToClosePopup.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Shows a new player level: the caps that it raises and the rewards that came with it.</summary>
public sealed partial class PlayerLevelUpPopupView : HeaderPopupView
{
    internal Label txtLevel = null!;
    internal ScrollView listRewardItems = null!;
    internal CurrencyView LevelUpRewardItemPrefab = null!;
    internal SceneObject HeroLevelObj = null!;
    internal SceneObject ManaLevelObj = null!;
    internal SceneObject GoldLevelObj = null!;
    internal Label txtMaxHeroLevel = null!;
    internal Label txtMaxManaLevel = null!;
    internal Label txtMaxGoldLevel = null!;
    internal Label txtUnlock = null!;
    internal Label txtReward = null!;
    internal TimelinePlayer ListRewardItemsAnim = null!;

    /// <summary>
    /// Only this many tiles have timeline tracks; later ones are shown without animation.
    /// </summary>
    private const int AnimatedItems = 4;
    /// <summary>
    /// Caps of 10 and 15 give "10 &gt; 15", with the 15 in green at size 37. The tags travel with
    /// the label's text to the popup that a click on the row opens.
    /// </summary>
    public const string TEMPLATE_MAX_LEVEL_CHANGE = "{0} > <color=\"green\"><size=37>{1}</size></color>";

    /// <summary>
    /// In the order added: a tile's index decides which pair of timeline tracks it uses.
    /// </summary>
    private readonly List<CurrencyView> items = [];
    private bool _isAbleToClosePopup;

    public override void FillData(object data)
    {
        var reward = (LevelResourceItem)data;
        var levels = ServiceLocator.Get<PlayerLevelDatabase>();
        // A level without an entry gives null, and so do its caps, which ShowRise counts as no
        // rise.
        var (before, now) = (levels.GetValueOrDefault(reward.level - 1), levels.GetValueOrDefault(reward.level));
        HeroLevelObj.SetActive(false);
        ManaLevelObj.SetActive(false);
        GoldLevelObj.SetActive(false);
        txtLevel.Text = $"{reward.level}";
        txtUnlock.Text = UIText.Get("!!UNLOCKS");
        txtReward.Text = UIText.Get("!!REWARDS");
        HeroLevelObj.SetActive(true);
        ShowRise(txtMaxHeroLevel, before?.maxHeroLevel, now?.maxHeroLevel);
        // The mana and gold rows appear only if their cap rose; the hero row stays on either way.
        ManaLevelObj.SetActive(ShowRise(txtMaxManaLevel, before?.maxManaLevel, now?.maxManaLevel));
        GoldLevelObj.SetActive(ShowRise(txtMaxGoldLevel, before?.maxGoldLevel, now?.maxGoldLevel));

        items.ForEach(item => Destroy(item.Object));
        // Cleared before the refill, so that the first new tile has index 0 and gets tracks 0 and
        // 1 again.
        items.Clear();
        ShowRewardItems(reward.rewardItems);

        // Refilled while open, the popup plays no intro again: made unclosable here, it could never be closed.
        _isAbleToClosePopup = IsOpened;
    }

    /// <summary>
    /// Returns before the tiles exist. Each call ends in PlayRewards, so a container's contents
    /// restart the timeline with the longer list.
    /// </summary>
    public void ShowRewardItems(List<IResourceItem> rewards) => Routine.Start(AddRewards(rewards));

    public void InstantiateRewardItem(string name, int amount) => InstantiateRewardItem(item => item.UpdateCurrency(name), amount);

    private void InstantiateRewardItem(Action<CurrencyView> show, int amount)
    {
        var item = Instantiate(LevelUpRewardItemPrefab, listRewardItems.Content);
        show(item);
        item.UpdateValue("x" + FormatNumberHelper.ConvertToCurrencyNumber(amount));
        // The count is read before the tile is added, so it is this tile's own index: the second
        // tile binds its icon to track 2 and its amount to track 3.
        if (items.Count < AnimatedItems)
        {
            ListRewardItemsAnim.Bind(2 * items.Count, item.Icon.Object);
            ListRewardItemsAnim.Bind(2 * items.Count + 1, item.GetTextValue());
            ListRewardItemsAnim.SetTMPUICounter(CounterTrack(items.Count), 0, amount, "x{0}");
        }

        items.Add(item);
        // The prototype is inactive; its copy is switched on only once it is filled.
        item.Object.SetActive(true);
    }

    public void CheckEnableScrollView(ScrollView list)
    {
        if (!list.Horizontal && !list.Vertical)
            return;

        // The sizes compared below must already count the tiles added since the last layout pass.
        LayoutSystem.Flush();
        var axis = list.Horizontal ? Axis.Horizontal : Axis.Vertical;
        // Content of 600 in a list of 500 scrolls; content that just fits does not.
        list.Enabled = list.Content.Size.Along(axis) > list.RectTransform.Size.Along(axis);
    }

    public void OnCompleteAnimation()
    {
        _isAbleToClosePopup = true;

        // The rewards reach the list only at the end of the frame: checked while filling, the empty list would never scroll them.
        CheckEnableScrollView(listRewardItems);
    }

    public void OnClickUnlockCard(string typeChanged, string levelChanged) =>
        Popups.ShowPopup<PopupLevelUpCurrencyInfoView>(new object[] { typeChanged, levelChanged });

    public void ClosePopup() => CloseMe();

    public override void CloseMe()
    {
        if (_isAbleToClosePopup)
        {
            base.CloseMe();
            HeaderObj.SetActive(false);
        }
    }

    private static string CounterTrack(int index) => $"Amount{index}";

    /// <summary>
    /// Comparing with null gives false, so a missing cap is no rise. From 10 to 15 it writes the
    /// label and returns true; from 10 to 10 it leaves the label as it was.
    /// </summary>
    private static bool ShowRise(Label text, int? before, int? now)
    {
        if (now > before)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, TEMPLATE_MAX_LEVEL_CHANGE, before, now);
        }

        return now > before;
    }

    private IEnumerator AddRewards(List<IResourceItem> rewards)
    {
        listRewardItems.Content.AnchoredPosition = Vector2.Zero;
        yield return Wait.EndOfFrame;
        // The popup may have been destroyed during the wait, and its list with it.
        if (this.Exists())
        {
            rewards.ForEach(AddReward);
            PlayRewards();
        }
    }

    private void AddReward(IResourceItem reward)
    {
        // A league item is not opened like other containers: it reaches the last case and becomes
        // one tile. A boost matches no case and gets none.
        switch (reward)
        {
            case ContainerResourceItem container and not LeagueResourceItem:
                ShowRewardItems(container.Contents);
                break;
            case RuneResourceItem rune:
                InstantiateRewardItem(CurrencyData.RUNE_PREFIX_2 + rune.runeStaticId, 1);
                break;

            // A won rune's name lacks the pieces of a reward's outline: shown by name it would fail and leave the rest undrawn.
            case Rune rune:
                InstantiateRewardItem(item => item.UpdateCurrency(rune), 1);
                break;
            case not BoostResourceItem:
                InstantiateRewardItem(reward.GetName(), reward.GetValue());
                break;
        }
    }

    private void PlayRewards()
    {
        for (var track = 0; track < 2 * AnimatedItems; track++)
        {
            // Half the track number is the tile's index: with three tiles, tracks 0 to 5 play and
            // 6 and 7 are muted.
            ListRewardItemsAnim.MuteTrack(track, track / 2 >= items.Count);
        }

        ListRewardItemsAnim.Time = 0;
        ListRewardItemsAnim.Play();
    }
}
