namespace Vexhollow.Devevez;

/// <summary>Asks for the limited offers whenever the home screen's offer buttons appear, once the tutorial is over.</summary>
public sealed class SendLimitedOfferRequestHandler : Component
{
    protected override void OnEnable()
    {
        if (!TutorialManager.IsFTUE)
        {
            ServiceLocator.Find<LimitedOfferController>()?.Fetch();
        }
    }
}
