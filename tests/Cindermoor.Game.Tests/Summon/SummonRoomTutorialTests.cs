/*
 * Checks which tutorial step, if any, is broken when the player chooses a summon banner. The
 * constructor loads a small action table, and each case passes a banner and a test for completed
 * tasks to StepBrokenBy.
 */
namespace Cindermoor.Game.Tests;

public sealed class SummonRoomTutorialTests : GameTest
{
    public SummonRoomTutorialTests()
    {
        // Row 160 lists banners 3 and 7 under sub-action 1 and 9 under sub-action 2, so with
        // nothing completed 7 breaks no step but 9 does.
        TestContent.Parse<CMTutorialActionDatabase>(TutorialTests.HeaderOf("Tutorial") + """
            160,,1,,Wait,"3, 7",,,,,,,,,,,
            ,,2,,Wait,9,,,,,,,,,,,
            172,,1,,Wait,5,,,,,,,,,,,
            """);
    }

    [Theory]
    // The first open task decides, by the banners of its first sub-action only.
    [InlineData(7, "", null, null)]
    [InlineData(9, "", TutorialTaskName.BeginnerAchievement14, TutorialStepName.None)]
    [InlineData(5, "14", null, null)]
    [InlineData(3, "14", TutorialTaskName.BeginnerAchievement110, TutorialStepName.SummonGoldOrAbilityPoints)]
    // A task whose row is missing allows no banner.
    [InlineData(5, "14,110", TutorialTaskName.BeginnerAchievement21, TutorialStepName.SummonHero3)]
    [InlineData(4, "14,110,21", TutorialTaskName.BeginnerAchievement36, TutorialStepName.SummonHero)]
    [InlineData(3, "14,110,21", null, null)]
    [InlineData(4, "14,110,21,36", null, null)]
    public void ChoosingABannerBreaksTheStepOfTheFirstOpenBeginnerTask(
        int banner, string completed, TutorialTaskName? task, TutorialStepName? step)
    {
        // "14,110" becomes the set of BeginnerAchievement14 and BeginnerAchievement110.
        var done = completed.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => Enum.Parse<TutorialTaskName>("BeginnerAchievement" + number)).ToHashSet();

        var broken = SummonRoomTutorial.StepBrokenBy(banner, done.Contains);

        // When no step is broken the result is null, and both comparisons then expect null.
        Assert.Equal(task, broken?.Task);
        Assert.Equal(step, broken?.Step);
    }
}
