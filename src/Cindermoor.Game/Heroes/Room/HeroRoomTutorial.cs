using System.Globalization;
using Vexhollow.TutorialSystem;

namespace Vexhollow.Devevez;

/// <summary>How the hero room tells the beginner tasks that the chosen hero or skill already meets their targets.</summary>
internal static class HeroRoomTutorial
{
    /// <summary>The whole number in a sub-action of a row of the tutorial table; null, logged, when it is not one.</summary>
    public static int? Target(int row, int subAction = 0)
    {
        var value = ServiceLocator.Find<TutorialActionDatabase>()?.GetDataById(row)?.subActions.ElementAtOrDefault(subAction)
            ?.actionValue ?? "";
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var target))
        {
            return target;
        }

        Log.Error("Can't parse " + value);
        return null;
    }

    public static bool IsOpen(TutorialTaskName task) => !TutorialManager.CheckCompletedTask(task);

    /// <summary>The first of the tasks that is not completed, if any.</summary>
    public static T? FirstOpen<T>(IEnumerable<T> rows, Func<T, TutorialTaskName> task) where T : struct =>
        rows.Select(row => (T?)row).FirstOrDefault(row => IsOpen(task(row!.Value)));
}
