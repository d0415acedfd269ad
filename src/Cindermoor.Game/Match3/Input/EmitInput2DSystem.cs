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

    private bool Accepts(Touch finger) => !input.isDisableInput && !EventSystem.IsOverUI(finger.Position);

    private void OnFingerDown(Touch finger)
    {
        if (input.isHoldInput || !Accepts(finger))
            return;

        input.isHoldInput = true;
        input.CreateEntity().AddInput(finger.Position);
    }

    private void OnFingerSet(Touch finger)
    {
        if (input.isHoldInput && Accepts(finger))
            input.CreateEntity().AddDragInput(Input.PointerPosition);
    }

    private void OnFingerUp(Touch finger) => input.isHoldInput = false;
}
