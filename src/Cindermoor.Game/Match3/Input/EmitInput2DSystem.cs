namespace Vexhollow.Devevez;

/// <summary>Turns one finger at a time into input entities, unless the board is busy or the interface is in the way.</summary>
public sealed class EmitInput2DSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private readonly Input2DContext input = contexts.input2D;

    private FingerEvents? fingers;

    public void Initialize()
    {
        fingers = new SceneObject("Match-3 Input").AddComponent<FingerEvents>();
        fingers.Down += OnFingerDown;
        fingers.Held += OnFingerSet;
        fingers.Up += OnFingerUp;
    }

    public void TearDown()
    {
        if (fingers.Exists())
            EngineObject.Destroy(fingers.Object);
    }

    // Every layer counts: graphics spawned under a canvas while the game runs keep the default layer, and a test held to the
    // interface layers would let a touch through a lesson's shield or an open popup onto the board.
    private static bool IsOverInterface(Touch finger) => EventSystem.IsOverUI(finger.Position);

    /// <summary>Whether the board is busy; a touch that ended meanwhile lets go of the hold all the same.</summary>
    private bool IsDisabled()
    {
        if (!input.isDisableInput)
            return false;

        if (Input.PointerReleased)
            input.isHoldInput = false;
        return true;
    }

    private void OnFingerDown(Touch finger)
    {
        if (IsDisabled() || input.isHoldInput || IsOverInterface(finger))
            return;

        input.isHoldInput = true;
        input.CreateEntity().AddInput(finger.Position);
    }

    private void OnFingerSet(Touch finger)
    {
        if (!IsDisabled() && input.isHoldInput && !IsOverInterface(finger))
            input.CreateEntity().AddDragInput(Input.PointerPosition);
    }

    private void OnFingerUp(Touch finger) => input.isHoldInput = false;
}
