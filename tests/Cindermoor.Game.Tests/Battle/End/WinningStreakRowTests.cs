namespace Cindermoor.Game.Tests;

public sealed class WinningStreakRowTests : GameTest
{
    // Built from the template, the row leaves a reached step's state as the template has it, marks the next step and the
    // later ones; each build adds a whole row of new icons.
    [Fact]
    public void BuildingTheRowLeavesReachedStepsUnsetAndAddsAWholeRowEachTime()
    {
        TestContent.Load();
        var count = ServiceLocator.Get<WinningStreakDatabase>().Count;
        var row = Node.Of<WinningStreakProgess>(WinningStreakProgess.Layout).Spawn().GetComponent<WinningStreakProgess>()!;

        row.LoadWinningStreak(1);
        row.LoadWinningStreak(1);

        var icons = row.winningStreakProgressLayout.GetComponentsInChildren<WinningStreakProgressIcon>()
            .Where(icon => icon.Object.ActiveSelf).ToList();
        Assert.Equal(2 * count, icons.Count);
        Assert.Equal(
            [WinningStreakIconStatus.Used, WinningStreakIconStatus.Next, .. Enumerable.Repeat(WinningStreakIconStatus.Disable, count - 2)],
            icons.Take(count).Select(icon => icon.Status));
    }
}
