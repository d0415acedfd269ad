/*
 * Fills one leaderboard row from a player and builds the nodes it is shown with. Layout runs
 * first, since it assigns the view fields that SetData writes to without null checks; SetData can
 * then be called again to reuse the row.
 */
namespace Vexhollow.Devevez;

/// <summary>A row of the small board of the tournament statistics.</summary>
public sealed class PopupTournamentBattleStatsLeaderboardItem : View, ILeaderboardItemView
{
    public const float RowHeight = 36;

    internal Image flag = null!;
    internal SceneObject frame = null!;
    internal Label rank = null!;
    internal Label playerName = null!;
    internal Label score = null!;

    public IEventLeaderboardPlayer? Data { get; private set; }

    public void SetData(IEventLeaderboardPlayer player, bool isPlayer)
    {
        Data = player;
        // The player's own row gets a fixed name, others one from their rank: rank 12 gives
        // "Row12", with the same digits in any culture.
        Object.Name = isPlayer ? "PlayerRow" : "Row" + player.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LeaderboardFlag.ShowShortcut(flag, player.Rank);
        rank.Text = FormatNumberHelper.ConvertToCurrencyNumber(player.Rank);
        score.Text = FormatNumberHelper.ConvertToCurrencyNumber(player.Score);
        playerName.Text = player is ClanEventLeaderBoardPlayer ? player.ClanName : player.Name;
        // Set both ways, so a row reused for another player loses the highlight.
        frame.SetActive(isPlayer);
    }

    internal static Node Layout(PopupTournamentBattleStatsLeaderboardItem view) =>
        Kit.Surface("LeaderboardRow", Skins.Strip,
                Kit.Stack(Kit.Icon(null, 32).Named("Flag").Inactive().Into(out view.flag),
                    Kit.Number("", 18).Named("Rank").Into(out view.rank)).Width(48),
                Kit.Body("", 18).Named("Name").Literal().Align(Anchor.Left).Width(150).Into(out view.playerName),
                Kit.Spacer(),
                Kit.Number("", 18).Named("Score").Into(out view.score),
                Kit.Highlight().Inactive().Into(out view.frame))
            .AsRow(6).Pad(8, 2).Height(RowHeight);
}
