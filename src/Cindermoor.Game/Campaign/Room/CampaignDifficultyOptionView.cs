/*
 * Shows the selected campaign difficulty as a button over a drop-down list of the other
 * difficulties. The choice lives in the CampaignController's DifficultySelecting, which the view
 * subscribes to on start. Picking an option only writes that property, and the subscription then
 * redraws the button through OnChangeDifficulty. The list is built anew at each opening from an
 * inactive prototype. A full-window blocker opens and closes with it, so that a click elsewhere
 * closes the list.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows the selected difficulty, and drops down a list of the others.</summary>
public sealed class CampaignDifficultyOptionView : Component
{
    internal CampaignDifficultyOptionItemView btnSelect = null!;
    internal Image imgButtonSelectBG = null!;
    internal SceneObject optionScrollView = null!;
    internal CampaignDifficultyOptionItemView optionItemPrefab = null!;
    internal Button blocker = null!;

    private const float BeyondAnyWindow = 12000;

    /// <summary>
    /// A difficulty that can be selected needs an entry here, as OnChangeDifficulty's lookup throws
    /// for a missing key.
    /// </summary>
    private static readonly Dictionary<CampaignDifficulty, string> spriteNames = new()
    {
        [CampaignDifficulty.Normal] = "UI_Btn_blue",
        [CampaignDifficulty.Hard] = "UI_Btn_Unlock",
        [CampaignDifficulty.Nightmare] = "UI_Btn_Red",
    };

    private static ReactiveProperty<CampaignDifficulty> Selected => ServiceLocator.Get<CampaignController>().DifficultySelecting;

    public void ShowOptionView()
    {
        SetListShown(true);
        // Options of the last opening are still here, since hiding only deactivates the list;
        // without this loop they would pile up.
        foreach (var old in optionScrollView.GetComponentsInChildren<CampaignDifficultyOptionItemView>())
        {
            DestroyImmediate(old.Object);
        }

        // With Hard selected, Normal and Nightmare get an option and Hard gets none.
        foreach (var difficulty in Enum.GetValues<CampaignDifficulty>().Where(each => each != Selected.Value))
        {
            var option = Instantiate(optionItemPrefab, optionScrollView.Transform);
            option.Object.Name = $"Option{difficulty}";
            // The prototype is laid out inactive, so its copy has to be switched on.
            option.Object.SetActive(true);
            option.SetData(difficulty, OnSelectDifficulty);
        }
    }

    public void HideOptionView() => SetListShown(false);

    public void OnChangeDifficulty(CampaignDifficulty difficulty)
    {
        btnSelect.SetData(difficulty, OnClickButtonSelect);
        SpriteAtlases.GetSprite(imgButtonSelectBG, "MainUIAtlas", spriteNames[difficulty]);
    }

    /// <summary>
    /// The argument is unused; it is there to fit SetData's callback. The list's own active state
    /// decides between opening and closing.
    /// </summary>
    public void OnClickButtonSelect(CampaignDifficulty difficulty)
    {
        if (optionScrollView.ActiveSelf)
        {
            HideOptionView();
        }
        else
        {
            ShowOptionView();
        }
    }

    public void OnSelectDifficulty(CampaignDifficulty difficulty)
    {
        Selected.Value = difficulty;
        HideOptionView();
    }

    public void OnClickBlocker() => HideOptionView();

    internal static Node Layout(CampaignDifficultyOptionView view) =>
        Kit.Rect("Difficulty",
                Kit.Tint("Blocker", Color.Clear).Size(BeyondAnyWindow).At(Anchor.Center).Catching().With<Button>()
                    .Inactive().Into(out view.blocker),
                Node.Of<CampaignDifficultyOptionItemView>(item => CampaignDifficultyOptionItemView.Layout(item, Icons.ArrowDown))
                    .Named("ButtonDifficulty").At(Anchor.Center).Into(out view.btnSelect).Into(out view.imgButtonSelectBG),
                Kit.Panel().Named("Options").Gap(8).Pad(12).At(Anchor.Top, 0, -60).Inactive().Into(out view.optionScrollView),
                Node.Prototype<CampaignDifficultyOptionItemView>(item => CampaignDifficultyOptionItemView.Layout(item, null))
                    .Inactive().Into(out view.optionItemPrefab))
            .Size(232, 56);

    protected override void OnStart()
    {
        Selected.Subscribe(OnChangeDifficulty).AddTo(this);
        blocker.Clicked.AddListener(OnClickBlocker);
    }

    private void SetListShown(bool isShown)
    {
        blocker.Object.SetActive(isShown);
        optionScrollView.SetActive(isShown);
    }
}

public sealed class CampaignDifficultyOptionItemView : Component
{
    internal Label label = null!;
    internal Button button = null!;

    public void SetData(CampaignDifficulty difficulty, Action<CampaignDifficulty>? onSelect)
    {
        label.Text = $"!!{difficulty.ToString().ToUpperInvariant()}";
        // SetData runs on the selected button at each change of difficulty. If listeners were
        // kept, two changes would leave two toggles, and one click would open the list and close
        // it again.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() => onSelect?.Invoke(difficulty));
    }

    internal static Node Layout(CampaignDifficultyOptionItemView view, Sprite? icon) =>
        Kit.Button("Option", "", Tone.Muted, icon).Size(232, 56).Into(out view.button).Into(out view.label);
}
