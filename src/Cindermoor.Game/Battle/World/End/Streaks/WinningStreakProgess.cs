/*
 * Draws the win streak as a row of icons, one for each step in the database, and animates keeping
 * or losing it. UpdateViewWinningStreakView clones missing icons from the inactive prototype, then
 * sets pictures and statuses from the streak number. Keep and Lose pick their icons by those
 * statuses, so the row must be drawn before either plays. List indexes start at 0, the database's
 * steps at 1.
 */
namespace Vexhollow.Devevez;

/// <summary>The row of streak steps in the battle preparation. A tap on it toggles the detail panel.</summary>
public sealed class WinningStreakProgess : Component, IPointerClickHandler
{
    internal WinningStreakProgressIcon winningStreakProgressIcon = null!;
    internal RectTransform winningStreakProgressLayout = null!;

    private readonly List<WinningStreakProgressIcon> icons = [];

    private static WinningStreakDatabase Steps => ServiceLocator.Get<WinningStreakDatabase>();

    /// <summary>
    /// Appends a new icon for each step, whatever the list already holds. Reached icons get just
    /// their picture, so their status stays at the enum's default, Used.
    /// </summary>
    public void LoadWinningStreak(int number)
    {
        for (var index = 0; index < Steps.Count; index++)
        {
            var icon = AddIcon();
            if (index % 2 == 0)
                icon.Transform.LocalScale = new Vector3(0.8f);
            if (index < number)
                icon.IconName = Steps[index + 1].IconName;
            else
                icon.Status = index == number ? WinningStreakIconStatus.Next : WinningStreakIconStatus.Disable;
        }
    }

    public void UpdateViewWinningStreakView(int number)
    {
        // Nothing in the battle preparation builds the row first, so drawing only the icons already there would leave it empty.
        while (icons.Count < Steps.Count)
            AddIcon();

        // With a streak of 2 and 5 steps, icons 0 and 1 show the boosts of steps 1 and 2, icon 2
        // is Next, and icons 3 and 4 are Disable. A streak of 5 leaves no Next.
        foreach (var (index, icon) in icons.Take(Steps.Count).Index())
        {
            if (index < number)
                icon.IconName = Steps[index + 1].IconName;
            icon.Status = index < number ? WinningStreakIconStatus.Working
                : index == number ? WinningStreakIconStatus.Next
                : WinningStreakIconStatus.Disable;
        }
    }

    public void PlayKeepBoostAnimation(Action? callback) => StartRoutine(Keep(callback));

    public void PlayLoseBoostAnimation(Action? callback) => StartRoutine(Lose(callback));

    public void OnPointerClick(PointerEvent pointer)
    {
        var detail = ServiceLocator.Find<WinningStreakDetail>();
        if (detail is { isOpen: true })
            detail.Close();
        else
            detail?.Open();
    }

    internal static Node Layout(WinningStreakProgess view) =>
        Kit.Row(Node.Prototype<WinningStreakProgressIcon>(WinningStreakProgressIcon.Layout).Inactive()
                .Into(out view.winningStreakProgressIcon))
            .Named("WinningStreak").Gap(8).With(new Image { Color = Color.Clear }).Into(out view.winningStreakProgressLayout);

    protected override void OnCreate() => ServiceLocator.Replace(this);

    protected override void OnDestroy() => this.Withdraw();

    // Each step takes its time from the frame in which it starts.
    private static float Beat => Time.DeltaTime;

    private WinningStreakProgressIcon AddIcon()
    {
        var icon = Instantiate(winningStreakProgressIcon, winningStreakProgressLayout);
        icon.Object.SetActive(true);
        icons.Add(icon);
        return icon;
    }

    /// <summary>
    /// A glow rises for 5 beats and falls for 5, but the next icon starts after 3, so the glows
    /// overlap. The callback therefore runs before the last glow has faded.
    /// </summary>
    private IEnumerator Keep(Action? callback)
    {
        Transform.TweenScale(1.1f, 4 * Beat).SetEase(Ease.OutCubic).OnComplete(() => Transform.TweenScale(1, 4 * Beat).SetEase(Ease.InCubic));
        foreach (var icon in icons.Take(Steps.Count).Where(icon => icon.Status != WinningStreakIconStatus.Disable))
        {
            icon.Glow(5 * Beat);
            yield return Wait.Seconds(3 * Beat);
            icon.Shine();
        }

        callback?.Invoke();
    }

    /// <summary>
    /// Takes the row down from its far end. With a streak of 3, icon 3 goes from Next to Disable at
    /// once, icons 2 and 1 fade to Disable, and icon 0 fades last, to Next, since step 1 is again
    /// the one to reach.
    /// </summary>
    private IEnumerator Lose(Action? callback)
    {
        foreach (var icon in icons.Take(Steps.Count).Skip(1).Reverse().Where(icon => icon.Status != WinningStreakIconStatus.Disable))
        {
            if (icon.Status == WinningStreakIconStatus.Working)
                icon.FadeTo(WinningStreakIconStatus.Disable, 10 * Beat);
            else
                icon.Status = WinningStreakIconStatus.Disable;
            yield return Wait.Seconds(5 * Beat);
        }

        if (icons is [{ Status: WinningStreakIconStatus.Working } first, ..])
            first.FadeTo(WinningStreakIconStatus.Next, 10 * Beat);
        callback?.Invoke();
    }
}
