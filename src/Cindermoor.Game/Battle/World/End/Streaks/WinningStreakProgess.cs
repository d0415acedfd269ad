namespace Vexhollow.Devevez;

/// <summary>The row of streak steps in the battle preparation. A tap on it toggles the detail panel.</summary>
public sealed class WinningStreakProgess : Component, IPointerClickHandler
{
    private const float Beat = 1 / 60f;

    internal WinningStreakProgressIcon winningStreakProgressIcon = null!;
    internal RectTransform winningStreakProgressLayout = null!;

    private readonly List<WinningStreakProgressIcon> icons = [];

    private static WinningStreakDatabase Steps => ServiceLocator.Get<WinningStreakDatabase>();

    public void LoadWinningStreak(int number)
    {
        UpdateViewWinningStreakView(number);
        foreach (var icon in icons.Where((_, index) => index % 2 == 0))
            icon.Transform.LocalScale = new Vector3(0.8f);
    }

    public void UpdateViewWinningStreakView(int number)
    {
        while (icons.Count < Steps.Count)
        {
            icons.Add(Instantiate(winningStreakProgressIcon, winningStreakProgressLayout));
            icons[^1].Object.SetActive(true);
        }

        foreach (var (index, icon) in icons.Index())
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

    private IEnumerator Keep(Action? callback)
    {
        Transform.TweenScale(1.1f, 4 * Beat).SetEase(Ease.OutCubic).SetLoops(2, LoopType.Yoyo);
        foreach (var icon in icons.Where(icon => icon.Status != WinningStreakIconStatus.Disable))
        {
            icon.Shine(5 * Beat);
            yield return Wait.Seconds(3 * Beat);
        }

        callback?.Invoke();
    }

    private IEnumerator Lose(Action? callback)
    {
        foreach (var icon in icons.Skip(1).Reverse().Where(icon => icon.Status != WinningStreakIconStatus.Disable))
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
