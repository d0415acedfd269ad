namespace Vexhollow.Devevez;

/// <summary>The search, the switch between the friend and block lists, the gift coins and the gift button.</summary>
public sealed class FriendTabViewHeader : Component
{
    private const float FriendSearchWidth = 450;

    /// <summary>Narrow enough that the whole header fits the screen; a longer title shrinks to it.</summary>
    private const float TitleWidth = 170;

    /// <summary>Room for the gift coins' count, which the other controls must not squeeze.</summary>
    private const float CoinsWidth = 96;

    private const float Gap = 8;

    /// <summary>The block list shows no coins, and its search takes their room.</summary>
    private const float BlockSearchWidth = FriendSearchWidth + CoinsWidth + Gap;

    internal SceneObject coinsView = null!;
    internal RectTransform searchBox = null!;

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
        searchBox.SizeDelta = new Vector2(isFriends ? FriendSearchWidth : BlockSearchWidth, searchBox.SizeDelta.Y);
    }

    internal static Node Layout(FriendTabViewHeader view, FriendTabView tab) =>
        Kit.Row(
                Kit.Title("!!FRIEND_LIST", 28).Named("ListTitle").Width(TitleWidth).Into(out tab.listTitle),
                Kit.Input("Search", "!!TYPE_HERE_TO_SEARCH_FRIEND_LIST").Width(FriendSearchWidth).Into(out tab.searchField)
                    .Into(out view.searchBox),
                Kit.Button("SwitchList", "!!BLOCK_LIST", Tone.Neutral).Into(out tab.switchListButton).Into(out tab.switchListLabel),
                Kit.Spacer(),
                Kit.Pill(CurrencyView.Amount().Into(out tab.coins)).Named("Coins")
                    .With<LayoutElement>(element => element.MinWidth = CoinsWidth).Into(out view.coinsView),
                Kit.Stack(
                        Kit.Picture("SendGiftEffect", Skins.Glow).Tinted(Palette.TextGold.WithAlpha(0.8f)).Fill(-12).Inactive()
                            .Into(out tab.sendGiftEffect),
                        Kit.Button("Gift", "!!SEND_AND_COLLECT_GIFTS", Tone.Confirm, Icons.Gift).Into(out tab.giftButton))
                    .Named("GiftArea"))
            .Named("Header").Gap(Gap).GrowX().With(view);

    protected override void OnDestroy() => stateListener?.Dispose();
}
