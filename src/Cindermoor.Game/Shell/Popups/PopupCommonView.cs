namespace Vexhollow.Devevez;

/// <summary>The one dialog for confirmations and errors. Every fill starts a new question.</summary>
public partial class PopupCommonView : BasePopupView
{
    public SubTypePopup subTypePopup;
    public PopupCommonData inputData = null!;

    internal SceneObject btnNoObject = null!;
    internal SceneObject btnYesObject = null!;
    internal Button btnNo = null!;
    internal Button btnYes = null!;
    internal Button btnClose = null!;
    internal Button? btnAction;
    internal Label txtTitle = null!;
    internal Label txtContent = null!;
    internal Image? zadiIcon;

    /// <summary>Where the shown buttons stand under their parent, by how many are shown, in the order left, right, third.</summary>
    public static readonly IReadOnlyDictionary<int, Vector3[]> preSetPosition = new Dictionary<int, Vector3[]>
    {
        [1] = [new(0, -30, 0)],
        [2] = [new(-120, -30, 0), new(120, -30, 0)],
        [3] = [new(-120, -30, 0), new(0, -30, 0), new(120, -30, 0)],
    };

    // Buttons of their own width 120 apart would lie over each other, and a tap meant for one would press its neighbour.
    private static readonly float[] ButtonWidths = [0, 240, 208, 112];

    /// <summary>The shown buttons, in the order left, right, third.</summary>
    public readonly List<Button> activeButtons = [];

    protected bool clickedOK;

    /// <summary>Whether the question has had its answer.</summary>
    protected bool clicked;

    public new GamePopupName Name => GamePopupName.Common;

    public override void FillData(object data)
    {
        inputData = (PopupCommonData)data;
        (clickedOK, clicked) = (false, false);
        subTypePopup = inputData.subTypePopup;
        isEnableCloseByKey = inputData.isCloseByBlurBg;

        txtTitle.Text = inputData.title;
        txtContent.Text = inputData.content;
        txtContent.Transform.Parent!.Object.SetActive(inputData.content != "");
        btnClose.Object.SetActive(inputData.showBtnClose);
        UpdateActiveButton();
        UpdateZadiIcon();
    }

    public override void Open()
    {
        base.Open();
        inputData?.openAction?.Invoke();
    }

    public override void Close()
    {
        var data = inputData;
        if (!clicked && data != null)
        {
            clicked = true;
            RunOnce(ref data.btnLeftAction);
        }

        base.Close();
        data?.closeAction?.Invoke();
    }

    public virtual void EventOk()
    {
        var actions = inputData.btnRightAction;
        (clickedOK, clicked) = (true, true);
        BaseCloseMe();

        var due = actions.ToList();
        actions.Clear();
        due.ForEach(action => action?.Invoke());
    }

    public void EventNo() => Answer(ref inputData.btnLeftAction);

    public void EventAction() => Answer(ref inputData.btnActionAction);

    public virtual void CloseInternal() => Answer(ref inputData.btnLeftAction);

    public void BaseCloseMe() => base.CloseMe();

    /// <summary>Shows the buttons that have a text, and puts them at the places for their number.</summary>
    public void UpdateActiveButton()
    {
        activeButtons.Clear();
        btnNo.Label!.Text = inputData.btnLeftText;
        btnNoObject.SetActive(inputData.btnLeftText != "");
        if (inputData.btnLeftText != "")
            activeButtons.Add(btnNo);
        foreach (var (button, text) in new[] { (btnYes, inputData.btnRightText), (btnAction, inputData.btnActionText) })
        {
            ShowButton(button, text);
            if (button != null && text != "")
                activeButtons.Add(button);
        }

        if (!preSetPosition.TryGetValue(activeButtons.Count, out var places))
            return;

        foreach (var (i, button) in activeButtons.Index())
        {
            var box = button.RectTransform;
            (box.KeepsWidth, box.SizeDelta) = (true, new Vector2(ButtonWidths[activeButtons.Count], box.SizeDelta.Y));
            box.LocalPosition = places[i];

            // A caption too long for the narrow button of three breaks onto a second line rather than lose its end.
            button.Label?.Wrap = activeButtons.Count == 3;
        }
    }

    public void UpdateZadiIcon()
    {
        zadiIcon?.Object.SetActive(false);
        if (zadiIcon == null || inputData.zadiIcon == "")
            return;

        SpriteAtlases.Load(SpriteAtlases.ZADI_ICON_ATLAS, atlas =>
        {
            if (!zadiIcon.Exists() || atlas.GetSprite(inputData.zadiIcon) is not { } portrait)
                return;
            zadiIcon.Sprite = portrait;
            zadiIcon.Object.SetActive(true);
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnClose.Clicked.AddListener(CloseInternal);
        btnYes.Clicked.AddListener(EventOk);
        btnNo.Clicked.AddListener(EventNo);
        btnAction?.Clicked.AddListener(EventAction);
    }

    protected override void CloseByBackground() => CloseInternal();

    private static void ShowButton(Button? button, string text)
    {
        button?.Label!.Text = text;
        button?.Object.SetActive(text != "");
    }

    private static void RunOnce(ref Action? slot)
    {
        var action = slot;
        slot = null;
        action?.Invoke();
    }

    private void Answer(ref Action? action)
    {
        var answered = inputData;
        clicked = true;
        RunOnce(ref action);

        // The action may have put the next question into this view: closing now would close that one unanswered.
        if (inputData == answered)
            BaseCloseMe();
    }
}
