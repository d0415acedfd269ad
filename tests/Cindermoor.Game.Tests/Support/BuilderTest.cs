namespace Cindermoor.Game.Tests;

/// <summary>That of <see cref="GameTest"/>, with the test content, the templates, the builders and the crowd simulator.</summary>
public abstract class BuilderTest : GameTest
{
    protected BuilderTest()
    {
        TestContent.Load();
        Contexts.sharedInstance = new Contexts();
        Templates.Scan(typeof(View).Assembly);
        ServiceLocator.Set<IBuilderController>(new BuilderController());
        AgentPool.Instance.Clear();
        Simulator.Instance.Initialization();
    }

    public override void Dispose()
    {
        AgentPool.Instance.Clear();
        base.Dispose();
    }
}
