/*
 * Subscribes listeners that answer a close request in turn, and checks that the first to return
 * true holds the program open and that later ones are not asked.
 */
namespace Cindermoor.Engine.Tests;

public sealed class CloseRequestTests : HostedTest
{
    [Theory]
    [InlineData("", true, "")]
    [InlineData("no", true, "no")]
    [InlineData("no yes", false, "no yes")]
    [InlineData("yes no", false, "yes")]
    public void ClosingTheWindowEndsTheProgramUnlessAListenerHoldsItAndNoneAfterThatIsAsked(
        string answers, bool quits, string asked)
    {
        var heard = new List<string>();
        // An empty text yields no answers and so no listeners, the case in which nothing holds the
        // program.
        foreach (var answer in answers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Application.CloseRequested += () =>
            {
                heard.Add(answer);
                return answer == "yes";
            };

        Application.RequestClose();

        Assert.Equal(quits, Application.QuitRequested);
        Assert.Equal(asked, string.Join(' ', heard));
    }
}
