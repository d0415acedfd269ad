using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Which banners the beginner tasks that summon allow the player to choose while they are open.</summary>
internal static class SummonRoomTutorial
{
    /// <summary>The tasks in the order they are met, each with its row of allowed banners and the step it breaks off.</summary>
    private static readonly (TutorialTaskName Task, int Action, TutorialStepName Step)[] Gates =
    [
        (TutorialTaskName.BeginnerAchievement14, 160, TutorialStepName.None),
        (TutorialTaskName.BeginnerAchievement110, 172, TutorialStepName.SummonGoldOrAbilityPoints),
        (TutorialTaskName.BeginnerAchievement21, 175, TutorialStepName.SummonHero3),
        (TutorialTaskName.BeginnerAchievement36, 160, TutorialStepName.SummonHero),
    ];

    /// <summary>
    /// The step that choosing a banner breaks off: that of the first open task, when the banner is not among those its
    /// action allows. Null when the banner is allowed or every task is done.
    /// </summary>
    public static (TutorialTaskName Task, TutorialStepName Step)? StepBrokenBy(int gachaId, Func<TutorialTaskName, bool> isCompleted)
    {
        foreach (var (task, action, step) in Gates)
        {
            if (isCompleted(task))
                continue;

            return AllowedBanners(action).Contains(gachaId) ? null : (task, step);
        }

        return null;
    }

    /// <summary>The banner ids in the first sub-action of a row of the tutorial table, separated by commas.</summary>
    private static HashSet<int> AllowedBanners(int action)
    {
        var value = ServiceLocator.Find<TutorialActionDatabase>()?.GetDataById(action)?.subActions.FirstOrDefault()?.actionValue ?? "";
        return value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(id => int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : (int?)null)
            .OfType<int>().ToHashSet();
    }
}
