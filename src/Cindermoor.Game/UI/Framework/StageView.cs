namespace Vexhollow.Devevez;

/// <summary>
/// A view that shows 3D models on a stage of its own, out in the world away from the canvas, whose camera draws into a
/// picture on the view. The stage is shown while the view is, and goes with it.
/// </summary>
public abstract class StageView : View
{
    internal SceneObject stage = null!;

    /// <summary>Takes the stage out of the canvas into the world, and gives its camera a picture to draw into.</summary>
    protected void DetachStage(Camera camera, RawImage picture, int width, int height, string name)
    {
        stage.Transform.SetParent(null, worldPositionStays: false);
        // The stage is active, and its camera draws, whenever the view is: the picture may leave the graphics card while
        // the view is hidden, and is drawn again in the frame that shows it.
        picture.Texture = camera.TargetTexture = new RenderTexture(width, height, name) { IsDrawnWhenShown = true };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        stage.OrNull()?.SetActive(true);
    }

    protected override void OnDisable()
    {
        stage.OrNull()?.SetActive(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Destroy(stage);
    }
}
