/*
 * Gives a common event its typed achievement data and own save key.
 */
namespace Vexhollow.Devevez;

public sealed class AchievementEvent(AchievementData staticData) : CommonEvent(staticData)
{
    public AchievementData AchievementData => staticData;

    public override string OldEventSaveKey => "old_achievement";
}
