/*
 * Fills one recycled row of the tournament panel from a leaderboard entry. SetData writes the
 * name, the colours, the glow and the score, then hands the rank to ShowPlace, which sets the
 * number and asks the atlas for a podium pennant. The sprite arrives through a callback, so the
 * row may belong to someone else by then; the callback compares the row with what it was asked for
 * before touching the flag. Layout assigns the parts that both methods write to, so it has to run
 * first.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A row of the home screen's tournament panel: the place, with a pennant for the podium, the name and the score.</summary>
public sealed class LeaderboardShortcutItemView : RecyclingCell, ILeaderboardItemView
{
    public const string TemplatePath = "Prefabs/UI/Room/Event/LeaderboardItemShortcutView";

    /// <summary>The pennants of the first three places.</summary>
    public static readonly string[] FlagSpriteName = ["UI_Event_Icon_Red_Flag", "UI_Event_Icon_Violet_Flag", "UI_Event_Icon_Green_Flag"];

    internal Image positionFlag = null!;
    internal Label position = null!;
    internal Label playerName = null!;
    internal Label score = null!;
    internal SceneObject glowFrame = null!;

    public IEventLeaderboardPlayer? Data { get; private set; }

    public void SetData(IEventLeaderboardPlayer player, bool isPlayer)
    {
        Data = player;
        Object.Name = isPlayer ? "PlayerRow" : "Row" + player.Rank.ToString(CultureInfo.InvariantCulture);
        playerName.Text = player is ClanEventLeaderBoardPlayer ? player.ClanName : player.Name;
        playerName.Color = isPlayer ? Color.Yellow : Color.White;
        glowFrame.SetActive(isPlayer);
        score.Text = FormatNumberHelper.ConvertToCurrencyNumber(player.Score);
        ShowPlace(player.Rank);
    }

    /// <summary>Shows the row's place, with the podium's pennant for it.</summary>
    public void ShowPlace(int rank)
    {
        // Captured for the callback below, which can tell from it whether the row was given
        // another player in the meantime.
        var player = Data;
        position.Text = rank.ToString(CultureInfo.InvariantCulture);
        if (rank is >= 1 and <= 3)
        {
            // Rank 1 takes index 0 and rank 3 takes index 2, so the range check above also keeps
            // the index inside the array.
            SpriteAtlases.GetSprite(SpriteAtlases.MAIN_ATLAS, FlagSpriteName[rank - 1], sprite =>
            {
                // A late sprite is dropped when the flag is gone, or when the row now shows
                // another player or place.
                if (positionFlag.OrNull() is null || Data != player || position.Text != rank.ToString(CultureInfo.InvariantCulture))
                    return;

                positionFlag.Sprite = sprite;
                positionFlag.Object.SetActive(true);
            });
        }
        else
        {
            positionFlag.Object.SetActive(false);
        }
    }

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(LeaderboardShortcutItemView view) =>
        Kit.Surface("LeaderboardRow", Skins.Strip,
                Kit.Stack(Kit.Icon(null, 24).Named("Flag").Inactive().Into(out view.positionFlag),
                    Kit.Number("", 16).Named("Rank").Into(out view.position)).Width(36),
                Kit.Body("", 16).Named("Name").Literal().Align(Anchor.Left).Width(150).Into(out view.playerName),
                Kit.Spacer(),
                Kit.Number("", 16).Named("Score").Into(out view.score),
                Kit.Highlight().Inactive().Into(out view.glowFrame))
            .AsRow(6).Pad(8, 1).Height(RowHeight);

    internal const float RowHeight = 26;
}
