/*
 * Builds the hero list and switches its one RecyclingList between a low strip that scrolls
 * sideways and a tall grid that scrolls up and down. ShowMinList, ShowFullList and the toggle
 * button all end in Arrange, which sets isMiniScroller; GetCellViewSize and the filling of rows
 * depend on that flag. OnCreate registers the list with ServiceLocator, where the cards look it
 * up, and OnDestroy withdraws it.
 */
namespace Vexhollow.Devevez;

// The two shapes of the list: a strip under the hero's model, and a grid that covers it.
public sealed partial class HeroRoomCharacterListView
{
    /// <summary>
    /// Four slots of 125 and three gaps of 15 take 545, so a whole row fits across the grid.
    /// </summary>
    private const float ListWidth = 590;

    private const float MiniHeight = 200;

    /// <summary>
    /// Less than three rows of 180, which take 540, so the third row is cut off and shows that the
    /// grid scrolls.
    /// </summary>
    private const float FullHeight = 525;

    /// <summary>The toggle's place from the middle of the strip's rectangle, which the grid grows above.</summary>
    private static readonly Vector2 MiniToggle = new(-238, 125);

    /// <summary>
    /// The toggle rises by as much as the list grows: 525 - 200 = 325, and 125 + 325 = 450. A
    /// change to either height has to be carried over here.
    /// </summary>
    private static readonly Vector2 FullToggle = new(-238, 450);

    public void ShowMinList() => Arrange(mini: true);

    public void ShowFullList() => Arrange(mini: false);

    /// <summary>
    /// The outer rectangle keeps the strip's height in both modes; only the background, anchored at
    /// the bottom, grows. The arrow is found by the child name "Icon", so renaming that child
    /// breaks the lookup.
    /// </summary>
    internal static Node Layout(HeroRoomCharacterListView view) =>
        Kit.Rect("HeroList",
                Kit.Surface("Background", Skins.Well,
                        Kit.Recycler("Heroes", Axis.Horizontal,
                                Node.Prototype<HeroRoomCharacter4Items>(HeroRoomCharacter4Items.Layout).Inactive()
                                    .Into(out view.character4ItemsPrefab))
                            .Fill(new Padding(0, 0, 8, 8)).Configure<RecyclingList>(strip => strip.Spacing = 0)
                            .Into(out view.miniCharacterScroller))
                    .Size(ListWidth, MiniHeight).At(Anchor.Bottom).Into(out view.scrollBg),
                Kit.IconButton("ButtonFullList", Icons.ArrowUp, Tone.Neutral, 48).At(Anchor.Center, MiniToggle.X, MiniToggle.Y)
                    .Into(out view.BtnFullList).Do(button => view.arrowImage = button.Transform.Find("Icon")!.GetComponent<Image>()!))
            .Size(ListWidth, MiniHeight).At(Anchor.BottomLeft, 0, Kit.Gap);

    protected override void OnCreate()
    {
        ServiceLocator.Replace(this);
        container = miniCharacterScroller.Container;
        CanvasGroup.Interactable = true;
        ShowArrow(isMiniScroller ? "UI_Icon_Expand_up" : "UI_Icon_Expand_down");
    }

    protected override void OnStart()
    {
        BtnFullList.Clicked.AddListener(OnToggleMode);
        ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>()?.AddListener(OnCharacterDataUpdated);
        ServiceLocator.Find<AddCharacterSignal>()?.AddListener(OnCharacterAdded);
    }

    protected override void OnDestroy()
    {
        BtnFullList.Clicked.RemoveListener(OnToggleMode);
        ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>()?.RemoveListener(OnCharacterDataUpdated);
        ServiceLocator.Find<AddCharacterSignal>()?.RemoveListener(OnCharacterAdded);
        ServiceLocator.Withdraw(this);
    }

    private void OnToggleMode()
    {
        // The mode must change before the reload inside the jump, which asks for row sizes that
        // depend on it.
        Arrange(!isMiniScroller);
        JumpToCurrentChosenCharacterItem();
    }

    private void Arrange(bool mini)
    {
        // Switched off while direction, spacing and size change, so that the list does not work
        // with a mixture of both modes.
        miniCharacterScroller.Enabled = false;
        isMiniScroller = mini;
        scrollBg.Size = new Vector2(ListWidth, mini ? MiniHeight : FullHeight);
        BtnFullList.RectTransform.AnchoredPosition = mini ? MiniToggle : FullToggle;
        miniCharacterScroller.Direction = mini ? Axis.Horizontal : Axis.Vertical;
        // A strip row is 560 wide, four times 125 + 15, so it already holds the gap after its last
        // card; more spacing would break the even step.
        miniCharacterScroller.Spacing = mini ? 0 : Kit.Gap / 2;
        miniCharacterScroller.ScrollView.Horizontal = mini;
        miniCharacterScroller.ScrollView.Vertical = !mini;
        ShowArrow(mini ? "UI_Icon_Expand_up" : "UI_Icon_Expand_down");
        miniCharacterScroller.Enabled = true;
        ServiceLocator.Find<HeroElementsView>()?.ShowHeroModel(mini);
    }

    private void ShowArrow(string sprite)
    {
        if (atlas != null)
        {
            arrowImage.Sprite = atlas.GetSprite(sprite);
            return;
        }

        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, loaded =>
        {
            atlas = loaded;
            // The load may end after the view is gone, hence the check on the image.
            arrowImage.OrNull()?.Sprite = loaded.GetSprite(sprite);
        });
    }

    private void OnCharacterDataUpdated(Character hero)
    {
        // The card may have been refilled with another hero since it was chosen, so the hero is
        // compared before the redraw.
        if (currentChosenCharacterItem is { } chosen && chosen.heroData?.StaticId == hero.StaticId)
        {
            chosen.RefreshData(hero);
        }
    }

    /// <summary>
    /// Renews the order and the row count without reloading the rows on screen.
    /// </summary>
    private void OnCharacterAdded(Character hero) => FillData();
}
