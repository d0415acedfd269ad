namespace Vexhollow.Devevez;

/// <summary>Gives the button on its object one picture and text for on, and another for off.</summary>
public sealed class UIButtonToggle : Component
{
    internal Image? targetImage;
    internal Label? targetText;

    private Sprite? imgOn;
    private Sprite? imgOff;
    private SpriteAtlas? mainUIAtlas;
    private string txtOn = "";
    private string txtOff = "";
    private bool isAutoToggle;

    public bool isOn { get; private set; }

    private Button Button => field ??= GetComponent<Button>()!;

    /// <param name="isUseDefaultImage">
    /// The main atlas's open-now picture for on and its remove picture for off. An atlas that comes after the state is
    /// shown leaves the picture as it was until the next toggle.
    /// </param>
    public void SetData(
        string txtOnState, string txtOffState, bool isOn, bool isUseDefaultImage = true, bool isAutoToggle = false)
    {
        if (isUseDefaultImage)
        {
            if (mainUIAtlas != null)
                TakeDefaultImages(mainUIAtlas);
            else
                SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, TakeDefaultImages);
        }

        SetData(imgOn, imgOff, txtOnState, txtOffState, isOn, isAutoToggle);
    }

    private void TakeDefaultImages(SpriteAtlas atlas)
    {
        mainUIAtlas = atlas;
        (imgOn, imgOff) = (atlas.GetSprite("UI_Btn_OpenNow"), atlas.GetSprite("UI_Btn_Remove"));
    }

    public void SetData(
        Sprite? imgOnState, Sprite? imgOffState, string txtOnState, string txtOffState, bool isOn, bool isAutoToggle = false)
    {
        (imgOn, imgOff, txtOn, txtOff) = (imgOnState, imgOffState, txtOnState, txtOffState);
        Toggle(isOn);
        this.isAutoToggle = isAutoToggle;
        if (isAutoToggle)
            AddListener(OnToggle);
    }

    public void Toggle(bool value)
    {
        isOn = value;
        (targetText ?? Button.Label)?.Text = value ? txtOn : txtOff;
        // A state without a picture of its own keeps the one shown: set to none, the button would turn a blank white box.
        if ((value ? imgOn : imgOff) is { } sprite)
            (targetImage ?? Button.Image)?.Sprite = sprite;
    }

    public void OnToggle() => Toggle(!isOn);

    public void AddListener(Action action) => Button.Clicked.AddListener(action);

    public void RemoveListener(Action action) => Button.Clicked.RemoveListener(action);

    public void RemoveAllListener() => Button.Clicked.RemoveAllListeners();

    protected override void OnDestroy()
    {
        if (isAutoToggle)
            GetComponent<Button>()?.Clicked.RemoveListener(OnToggle);
    }
}
