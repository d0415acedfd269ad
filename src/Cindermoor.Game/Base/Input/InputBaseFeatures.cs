namespace Vexhollow.Devevez;

/// <summary>The systems that read touches on the base. Nothing in the running game builds this list.</summary>
public sealed class InputBaseFeatures : Feature
{
    public InputBaseFeatures(Contexts contexts)
        : base("Input Base System")
    {
        Add(new TouchBeginSystem(contexts));
        Add(new TouchPrepareHoldSystem(contexts));
        Add(new TouchHoldingSystem(contexts));
        Add(new TapSystem(contexts));
        Add(new TrailSystem(contexts));
        Add(new TowerFlySystem(contexts));
        Add(new TouchEndSystem(contexts));
        Add(new TapOrHoldingOnKDSlotSystem(contexts));
        Add(new CleanUpInputSystem(contexts));
    }
}
