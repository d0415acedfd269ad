namespace Vexhollow.Devevez;

// The picture of the next showing is chosen and laid out while the view is hidden.
public sealed partial class LoadingScreenView
{
    internal const string LastIndexKey = "last_load_screen_index";
    private const string IconAtlas = "MainUIAtlas";
    // Further in, the hero's panel would reach over the hero in the middle of the picture; the logo keeps to its edge.
    private const float SideMargin = 56;
    private const float SmallLogoScale = 0.5f;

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

        ServiceLocator.Find<AssetBundlesResourcesManager>()?.LoadAsset<Sprite>(
            $"loadingscreen_{screen.Id}.hd",
            $"LoadingScreens/LoadingScreen_{screen.Id}",
            autoUnload: false,
            sprite => SetupLoadScreen(sprite, screen));
    }

    /// <summary>A picture never changes while it is shown.</summary>
    public void SetupLoadScreen(Sprite? sprite, ILoadScreen loadScreen)
    {
        if (IsDestroyed || Object.ActiveInHierarchy)
            return;
        if (sprite == null)
        {
            Log.Error($"Can't load loading screen {loadScreen.Id}");
            return;
        }

        loadingImage.Sprite = sprite;
        PlaceLogo(loadScreen.LogoPosition == LoadScreenAnchor.LEFT);
        PlaceTexts(loadScreen);
        ShowHero(loadScreen.HeroId < 1 ? null : ServiceLocator.Get<CharacterStatDatabase>().GetDataById(loadScreen.HeroId));
    }

    /// <summary>The next screen of the league's cycle that suits the level, or else any that does.</summary>
    internal static ILoadScreen? ChooseLoadScreen(int league, int level)
    {
        var screens = ServiceLocator.Get<LoadScreenDatabase>();
        var cycle = ServiceLocator.Get<LoadScreenCycleDatabase>().GetDataById(league) ?? [];
        var index = SaveData.Get(LastIndexKey, -1);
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

        return screens.GetAvailableLoadScreens(level) is [_, ..] available ? available.Random() : null;
    }

    private static void Pin(RectTransform rect, bool left, float height, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(left ? 0 : 1, height);
        rect.AnchoredPosition = new Vector2(left ? SideMargin : -SideMargin, 0) + offset;
    }

    private void PlayerLeagueUp(IResourceItem item)
    {
        if (item is not LeagueResourceItem)
            return;

        SaveData.Save(-1, LastIndexKey);
        UpdateLoadScreen();
    }

    private void PlaceLogo(bool left)
    {
        Pin(gameLogo, left, height: 1, new Vector2(0, -24));
        gameLogo.LocalScale = new Vector3(SmallLogoScale);
    }

    private void PlaceTexts(ILoadScreen screen)
    {
        var left = screen.TextPosition == LoadScreenAnchor.LEFT;
        Pin(loadingScreenInfo.RectTransform, left, height: 0.5f, new Vector2(0, -20) + screen.TextOffset);
        loadingScreenInfo.Alignment = left ? Anchor.BottomLeft : Anchor.BottomRight;
        loadingScreenInfo.Object.SetActive(true);

        foreach (var label in new[] { loadingScreenTitle, loadingScreenDesc, loadingScreenElement, loadingScreenTrait })
            label.Alignment = left ? Anchor.TopLeft : Anchor.TopRight;
        loadingScreenTitle.Text = screen.Title;
        loadingScreenDesc.Text = screen.Content.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    // In the player's language, where the enum's own name would put English words on every other language's screen. Like
    // the picture's own texts, these fall back while the texts are still on their way.
    private static string NameOf(string value) =>
        UIText.IsAvailable ? UIText.Get("!!" + value.ToUpperInvariant()) : value;

    private void ShowHero(CharacterStatData? hero)
    {
        heroFacts.SetActive(hero != null);
        if (hero == null)
            return;

        var role = hero.Role[0];
        loadingScreenElement.Text = NameOf(hero.element.ToString());
        loadingScreenElement.Color = ElementColours[(int)hero.element];
        loadingScreenTrait.Text = NameOf(role.ToString());
        ServiceLocator.Find<AssetBundlesResourcesManager>()?.LoadSpriteAtlas(IconAtlas, atlas =>
        {
            loadingScreenRarity.Sprite = atlas?.GetSprite($"UI_Icon_Rarity_{hero.rarity}");
            iconTrait.Sprite = atlas?.GetSprite($"UI_Icon_Role_{role}");
            iconElement.Sprite = atlas?.GetSprite($"UI_Icon_Element_{hero.element}");
        });
    }
}
