/*
 * Fills one recycled row of a tournament's reward list with the band that the reward data holds
 * under a given index. Layout builds the row and hands its parts to the view's fields, so it has
 * to run before SetData writes to them. HasFlag decides between two displays, the rank between its
 * flags or the band's description as plain text. The band's rewards then go, in order, into the
 * currency slots that Layout made.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>One reward band of a tournament: where it begins, with a flag for the podium, and what it gives.</summary>
public sealed class LeaderboardRewardView : RecyclingCell
{
    internal SceneObject flag = null!;
    internal Image positionFlagLeft = null!;
    internal Image positionFlagRight = null!;
    internal Label rankText = null!;
    internal Label rankingText = null!;
    internal Label positionText = null!;
    internal CurrencyView[] rewards = [];
    internal SceneObject outerGlow = null!;
    internal RectTransform background = null!;

    public SceneObject OuterGlow => outerGlow;

    public RectTransform Background => background;

    /// <summary>Only a flat band of the first three places has a flag.</summary>
    public static bool HasFlag(ICompetitiveEventRewardDataRank band) => band.ValueType == ValueType.Flat && band.Value < 4;

    /// <summary>
    /// The index is looked up as a key of Ranks, not as a position in a list.
    /// </summary>
    public void SetData(ICompetitiveEventRewardData rewardData, int index)
    {
        if (rewardData.Ranks.GetValueOrDefault(index) is not { } band)
        {
            Log.Error($"Error here, there are {index} - {string.Join(",", rewardData.Ranks.Keys)}...");
            return;
        }

        Object.Name = "Band" + index.ToString(CultureInfo.InvariantCulture);
        positionText.Text = band.Description;
        // A flat band of value 2 shows the flags; a flat band of value 4, or a band of another
        // value type, shows its description.
        var flagged = HasFlag(band);
        flag.SetActive(flagged);
        rankingText.Object.SetActive(!flagged);
        rankingText.Text = band.Description;
        // Both flags and the rank sit inside the flag object, so an unflagged band can leave their
        // old content there unseen.
        if (flagged)
        {
            rankText.Text = band.Value.ToString(CultureInfo.InvariantCulture);
            LeaderboardFlag.ShowPair(positionFlagLeft, positionFlagRight, band.Value);
        }

        var currencies = ServiceLocator.Find<CurrenciesDatabase>();
        // Walks the slots, not the rewards: with three slots and two rewards, the last slot is
        // hidden, and a fourth reward would have no slot.
        for (var slot = 0; slot < rewards.Length; slot++)
        {
            // The count is tested first, so the list is not read past its end. Without a currency
            // database the comparison with true fails and the slot stays hidden.
            var shown = slot < band.Rewards.Count && currencies?.ContainsKey(band.Rewards[slot].Name) == true;
            if (slot < band.Rewards.Count && !shown)
                Log.Info("Can't find currency data " + band.Rewards[slot].Name);
            rewards[slot].Object.SetActive(shown);
            if (shown)
            {
                rewards[slot].SetFormatValue("x{0}");
                rewards[slot].UpdateView(band.Rewards[slot]);
            }
        }
    }

    [Template("Prefabs/UI/Room/Event/LeaderboardRewardView", "qv_bundle")]
    internal static Node Layout(LeaderboardRewardView view)
    {
        // The array fixes the nodes once. A lazy query would run again for the row, and the view
        // would hold currency views other than those on screen.
        var slots = Enumerable.Range(0, 3).Select(slot => CurrencyView.Amount(22).Named($"Reward{slot}")).ToArray();
        view.rewards = [.. slots.Select(slot => slot.Get<CurrencyView>())];
        return Kit.Surface("LeaderboardRewardView", Skins.Strip,
                Kit.Group("Background").Fill().Into(out view.background),
                Kit.Stack(
                        Kit.Row(LeaderboardFlag.Layout().Named("FlagLeft").Active(true).Into(out view.positionFlagLeft),
                            Kit.Number("", 20).Named("Rank").Into(out view.rankText),
                            LeaderboardFlag.Layout().Named("FlagRight").Active(true).Into(out view.positionFlagRight)).Gap(2).Into(out view.flag),
                        Kit.Number("", 20).Named("Ranking").Into(out view.rankingText))
                    .Width(112),
                Kit.Caption("", 16).Named("Position").Inactive().Into(out view.positionText),
                Kit.Row(slots).Gap(8),
                Kit.Highlight().Inactive().Into(out view.outerGlow))
            .AsRow(8).Pad(12, 4).Height(EventRoomLeaderboardView.BandSize);
    }
}
