namespace Vexhollow.Devevez;

// The two shapes of the list: a strip under the hero's model, and a grid that covers it.
public sealed partial class HeroRoomCharacterListView
{
    /// <summary>The grid's four columns, and the strip's least width.</summary>
    private const float ListWidth = 590;

    /// <summary>The room between the strip's end and the hero's panel.</summary>
    private const float StripGap = 10;

    /// <summary>What the hero's panel and the room before it take of the room's width beside the strip.</summary>
    private const float BesideStrip = CharacterInfoPanelView.Width - CharacterInfoPanelView.IntoMargin + StripGap;

    public void ShowMinList() => Arrange(mini: true);

    public void ShowFullList() => Arrange(mini: false);

    internal static Node Layout(HeroRoomCharacterListView view) =>
        Kit.Rect("HeroList",
                Kit.Surface("Background", Skins.Well).Fill().Into(out RectTransform background),
                Kit.Recycler("Heroes", Axis.Horizontal,
                        Node.Prototype<HeroRoomCharacter4Items>(HeroRoomCharacter4Items.Layout).Inactive()
                            .Into(out view.character4ItemsPrefab))
                    .Fill(new Padding(0, 0, 8, 8)).Configure<RecyclingList>(strip => strip.Spacing = 0).Into(out view.miniCharacterScroller),
                // At the left end, clear of the hero, who stands over the strip's right end on a wide screen.
                Kit.IconButton("ButtonFullList", Icons.ArrowUp, Tone.Neutral, 48).At(Anchor.TopLeft, 24, 56)
                    .Into(out view.BtnFullList).Do(button => view.arrowImage = button.Transform.Find("Icon")!.GetComponent<Image>()!))
            .Size(ListWidth, 200).At(Anchor.BottomLeft, 0, Kit.Gap).Do(_ => view.scrollBg = background);

    protected override void OnCreate()
    {
        ServiceLocator.Replace(this);
        CanvasGroup.Interactable = true;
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

    /// <summary>On a screen wider than the layout the strip runs on to the hero's panel, and shows more heroes.</summary>
    private float StripWidth =>
        Math.Max(ListWidth, (Object.Transform.Parent as RectTransform)?.Rect.Width - BesideStrip ?? ListWidth);

    private void OnToggleMode()
    {
        Arrange(!isMiniScroller);
        JumpToCurrentChosenCharacterItem();
    }

    private void Arrange(bool mini)
    {
        miniCharacterScroller.Enabled = false;
        isMiniScroller = mini;
        var list = Object.RectTransform;
        list.Size = mini ? new Vector2(StripWidth, 200) : new Vector2(ListWidth, 525);
        miniCharacterScroller.Direction = mini ? Axis.Horizontal : Axis.Vertical;
        miniCharacterScroller.Spacing = mini ? 0 : Kit.Gap / 2;
        miniCharacterScroller.ScrollView.Horizontal = mini;
        miniCharacterScroller.ScrollView.Vertical = !mini;
        arrowImage.Sprite = mini ? Icons.ArrowUp : Icons.ArrowDown;
        miniCharacterScroller.Enabled = true;
        ServiceLocator.Find<HeroElementsView>()?.ShowHeroModel(mini);
    }

    private void OnCharacterDataUpdated(Character hero)
    {
        if (currentChosenCharacterItem is { } chosen && chosen.heroData?.StaticId == hero.StaticId)
        {
            chosen.RefreshData(hero);
        }
    }

    private void OnCharacterAdded(Character hero) => FillData();
}
