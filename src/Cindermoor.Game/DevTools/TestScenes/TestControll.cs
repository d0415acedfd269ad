/*
 * Each click moves the static GameController.controlledType on by one step and rewrites the label
 * from it, so the choice outlives this component. The listener added on start is taken off again
 * on destroy.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows the battle's control type and cycles it, tap, joystick, automatic, from a button.</summary>
public sealed class TestControll : Component
{
    public Label? TapMode;
    public Button? tap;

    public void Cycle()
    {
        // The last arm takes Auto, and any other value, back to Tap, which closes the cycle.
        GameController.controlledType = GameController.controlledType switch
        {
            GameController.ControllType.Tap => GameController.ControllType.Joy,
            GameController.ControllType.Joy => GameController.ControllType.Auto,
            _ => GameController.ControllType.Tap,
        };
        Show();
    }

    protected override void OnStart()
    {
        Show();
        tap?.Clicked.AddListener(Cycle);
    }

    protected override void OnDestroy() => tap?.Clicked.RemoveListener(Cycle);

    private void Show()
    {
        if (TapMode is not null)
            TapMode.Text = GameController.controlledType.ToString();
    }
}
