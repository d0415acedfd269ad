using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>The other global rooms, each marked full or free, asked for each time the panel is shown.</summary>
public sealed class GlobalChannelOptionPanelView : Component
{
    internal RectTransform rows = null!;
    internal GlobalChannelItemView itemPrototype = null!;

    private int maxMemberInGlobalChannel;

    /// <summary>The signal heard while the panel is shown, which asks for the rooms each time it is.</summary>
    private ChatGetGlobalChannelsSuccessSignal? heard;

    public IReadOnlyList<GlobalChannelItemView> Items =>
        [.. rows.Object.GetComponentsInChildren<GlobalChannelItemView>().Where(item => item.Object.ActiveSelf)];

    public void OnGetChannelSuccess(ICollection<KeyValuePair<string, int>> data)
    {
        foreach (var old in Items)
            SceneObject.Destroy(old.Object);
        foreach (var (name, count) in data)
        {
            var item = SceneObject.Instantiate(itemPrototype.Object, rows).GetComponent<GlobalChannelItemView>()!;
            item.Object.SetActive(true);
            item.Object.Name = name;
            item.SetData(name, count >= maxMemberInGlobalChannel);
        }
    }

    protected override void OnCreate() => maxMemberInGlobalChannel = MiscParams.TryGetInt(MiscParams.GLOBAL_CHAT_MEMBER_LIMIT, 0);

    protected override void OnEnable()
    {
        heard = ServiceLocator.Get<ChatGetGlobalChannelsSuccessSignal>();
        heard.AddListener(OnGetChannelSuccess);
        OnGetChannelSuccess([]);
        ServiceLocatorLazy.Instance.Resolve<ChatGetGlobalChannelsAPIHandler>().SendRaw();
    }

    protected override void OnDisable()
    {
        heard?.RemoveListener(OnGetChannelSuccess);
        heard = null;
    }

    internal static Node Layout(GlobalChannelOptionPanelView view) =>
        Kit.Panel(
                Kit.Title("!!GLOBAL_CHANNELS", 24),
                // The row that the rooms are copied from stays hidden, and is neither listed nor taken away with them.
                Kit.List("Rooms",
                        Node.Prototype<GlobalChannelItemView>(GlobalChannelItemView.Layout).Inactive().Into(out view.itemPrototype))
                    .ContentInto(out view.rows).Grow())
            .Named("ChannelPanel").Size(440, 420).At(Anchor.TopRight, 0, -56).With(view);
}

/// <summary>A room of the panel: its name, a mark red when full and green when free, and the way in.</summary>
public sealed class GlobalChannelItemView : Component
{
    internal Label txtChannelName = null!;
    internal Image status = null!;
    internal Button btnChangeChannel = null!;

    public string CurrentChannelId { get; private set; } = "";

    public bool IsFull { get; private set; }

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

    internal static Node Layout(GlobalChannelItemView view) =>
        Kit.Row(
                Kit.Picture("Status", Skins.Circle).Size(20).Into(out view.status),
                Kit.Body().Named("Name").Wrap(false).GrowX().Align(Anchor.Left).Into(out view.txtChannelName),
                Kit.Button("Join", "!!JOIN", Tone.Confirm).Into(out view.btnChangeChannel))
            .Named("Room").Gap(Kit.Gap).GrowX().Height(64).With(view);
}
