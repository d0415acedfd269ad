namespace Cindermoor.Game.Tests;

public sealed class GameControllerTests : GameTest
{
    // A scene reports that it is ready once its predecessor's unused assets are let go. A game reloaded meanwhile, as when
    // the server asks for newer tables, has taken the signal down with its services: the report then goes to nobody.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASceneReportsItIsReadyOnceTheOldAssetsAreGoneUnlessTheGameWasTornDownMeanwhile(bool stays)
    {
        var ready = Register<PreperationFinishSignal>();
        var reports = new List<bool>();
        ready.AddListener(reports.Add);
        Create<GameController>();
        if (!stays)
            ServiceLocator.Unset<PreperationFinishSignal>();

        Step(0.1);

        Assert.Equal(stays ? [true] : [], reports);
    }
}
