namespace Cindermoor.Engine.UI;

/// <summary>
/// An image over a blurred picture of what the screen showed behind it when <see cref="Capture"/> was last called. The
/// picture is taken at the next frame that is drawn and then kept, so what moves behind it later does not show through.
/// Until then, and where nothing is drawn, only the image shows.
/// </summary>
public class Backdrop : Image
{
    /// <summary>How many times smaller than the screen the picture is kept; the blur makes up for the lost detail.</summary>
    public const int Reduction = 4;

    private RenderTexture? picture;
    private bool isDue;

    /// <summary>How many times the picture is blurred, each time across and then up.</summary>
    public int Iterations { get; set; } = 2;

    /// <summary>How far each blur reaches, as a share of its usual reach.</summary>
    public float BlurFactor { get; set; } = 1;

    /// <summary>Multiplies the picture; the image's own colour is laid over it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The blurred picture last taken, or null before one is taken and after it is released.</summary>
    public RenderTexture? Picture => isDue ? null : picture;

    /// <summary>Whether a picture has been taken and not released.</summary>
    public bool HasPicture => picture is not null && !isDue;

    /// <summary>Takes a new picture at the next frame that draws this.</summary>
    public void Capture() => isDue = true;

    /// <summary>Drops the picture, leaving only the image.</summary>
    public void Release()
    {
        isDue = false;
        if (picture is not null)
            Destroy(picture);
        picture = null;
    }

    protected override void OnDestroy() => Release();

    protected internal override void Draw(DrawList list, Color tint, Canvas canvas, Camera? camera)
    {
        if (isDue)
            TakePicture(list);
        if (picture is not null)
        {
            var screen = new Vector2(Display.Width, Display.Height);
            var box = RectTransform.ScreenBox(camera, RectTransform.Rect);
            list.Quad(picture, RectTransform.Rect, new Rect(box.Position / screen, box.Size / screen), Tint * tint);
        }

        base.Draw(list, tint, canvas, camera);
    }

    private void TakePicture(DrawList list)
    {
        isDue = false;
        var (width, height) = (Math.Max(Display.Width / Reduction, 1), Math.Max(Display.Height / Reduction, 1));
        if (picture is null || picture.Width != width || picture.Height != height)
        {
            Release();
            picture = new RenderTexture(width, height, "Backdrop") { IsOpaque = true };
        }

        list.Capture(picture, Iterations, BlurFactor);
    }
}
