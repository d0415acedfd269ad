namespace Vexhollow.Devevez;

/// <summary>A button that shows the language in use, and opens a list of the others.</summary>
public sealed partial class LanguageCollection : Component
{
    internal Button btnLanguage = null!;
    internal ScrollView LanguageListScroller = null!;
    internal LanguageItem LanguageItemPrefab = null!;

    private ILocalizationManager? _localizationManager;

    private ILocalizationManager Localization => _localizationManager ??= ServiceLocator.Get<ILocalizationManager>();

    /// <summary>A language's name, the same in every language.</summary>
    public static string GetLanguageName(GameLanguage language) => language switch
    {
        GameLanguage.EN => "English",
        GameLanguage.VI => "Vietnamese",
        _ => "",
    };

    public void SetData()
    {
        btnLanguage.GetComponent<LanguageItem>()!.SetData(
            Localization.CurrentLanguage, GetLanguageName(Localization.CurrentLanguage));
        btnLanguage.Clicked.AddListener(OnBtnLanguageClicked);
        btnLanguage.Object.SetActive(true);
        LanguageListScroller.Object.SetActive(false);
    }

    public void OnBtnLanguageClicked()
    {
        var list = LanguageListScroller.Object;
        list.SetActive(!list.ActiveSelf);
        if (list.ActiveSelf)
            SetDataLanguageScroller();
    }

    public void OnItemLanguageClicked(GameLanguage language) => ShowPopupConfirmChangeLanguage(language);

    /// <summary>The panel that holds the picker fills it as it starts.</summary>
    protected override void OnStart()
    {
        _localizationManager = ServiceLocator.Get<ILocalizationManager>();
        SetData();
    }

    private void SetDataLanguageScroller()
    {
        LanguageListScroller.Content.Clear();
        foreach (var language in Enum.GetValues<GameLanguage>().Except([Localization.CurrentLanguage, GameLanguage.None]))
        {
            var item = Instantiate(LanguageItemPrefab, LanguageListScroller.Content);
            item.SetData(language, GetLanguageName(language));
            item.GetComponent<Button>()!.Clicked.AddListener(() => OnItemLanguageClicked(language));
            item.Object.SetActive(true);
        }
    }

    private void ShowPopupConfirmChangeLanguage(GameLanguage language) =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupCommonView>(new PopupCommonData(
            SubTypePopup.Confirmation,
            UIText.Get("!!CONFIRMATION"),
            UIText.Get("!!DESC_CONFIRM_CHANGE_LANGUAGE", GetLanguageName(language)),
            UIText.Get("!!NO"),
            UIText.Get("!!YES"),
            btnRightAction: () => ChangeLanguage(language),
            isCloseByBlurBg: true));

    /// <summary>
    /// Once the new texts are in, the home is built again, so that every screen shows them at once. It is the base that is
    /// rebuilt: the hall has no camera of its own, and under its screens the village would be gone.
    /// </summary>
    private void ChangeLanguage(GameLanguage language)
    {
        // Loaded at once, or as the main scene pair, home would be rebuilt in the old texts, or with no village under it.
        Localization.ChangeLanguage(language, () => ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene());
        btnLanguage.GetComponent<LanguageItem>()!.SetData(language, GetLanguageName(language));
        LanguageListScroller.Object.SetActive(false);
    }
}
