/*
 * Keeps a label in step with the manager's streak, so that a streak of 5 reads "Winning Streak
 * X5"; the subscription is tied to this component and ends with it.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows the current streak.</summary>
public sealed class WinningStreakText : Component
{
    internal Label winningText = null!;
    internal string dftext = "Winning Streak X";

    internal static Node Layout(WinningStreakText view) =>
        Kit.Title("", 20).Named("WinningStreakText").Into(out view.winningText);

    protected override void OnStart()
    {
        ServiceLocator.Replace(this);
        ServiceLocator.Get<WinningStreakManager>().winningStreak
            .Subscribe(streak => winningText.Text = dftext + streak).AddTo(this);
    }

    protected override void OnDestroy() => this.Withdraw();
}
