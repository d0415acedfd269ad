/*
 * Builds one leaderboard row and fills it from a board entry. The index overload of SetData checks
 * bounds and passes the entry to the other overload, which sets score, place and flag, then hands
 * it to itemViewInfos. Player and clan entries share one layout, where the info of the wrong kind
 * hides itself.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>One row of a leaderboard: the place or its flag, the score, and who it is, a player or a clan.</summary>
public sealed class LeaderboardItemView : RecyclingCell
{
    internal Label position = null!;
    internal Label score = null!;
    internal Image flag = null!;
    internal SceneObject flagGlow = null!;
    internal List<BaseLeaderBoardItemInfo> itemViewInfos = [];
    /// <summary>
    /// Read while SetData runs, so a later change shows only after the next fill; empty leaves the
    /// grouped number bare.
    /// </summary>
    internal string scoreFormat = "";

    public IEventLeaderboardPlayer? Data { get; private set; }

    /// <summary>The place as a row shows it: nothing for the podium, which has flags, "-" for no place.</summary>
    public static string PositionText(int rank) => rank < 1 ? "-" : rank.ToString(CultureInfo.InvariantCulture) + ".";

    public static string ScoreText(int value, string format)
    {
        var grouped = FormatNumberHelper.ConvertToCurrencyNumber(value);
        return string.IsNullOrEmpty(format) ? grouped : string.Format(CultureInfo.InvariantCulture, format, grouped);
    }

    public void SetData(IEventLeaderboardPlayer row)
    {
        Data = row;
        Object.Name = "Row" + row.Rank.ToString(CultureInfo.InvariantCulture);
        score.Text = ScoreText(row.Score, scoreFormat);
        // Ranks 1 to 3 swap the number for flag and glow; rank 4 shows "4." and rank 0 shows "-".
        // Both branches set visibility, so a refilled row keeps nothing from its last entry.
        var podium = row.Rank is >= 1 and <= 3;
        position.Object.SetActive(!podium);
        flagGlow.SetActive(podium);
        LeaderboardFlag.Show(flag, row.Rank);
        if (!podium)
            position.Text = PositionText(row.Rank);
        // The info of the wrong kind returns before touching the shared glowFrame, so the matching
        // one alone decides the outline, whatever the list order.
        itemViewInfos.ForEach(info => info.LoadView(row));
    }

    public void SetData(IEventLeaderboard board, int index)
    {
        if (index < 0 || index >= board.Players.Count)
        {
            // The row keeps its previous entry here.
            Log.Error("Index out of range!");
            return;
        }

        SetData(board.Players[index]);
    }

    [Template("Prefabs/UI/Room/Event/LeaderboardItemView", "qv_bundle")]
    internal static Node Layout(LeaderboardItemView view) =>
        Kit.Surface("LeaderboardItemView", Skins.Strip,
                Kit.Stack(
                        Kit.Glow(Palette.TextGold, 72).Inactive().Into(out view.flagGlow),
                        LeaderboardFlag.Layout().Into(out view.flag),
                        Kit.Number("", 24).Named("Position").Into(out view.position))
                    .Size(72, 56),
                Node.Of<LeaderBoardItemViewPlayerInfo>(LeaderBoardItemViewPlayerInfo.Layout).Into(view.itemViewInfos),
                Node.Of<LeaderBoardItemViewClanInfo>(LeaderBoardItemViewClanInfo.Layout).Into(view.itemViewInfos),
                Kit.Spacer(),
                Kit.Icon(Icons.Trophy, 28),
                Kit.Number("", 24).Named("Score").Width(120).Into(out view.score),
                Kit.Highlight().Fill(0).Inactive().Configure<Image>(outline => view.itemViewInfos.ForEach(info => info.glowFrame = outline.Object)))
            .AsRow(12).Pad(12, 4).Height(RowHeight);

    internal const float RowHeight = 72;
}
