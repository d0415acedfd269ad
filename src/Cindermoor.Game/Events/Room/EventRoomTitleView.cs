namespace Vexhollow.Devevez;

/// <summary>The bar over an open list or event: its name and description, the way back, and a flag with its time.</summary>
public sealed class EventRoomTitleView : CanvasGroupView
{
    internal EventRoomScreen eventRoomScreen = null!;
    internal Button buttonClose = null!;
    internal Button buttonBack = null!;
    internal Label titleText = null!;
    internal Label descriptionText = null!;
    internal SceneObject flagArea = null!;
    internal Label timeText = null!;
    internal Label eventInText = null!;
    internal RectTransform flagAreaRect = null!;
    internal Image flagImage = null!;
    internal RectTransform textAreaRect = null!;
    internal RectTransform textBackground = null!;

    public Label TitleText => titleText;

    public Label DescriptionText => descriptionText;

    /// <summary>The flag's time, which the open list or board writes.</summary>
    public Label TimeText => timeText;

    /// <summary>The flag's title, such as "ends in".</summary>
    public Label EventInText => eventInText;

    /// <summary>The picture on the flag.</summary>
    public Image FlagImage => flagImage;

    private const float TextBackgroundLeft = 40;
    private const float TextBackgroundMargin = 120;

    /// <summary>Where the title starts; the shade behind it starts there too and fades out past its end.</summary>
    private const float TextAreaLeft = 112;

    /// <summary>The text area's place with the flag.</summary>
    private const float FlaggedTextX = 282.5f;

    /// <summary>Short of the middle of a 1280 screen, where the tournaments lesson's words stand on the bar's right half.</summary>
    private const float TextAreaWidth = 520;

    /// <summary>Beside the flag the text area reaches as far as the flag's left.</summary>
    private const float FlaggedTextWidth = 640;

    private const float DescriptionHeight = 52;

    private string? fittedTitle;

    /// <summary>
    /// With the flag the title is centred between the way back and the flag; without it, it starts at the left. The
    /// shade behind the title is as wide as the title with a margin, and stands where the title does.
    /// </summary>
    public void ShowFlag(bool show)
    {
        flagArea.SetActive(show);
        var alignment = show ? Anchor.Center : Anchor.Left;
        titleText.Alignment = descriptionText.Alignment = alignment;
        textAreaRect.GetComponent<LayoutGroup>()?.Alignment = alignment;
        textAreaRect.AnchoredPosition = new Vector2(show ? FlaggedTextX : 0, textAreaRect.AnchoredPosition.Y);
        textAreaRect.SizeDelta = new Vector2(show ? FlaggedTextWidth : TextAreaWidth, textAreaRect.SizeDelta.Y);
        FitTextBackground();
    }

    /// <summary>Sizes the shade to the title that the open list or event has written.</summary>
    public void FitTextBackground()
    {
        fittedTitle = titleText.Text;
        var centred = flagArea.ActiveSelf;
        textBackground.Pivot = new Vector2(centred ? 0.5f : 0, 0.5f);
        textBackground.AnchorMin = textBackground.AnchorMax = new Vector2(centred ? 0.5f : 0, 0.5f);
        textBackground.AnchoredPosition = new Vector2(centred ? 0 : TextBackgroundLeft, 0);
        textBackground.SizeDelta = new Vector2(titleText.PreferredWidth + TextBackgroundMargin, textBackground.SizeDelta.Y);
    }

    public void ShowButtonBackOrClose(bool back)
    {
        buttonBack.Object.SetActive(back);
        buttonClose.Object.SetActive(!back);
    }

    /// <summary>The lists write their titles after the bar is laid out; the shade follows a new title.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (titleText.Text != fittedTitle)
            FitTextBackground();
    }

    internal static Node Layout(EventRoomTitleView view, EventRoomScreen room)
    {
        view.eventRoomScreen = room;
        return Kit.Surface("TitleView", Skins.TitleBar,
                Kit.Back("ButtonBack").OnClick(room.CloseView).Into(out view.buttonBack),
                // It leaves the whole room, not the page, and so does not wear the back button's arrow.
                Kit.IconButton("Close", Icons.Close, Tone.Warning, 56).Width(80).At(Anchor.Left, Kit.Gap, 0).PivotAtCentre()
                    .With<Kit.TitleBarItem>().OnClick(() => room.Close()).Into(out view.buttonClose),
                Kit.Group("TextArea",
                        // The title stands on the bar itself, as on every other screen's header: the shade that follows it is clear.
                        Kit.Tint("TextBackground", Color.Clear)
                            .Size(240, 96).Into(out view.textBackground))
                    .Fill(new Padding(TextAreaLeft - TextBackgroundLeft, 320, 8, 8)),
                Kit.Group("TextHolder",
                        Kit.Column(
                                Kit.Title("", 34).Named("Title").Height(44).Into(out view.titleText),
                                // Two lines, so that a list's longer description reads whole in the text area beside the lesson's words.
                                Kit.Body("", 20).Named("Description").Height(DescriptionHeight).Into(out view.descriptionText))
                            .Gap(2).Dock(Anchor.Left, TextAreaWidth).Into(out view.textAreaRect))
                    .Fill(new Padding(TextAreaLeft, 320, 8, 8)),
                Kit.Pill(Kit.Icon(Icons.Clock, 32).Into(out view.flagImage), Kit.Column(
                            Kit.Caption("", 16).Into(out view.eventInText),
                            Kit.Number("", 22).Into(out view.timeText)).Gap(0))
                    .Named("Flag").Height(64).At(Anchor.Right, -Kit.Gap, 0).Inactive().Into(out view.flagArea).Into(out view.flagAreaRect))
            .Dock(Anchor.Top, EventRoomScreen.TITLE_NORMAL_HEIGHT).With<ScreenTitle>();
    }
}
