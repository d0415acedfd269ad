namespace Vexhollow.Devevez;

/// <summary>The search, the switch between the friend and block lists, the gift coins and the gift button.</summary>
public sealed class FriendTabViewHeader : Component
{
    private const float SearchHeight = 43.22f;
    private const float FriendSearchWidth = 530;
    private const float BlockSearchWidth = 790;
    private const float FriendSwitchX = -294;
    private const float BlockSwitchX = -52;
    private const float LineHeight = 64;
    private const float Gap = 8;

    internal SceneObject coinsView = null!;
    internal RectTransform searchBox = null!;
    internal RectTransform switchButton = null!;

    private IDisposable? stateListener;

    public void SubscribeFriendOrBlockState(ReactiveProperty<BlockOrFriend> state)
    {
        stateListener?.Dispose();
        stateListener = state.Subscribe(OnStateChange);
    }

    public void OnStateChange(BlockOrFriend state)
    {
        if (state == BlockOrFriend.Friend)
            UpdateFriendView();
        else
            UpdateBlockView();
    }

    /// <summary>The friend list shows the coins beside a narrower search.</summary>
    public void UpdateFriendView() => Show(isFriends: true);

    /// <summary>The block list hides the coins, and its search takes their room; the gift button stays.</summary>
    public void UpdateBlockView() => Show(isFriends: false);

    private void Show(bool isFriends)
    {
        coinsView.SetActive(isFriends);
        searchBox.SizeDelta = new Vector2(isFriends ? FriendSearchWidth : BlockSearchWidth, SearchHeight);
        switchButton.AnchoredPosition = new Vector2(isFriends ? FriendSwitchX : BlockSwitchX, 0);
    }

    /// <summary>The title and the gift button above; the search, the switch and the coins, at fixed places, below.</summary>
    internal static Node Layout(FriendTabViewHeader view, FriendTabView tab) =>
        Kit.Column(
                Kit.Rect("TitleLine",
                        Kit.Title("!!FRIEND_LIST", 28).Named("ListTitle").At(Anchor.Left).Into(out tab.listTitle),
                        Kit.Stack(
                                Kit.Picture("SendGiftEffect", Skins.Glow).Tinted(Palette.TextGold.WithAlpha(0.8f)).Fill(-12).Inactive()
                                    .Into(out tab.sendGiftEffect),
                                Kit.Button("Gift", "!!SEND_AND_COLLECT_GIFTS", Tone.Confirm, Icons.Gift).Into(out tab.giftButton))
                            .Named("GiftArea").At(Anchor.Right))
                    .Height(LineHeight).GrowX(),
                Kit.Rect("SearchLine",
                        Kit.Input("Search", "!!TYPE_HERE_TO_SEARCH_FRIEND_LIST").At(Anchor.Left).Size(FriendSearchWidth, SearchHeight)
                            .Into(out tab.searchField).Into(out view.searchBox),
                        Kit.Button("SwitchList", "!!BLOCK_LIST", Tone.Neutral).At(Anchor.Right, FriendSwitchX)
                            .Into(out tab.switchListButton).Into(out tab.switchListLabel).Into(out view.switchButton),
                        Kit.Pill(CurrencyView.Amount().Into(out tab.coins)).Named("Coins").At(Anchor.Right).Into(out view.coinsView))
                    .Height(LineHeight).GrowX())
            .Named("Header").Gap(Gap).GrowX().With(view);

    protected override void OnDestroy() => stateListener?.Dispose();
}
