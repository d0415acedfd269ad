/*
 * Shows the bonus icon for the present winning streak, or a grey flame when the streak has no step
 * in the database. SetData picks between the two, while a tap looks up the separate detail list
 * and toggles it.
 */
namespace Vexhollow.Devevez;

/// <summary>The icon of the present streak's bonus. A tap opens or closes the list of all bonuses.</summary>
public sealed class BattlePrepWinStreakArea : Component, IPointerClickHandler
{
    internal SceneObject noWinningStreak = null!;
    internal Image currentWinningStreakBonus = null!;

    public void SetData(int currentWinningStreak)
    {
        var steps = ServiceLocator.Get<WinningStreakDatabase>();
        // Streaks beyond the last step keep its bonus: with 10 steps, a streak of 12 looks up 10.
        var step = steps.GetDataById(Math.Min(currentWinningStreak, steps.Count));
        noWinningStreak.SetActive(step == null);
        currentWinningStreakBonus.Object.SetActive(step != null);
        // Emptied first, so that the former step's icon does not stay while the new one loads.
        currentWinningStreakBonus.Sprite = null;
        if (step != null)
            SpriteAtlases.GetSprite(currentWinningStreakBonus, SpriteAtlases.MAIN_ATLAS, step.IconName);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Without a registered detail list, the tap does nothing.
        if (ServiceLocator.Find<WinningStreakDetail>() is not { } detail)
            return;

        if (detail.isOpen)
            detail.Close();
        else
            detail.Open();
    }

    internal static Node Layout(BattlePrepWinStreakArea view) =>
        Kit.Rect("StreakBonus",
                Kit.Icon(Icons.Fire, 44).Configure<Image>(icon => icon.Grey = true).At(Anchor.Center)
                    .Into(out view.noWinningStreak),
                Kit.Picture("Bonus").Fill().Into(out view.currentWinningStreakBonus))
            .Size(52).Catching();
}
