/*
 * Keeps a button's grey look, held by a canvas group, separate from whether it can be pressed.
 */
namespace Vexhollow.Devevez;

/// <summary>A button that can be greyed with or without being disabled.</summary>
public class StateGrayScaleButton : Button, IChangeGrayScale
{
    public CanvasGroup Effect => field ??= Object.GetOrAddComponent<CanvasGroup>();

    public void EnableButton() => SetInteractable(true);

    public void DisableButton() => SetInteractable(false);

    public void SetInteractable(bool value)
    {
        // Sets look and state together; a later SetGrayScale changes the look alone, so a grey
        // button can still be Interactable.
        SetGrayScale(!value);
        Interactable = value;
    }

    public void EnableGrayScale() => SetGrayScale(true);

    public void DisableGrayScale() => SetGrayScale(false);

    public void SetGrayScale(bool grayscale) => Effect.Grey = grayscale;
}
