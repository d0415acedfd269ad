/*
 * Shows a rank as a badge. SetRank lights the crown that matches the rank, if there is one, and
 * picks the glow and the text to go with it. With the three crowns of Layout, rank 2 lights the
 * second crown and reads "2", rank 7 lights none and reads "7.", and rank 0 reads "-" with no
 * glow.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A rank badge: a flag for each of the top ranks, and the number with a glow below them.</summary>
public sealed class RankFlagView : View
{
    internal Label rank = null!;
    /// <summary>
    /// The position is the rank less one, so the order in which Layout adds the crowns matters.
    /// </summary>
    internal readonly List<SceneObject> rankFlag = [];
    internal SceneObject flagGlow = null!;
    internal SceneObject textGlow = null!;

    public void SetRank(int rankNum)
    {
        rank.Text = rankNum.ToString(CultureInfo.InvariantCulture);
        foreach (var (i, flag) in rankFlag.Index())
        {
            flag.SetActive(rankNum == i + 1);
        }

        // The limit follows the number of crowns, so another crown in Layout needs no change here.
        var isFlagged = rankNum >= 1 && rankNum <= rankFlag.Count;
        flagGlow.SetActive(isFlagged);
        textGlow.SetActive(!isFlagged && rankNum >= 1);
        if (!isFlagged)
        {
            rank.Text = rankNum < 1 ? "-" : rankNum.ToString(CultureInfo.InvariantCulture) + ".";
        }
    }

    internal static Node Layout(RankFlagView view) =>
        Kit.Stack(
                Kit.Glow(Palette.TextGold, 72).Named("FlagGlow").Inactive().Into(out view.flagGlow),
                Kit.Glow(Color.White, 56).Named("TextGlow").Inactive().Into(out view.textGlow),
                Kit.Icon(Icons.Crown, 48).Tinted(Palette.TextGold).Named("Flag1").Inactive().Into(view.rankFlag),
                Kit.Icon(Icons.Crown, 44).Tinted(new Color(0.78f, 0.8f, 0.86f, 1)).Named("Flag2").Inactive().Into(view.rankFlag),
                Kit.Icon(Icons.Crown, 40).Tinted(new Color(0.8f, 0.52f, 0.3f, 1)).Named("Flag3").Inactive().Into(view.rankFlag),
                Kit.Number("", 24).Named("Rank").Into(out view.rank))
            .Named("RankFlag").Size(72).With(view);
}
