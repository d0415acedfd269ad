/*
 * Opens a message and then a question, and checks that the back key dismisses the later one first
 * and that each callback runs once.
 */
namespace Cindermoor.Game.Tests;

public sealed class StandInPromptTests : UITest
{
    private readonly StandInPrompts prompts;

    public StandInPromptTests() => prompts = new SceneObject("Prompts").AddComponent<StandInPrompts>();

    [Fact]
    public void TheBackKeyClosesAMessageAndAnswersAQuestionNoAndOnlyOnce()
    {
        var (told, answers) = (0, new List<bool>());
        Assert.Null(Scenes.Find("StandInPrompt"));
        prompts.Tell("Link", "It opens outside.", () => told++);
        prompts.Ask("Store", "Buy this?", answers.Add);

        PressBack();
        Assert.Equal((0, "False"), (told, string.Join(",", answers)));

        // Whichever of this corner tap and the two presses closes the message, told must end at 1,
        // and the question's answer must not be repeated.
        Tap(Display.SafeArea.Min + new Vector2(4, 4));
        PressBack();
        PressBack();
        Assert.Equal((1, "False"), (told, string.Join(",", answers)));
        Assert.Null(Scenes.Find("StandInPrompt"));
    }

    private void PressBack()
    {
        InputFeed.PressKey(InputKey.Escape);
        Step();
        InputFeed.ReleaseKey(InputKey.Escape);
        Step(0.5f);
    }
}
