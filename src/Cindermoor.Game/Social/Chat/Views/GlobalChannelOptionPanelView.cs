/*
 * Shows the other global chat rooms in a recycled grid and lets the player ask to move to one.
 * Enabling the panel clears the grid and sends a request; the answer arrives through
 * ChatGetGlobalChannelsSuccessSignal, whose listener reloads the grid, and each cell is then given
 * one pair of room name and player count. The listener stays from OnCreate to OnDestroy, so an
 * answer that comes while the panel is hidden is still taken. A click on a cell's button only
 * sends the request to change rooms.
 */
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>The other global rooms, two to a row, each marked full or free, asked for each time the panel is shown.</summary>
public sealed class GlobalChannelOptionPanelView : BaseRecyclingScrollGridView<GlobalChannelItemView, KeyValuePair<string, int>>
{
    internal const int RoomsOnARow = 2;

    /// <summary>
    /// Read once in OnCreate and falls back to 0, and with a limit of 0 even an empty room is
    /// marked full.
    /// </summary>
    private int maxMemberInGlobalChannel;
    /// <summary>
    /// Kept so that OnDestroy removes the listener from the same signal that OnCreate added it to;
    /// null until then.
    /// </summary>
    private ChatGetGlobalChannelsSuccessSignal? heard;

    /// <summary>The rooms on show, in the order of the rows.</summary>
    public IReadOnlyList<GlobalChannelItemView> Items =>
    [
        .. scroller.ActiveCellViews.SelectMany(row => row.GetAllChildren<GlobalChannelItemView>())
            .Where(item => item.Transform.LocalScale != Vector3.Zero),
    ];

    public void OnGetChannelSuccess(ICollection<KeyValuePair<string, int>> data) => ReloadData(data);

    protected override void SetItemViewData(GlobalChannelItemView cellView, KeyValuePair<string, int> data)
    {
        cellView.Object.Name = data.Key;
        // The limit itself counts as full: with a limit of 50, a room of 50 players is full and
        // one of 49 is free.
        cellView.SetData(data.Key, data.Value >= maxMemberInGlobalChannel);
    }

    protected override void OnCreate()
    {
        maxMemberInGlobalChannel = MiscParams.TryGetInt(MiscParams.GLOBAL_CHAT_MEMBER_LIMIT, 0);
        heard = ServiceLocator.Get<ChatGetGlobalChannelsSuccessSignal>();
        heard.AddListener(OnGetChannelSuccess);
    }

    protected override void OnDestroy() => heard?.RemoveListener(OnGetChannelSuccess);

    protected override void OnEnable()
    {
        // Cleared before asking, so the rooms and counts of the last showing are not on view while
        // the answer is awaited.
        ClearScrollView();
        ServiceLocatorLazy.Instance.Resolve<ChatGetGlobalChannelsAPIHandler>().SendRaw();
    }

    internal static Node Layout(GlobalChannelOptionPanelView view)
    {
        view.prefabPath = GlobalChannelItemView.Path;
        view.numItemOnARow = RoomsOnARow;
        view.spacing = new Vector2(Kit.Gap, Kit.Gap);
        // Two cells of 270 make 540, plus the one gap between them; a third room on a row would
        // need a second gap here and in the panel's own width.
        return Kit.Panel(
                Kit.Title("!!GLOBAL_CHANNELS", 24),
                Kit.Recycler("Rooms").Size((RoomsOnARow * GlobalChannelItemView.Width) + Kit.Gap, 340).Into(out view.scroller))
            .Named("ChannelPanel").Size((GlobalChannelOptionPanelView.RoomsOnARow * GlobalChannelItemView.Width) + Kit.Gap + 40, 420).At(Anchor.TopRight, 0, -56).With(view);
    }
}

/// <summary>A room of the panel: its name, a mark red when full and green when free, and the way in.</summary>
public sealed class GlobalChannelItemView : Component
{
    internal Label txtChannelName = null!;
    internal Image status = null!;
    internal Button btnChangeChannel = null!;

    public string CurrentChannelId { get; private set; } = "";

    public bool IsFull { get; private set; }

    /// <summary>
    /// A cell is reused for other rooms, so name, mark and id are all set on each call. The id
    /// stays unconverted because the button sends it to the server; only the label gets the
    /// converted name.
    /// </summary>
    public void SetData(string channelName, bool isFull)
    {
        (CurrentChannelId, IsFull) = (channelName, isFull);
        txtChannelName.Text = ChatContext.ConvertGlobalChannelName(channelName);
        status.Color = isFull ? Palette.Fire : Palette.Earth;
    }

    /// <summary>Asks even for a full room: the server decides.</summary>
    public void OnClickBtnChangeChannel() => ServiceLocatorLazy.Instance.Resolve<ChatChangeGlobalChannelAPI>().SendRaw(CurrentChannelId);

    protected override void OnCreate() => btnChangeChannel.Clicked.AddListener(OnClickBtnChangeChannel);

    protected override void OnDestroy() => btnChangeChannel.Clicked.RemoveListener(OnClickBtnChangeChannel);

    internal const string Path = "Prefabs/UI/Chat/GlobalChannelItem";
    internal const float Width = 270;

    [Template(Path, GameBundles.Common)]
    internal static Node Layout(GlobalChannelItemView view) =>
        Kit.Row(
                Kit.Picture("Status", Skins.Circle).Size(20).Into(out view.status),
                Kit.Body().Named("Name").Wrap(false).GrowX().Align(Anchor.Left).Into(out view.txtChannelName),
                Kit.Button("Join", "!!JOIN", Tone.Confirm).Size(112, 48).Into(out view.btnChangeChannel))
            .Named("Room").Gap(Kit.Gap).Size(Width, 64).With(view);
}
