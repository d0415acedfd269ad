/*
 * Picks a loading picture by the player's league and level, loads its sprite and arranges the
 * logo, hero facts and texts around it. UpdateLoadScreen gets a screen from ChooseLoadScreen and
 * passes it with the loaded sprite to SetupLoadScreen, which places everything. The position in
 * the cycle is kept in the save data under LastIndexKey, and a league resource item sets it back
 * to the start.
 */
namespace Vexhollow.Devevez;

// The picture of the next showing is chosen and laid out while the view is hidden.
public sealed partial class LoadingScreenView
{
    internal const string LastIndexKey = "last_load_screen_index";
    private const string IconAtlas = "MainUIAtlas";
    private const float LOAD_SCREEN_RATIO = 1.7777778f;
    private const float LOAD_SCREEN_PADDING = -120;
    private const float LogoX = 180;
    private const float InfoX = 230;
    private const float LegendaryShift = 30;

    /// <summary>
    /// Set as the last step of SetupLoadScreen, so a refused or failed picture leaves the former
    /// screen here.
    /// </summary>
    private ILoadScreen? laidOutScreen;

    /// <summary>The colour of an element's name, by element; one without an element is named in Water's blue.</summary>
    private static readonly Color[] ElementColours =
    [
        new(0.92f, 0.34f, 0.13f), new(0.15f, 0.31f, 0.83f), new(0.97f, 0.80f, 0.46f), new(0.70f, 0.19f, 0.75f),
        new(0.16f, 0.48f, 0.18f), new(0.15f, 0.31f, 0.83f), Color.White,
    ];

    public void UpdateLoadScreen()
    {
        if (isSplashScreen || ServiceLocator.Find<PlayerGameDataMaster>()?.playerData is not { } player)
            return;
        if (ChooseLoadScreen(player.League, player.level.Value) is not { } screen)
            return;

        // The choice has already saved its index, so a picture that fails to load still uses up
        // its turn in the cycle.
        ServiceLocator.Find<AssetBundlesResourcesManager>()?.LoadAsset<Sprite>(
            $"loadingscreen_{screen.Id}.hd",
            $"LoadingScreens/LoadingScreen_{screen.Id}",
            autoUnload: false,
            sprite => SetupLoadScreen(sprite, screen));
    }

    /// <summary>A picture never changes while it is shown.</summary>
    public void SetupLoadScreen(Sprite? sprite, ILoadScreen loadScreen)
    {
        // A picture that arrives after the view has gone would be laid out on destroyed objects.
        if (IsDestroyed || Object.ActiveInHierarchy)
            return;
        // Checked before anything is touched, so the former picture and its texts stay together.
        if (sprite == null)
        {
            Log.Error($"Can't load loading screen {loadScreen.Id}");
            return;
        }

        loadingImage.Sprite = sprite;
        loadingImage.RectTransform.SetAnchoredDistanceHorizontal(LOAD_SCREEN_PADDING);
        loadingImage.RectTransform.SizeDelta = loadingImage.RectTransform.SizeDelta with { Y = 0 };
        aspectRatioFitter.Ratio = LOAD_SCREEN_RATIO;
        PlaceLogo(loadScreen.LogoPosition == LoadScreenAnchor.LEFT);
        var left = loadScreen.TextPosition == LoadScreenAnchor.LEFT;
        ShowHero(loadScreen.HeroId, left);
        PlaceTexts(loadScreen, left);
        laidOutScreen = loadScreen;
    }

    /// <summary>The next screen of the league's cycle that suits the level, or else any that does.</summary>
    internal static ILoadScreen? ChooseLoadScreen(int league, int level)
    {
        var screens = ServiceLocator.Get<LoadScreenDatabase>();
        var cycle = ServiceLocator.Get<LoadScreenCycleDatabase>().GetDataById(league) ?? [];
        var index = SaveData.Get(LastIndexKey, -1);
        // One full round at most: with three entries and a saved index of 2 it tries 0, 1 and 2.
        // An index left over from a longer cycle also wraps to 0.
        for (var step = 0; step < cycle.Length; step++)
        {
            index = index + 1 < cycle.Length ? index + 1 : 0;
            if (screens.GetDataById(cycle[index]) is not { } screen)
            {
                Log.Error($"Can't find load screen {cycle[index]}");
            }
            else if (screen.CheckCondition(level))
            {
                SaveData.Save(index, LastIndexKey);
                return screen;
            }
        }

        // This fallback leaves the saved index alone. The pattern demands at least one screen
        // before one is drawn at random; null makes the caller keep what is laid out.
        return screens.GetAvailableLoadScreens(level) is [_, ..] available ? available.Random() : null;
    }

    /// <summary>
    /// Measures x inwards from the chosen side: 180 becomes 180 from the left edge or -180 from the
    /// right. Both anchors share one point, so the rectangle keeps its size instead of stretching.
    /// </summary>
    private static void Pin(RectTransform rect, bool left, float height, float x, float y)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(left ? 0 : 1, height);
        rect.AnchoredPosition = new Vector2(left ? x : -x, y);
    }

    private void PlayerLeagueUp(IResourceItem item)
    {
        if (item is not LeagueResourceItem)
            return;

        // The search starts one past the saved index, so -1 makes it begin with the first entry of
        // the cycle.
        SaveData.Save(-1, LastIndexKey);
        UpdateLoadScreen();
    }

    private void PlaceLogo(bool left)
    {
        gameLogo.Object.SetActive(true);
        Pin(gameLogo, left, height: 1, LogoX, gameLogo.AnchoredPosition.Y);
    }

    private void PlaceTexts(ILoadScreen screen, bool left)
    {
        loadingScreenTitle.Color = new Color(1, 0.87f, 0.56f);
        Pin(loadingScreenInfo.RectTransform, left, height: 0.5f, InfoX, -20);
        loadingScreenInfo.Alignment = left ? Anchor.BottomLeft : Anchor.BottomRight;
        loadingScreenInfo.Object.SetActive(true);

        foreach (var label in new[] { loadingScreenTitle, loadingScreenDesc })
            label.Alignment = left ? Anchor.TopLeft : Anchor.TopRight;
        loadingScreenTitle.Object.SetActive(true);
        loadingScreenDesc.Object.SetActive(true);
        FillTexts(screen);
        // Added after Pin has set an absolute position, so offsets do not pile up from picture to
        // picture.
        loadingScreenInfo.RectTransform.AnchoredPosition += screen.TextOffset;
    }

    private void FillTexts(ILoadScreen screen)
    {
        loadingScreenTitle.Text = screen.Title;
        // The content spells a line break as a backslash and an n, which become a real one here.
        loadingScreenDesc.Text = screen.Content.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    private void ShowHero(int heroId, bool left)
    {
        if (heroId < 1)
        {
            loadingScreenRarity.Object.SetActive(false);
            loadingScreenElement.Object.SetActive(false);
            loadingScreenTrait.Object.SetActive(false);
            return;
        }

        var hero = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(heroId);
        var rarity = loadingScreenRarity.RectTransform;
        rarity.Pivot = rarity.Pivot with { X = left ? 0 : 1 };
        rarity.AnchorMin = rarity.AnchorMax = new Vector2(left ? 0 : 1, 1);
        if (hero == null)
            return;

        // A Legendary icon is pushed 30 outwards, to -30 on the left or 30 on the right; the
        // others sit at 0.
        var shift = hero.rarity == RarityType.Legendary ? LegendaryShift : 0;
        rarity.AnchoredPosition = rarity.AnchoredPosition with { X = left ? -shift : shift };
        loadingScreenRarity.Object.SetActive(true);
        // Only the first role is shown, and a hero must have at least one.
        var role = hero.Role[0];
        // The icons follow when the atlas arrives, while the texts below do not wait for it.
        // Without an atlas the sprites become null.
        ServiceLocator.Find<AssetBundlesResourcesManager>()?.LoadSpriteAtlas(IconAtlas, atlas =>
        {
            loadingScreenRarity.Sprite = atlas?.GetSprite($"UI_Icon_Rarity_{hero.rarity}");
            iconTrait.Sprite = atlas?.GetSprite($"UI_Icon_Role_{role}");
        });
        ServiceLocator.Find<AssetBundlesResourcesManager>()?.LoadSpriteAtlas(IconAtlas, atlas =>
            iconElement.Sprite = atlas?.GetSprite($"UI_Icon_Element_{hero.element}"));
        foreach (var label in new[] { loadingScreenElement, loadingScreenTrait })
        {
            label.Alignment = left ? Anchor.TopLeft : Anchor.TopRight;
            label.Object.SetActive(true);
        }

        loadingScreenElement.Text = hero.element.ToString();
        // The enum's value is the index, so the colours must stay in the enum's order, with one
        // for each value.
        loadingScreenElement.Color = ElementColours[(int)hero.element];
        loadingScreenTrait.Text = role.ToString();
    }
}
