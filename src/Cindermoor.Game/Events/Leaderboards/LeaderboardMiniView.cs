using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A tournament's standing in a card's foot: score, rank with its flag, band and bar, and a way to the full board.</summary>
public sealed class LeaderboardMiniView : View
{
    internal Label leaderboardNameText = null!;
    internal Label leaderboardScoreText = null!;
    internal Image flagLeft = null!;
    internal Image flagRight = null!;
    internal Label rankText = null!;
    internal Label tierText = null!;
    internal Slider rankProgressBar = null!;
    internal Button? viewButton;

    private CompetitiveEvent? competitiveEvent;
    private IDisposable? listener;

    // A card may be given its tournament while hidden and go without being shown, when no destroy hook runs.
    public LeaderboardMiniView() => Destroyed += () => listener?.Dispose();

    public void SetData(IEvent live)
    {
        if (live is not CompetitiveEvent tournament)
        {
            competitiveEvent = null;
            Log.Error($"Can't cast {live} to CompetitiveEvent");
            return;
        }

        competitiveEvent = tournament;
        if (viewButton is not null)
        {
            viewButton.Clicked.RemoveAllListeners();
            viewButton.Clicked.AddListener(FindMyRank);
        }

        leaderboardNameText.Text = tournament.StaticData.Name;
        listener?.Dispose();
        listener = tournament.LastUpdateTime.Subscribe(_ => Refresh(tournament));
    }

    /// <summary>A podium place flies its flag on both sides of the rank.</summary>
    public void SetFlag(int rank) => LeaderboardFlag.ShowPair(flagLeft, flagRight, rank);

    /// <summary>Opens the full board of this tournament at the player's row.</summary>
    public void FindMyRank()
    {
        if (ServiceLocator.Find<EventRoomScreen>() is not { } room)
        {
            Log.Error("Can't find event room screen..");
            return;
        }

        if (room.CurrentView != room.EventListView)
            room.OpenEventList(EventType.Competitive);
        room.OpenEvent([competitiveEvent!]);
        room.LeaderboardView.FindMyRank(1, null);
    }

    internal static Node Layout(LeaderboardMiniView view) =>
        Kit.Row(
                LeaderboardFlag.Layout().Named("FlagLeft").Into(out view.flagLeft),
                Kit.Number("", 22).Named("Rank").Width(56).Into(out view.rankText),
                LeaderboardFlag.Layout().Named("FlagRight").Into(out view.flagRight),
                Kit.Column(
                        // A tournament's name longer than the bar, as in Vietnamese, takes a second line.
                        Kit.Legible(Kit.Caption("", 16).Named("Name")).Wrap().Width(160).Configure<Label>(label => label.ComfortableWidth = 160)
                            .Into(out view.leaderboardNameText),
                        Kit.Row(Kit.Icon(Icons.Trophy, 20), Kit.Number("", 18).Into(out view.leaderboardScoreText),
                            Kit.Legible(Kit.Caption("", 16).Named("Tier")).Into(out view.tierText)).Gap(4),
                        Kit.Bar(Tone.Main).Size(160, 12).Into(out view.rankProgressBar))
                    .Gap(2),
                Kit.IconButton("ButtonView", Icons.Search, size: 48).Into(out view.viewButton))
            .Gap(8);

    private void Refresh(CompetitiveEvent tournament)
    {
        var board = tournament.Leaderboard;
        leaderboardScoreText.Text = FormatNumberHelper.ConvertToCurrencyNumber(board.Score.Value);
        SetFlag(board.Rank);
        rankText.Text = board.Rank == 0 ? "-" : board.Rank.ToString(CultureInfo.InvariantCulture);
        rankProgressBar.Value = board.Progress;
        tierText.Text = RewardBands.Find(tournament, board.Reward)?.Title ?? "";
    }
}
