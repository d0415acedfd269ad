namespace Vexhollow.Devevez;

/// <summary>The panel of a reward message: its text and picture, its rewards, and the button that collects them.</summary>
public sealed partial class NormalInboxMessageView : BaseDetailMessageView
{
    internal RectTransform contentContainer = null!;
    internal Label contentText = null!;
    internal LoadODLImage messageImage = null!;
    internal SceneObject rewardsContainer = null!;
    internal readonly List<InboxRewardsRow> rewardRows = [];
    internal SceneObject actionContainer = null!;
    internal Button actionButton = null!;
    internal Label actionLabel = null!;
    internal SceneObject claimedStamp = null!;

    private InboxMessage? message;
    private IDisposable? statusListener;
    private InboxRewardsRow? rewardRowTemplate;
    private int rewardsShown;

    private static InboxController? Controller => ServiceLocator.Find<InboxController>();

    /// <summary>How many rewards each row holds: up to three in one row, then rows of two, three, or four.</summary>
    public static int[] GetRewardArrangement(int count) => count switch
    {
        <= 0 => [],
        <= 3 => [count],
        4 => [2, 2],
        5 => [3, 2],
        6 => [3, 3],
        7 => [4, 3],
        _ => [.. Enumerable.Repeat(4, count / 4), .. count % 4 == 0 ? Array.Empty<int>() : [count % 4]],
    };

    // Read as the example of 7 rewards at height 1, two rows of tiles would lie on each other; 60 from six on holds them.
    public static float GetRewardHeight(int count) => count < 6 ? 1 : 60;

    /// <summary>The height of the box of rewards: each row, and a gap of 10 under each, and 30 more.</summary>
    public static float RewardsHeight(int rows, float rowHeight) => (rows * 10) + (rows * rowHeight) + 30;

    public static float GetRewardSpacing(int count) => count switch
    {
        < 4 => 10,
        < 6 => 0,
        _ => -10,
    };

    public override void LoadView(IInboxMessage? data)
    {
        statusListener?.Dispose();
        statusListener = null;
        if (data?.GetType() != typeof(InboxMessage))
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        message = (InboxMessage)data;
        actionButton.Clicked.RemoveAllListeners();
        rewardsContainer.SetActive(false);
        actionContainer.SetActive(false);
        actionButton.Object.SetActive(false);
        claimedStamp.SetActive(false);
        contentText.Text = UIText.Get(message.Content);
        var width = contentText.RectTransform.Size.X;
        // Before its first layout the text has no width, and measured there it would stand one character a line.
        var total = width > 0 ? Math.Max(MESSAGE_MIN_HEIGHT, contentText.HeightAt(width) + 20) : MESSAGE_MIN_HEIGHT;
        contentText.Object.GetOrAddComponent<LayoutElement>().MinHeight = total;
        messageImage.Object.SetActive(message.Image != "");
        if (message.Image != "")
        {
            messageImage.GetImage().Alpha = 0;
            messageImage.LoadImage("Messages/" + message.Image);
            total += messageImage.RectTransform.Size.Y;
        }

        if (message.RewardCount == 0)
        {
            ShowDeepLink(message);
        }
        else
        {
            total += ShowRewards(message);
        }

        // Held to exactly the total, a box of rows of height 1 under taller tiles would leave its last rewards out of the scroll's reach.
        contentContainer.Object.GetOrAddComponent<LayoutElement>().MinHeight = total;
    }

    public void CollectMessage()
    {
        if (message is null)
        {
            return;
        }

        var runes = message.Rewards.Where(reward => reward.Item.StartsWith(CurrencyData.RUNE_PREFIX, StringComparison.Ordinal))
            .Sum(reward => reward.Amount);
        var inventory = ServiceLocator.Find<RuneInventoryController>();
        if (runes > 0 && inventory is not null
            && ServiceLocator.Get<PlayerGameDataMaster>().listRunes.Count + runes > inventory.MaxCapacity)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!FULL_RUNE_INVENTORY");
            return;
        }

        Controller?.CollectMessage(message.Id);
    }

    public void GoToDeepLink()
    {
        // A link that is not an absolute address would throw as it is read into the deep link's data.
        if (message is null || !Uri.TryCreate(message.DeepLink, UriKind.Absolute, out _))
        {
            return;
        }

        ServiceLocator.Get<IGamePopupManager>().CloseCurrentPopup();
        ServiceLocator.Get<IDeepLinkService>().DeepLink(new DeepLinkData(message.DeepLink, isCloseAllPopup: true));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        statusListener?.Dispose();
    }

    private void ShowFace(string sprite) => SpriteAtlases.GetSprite(actionButton.GetComponent<Image>()!, SpriteAtlases.MAIN_ATLAS, sprite);

    private void ShowDeepLink(InboxMessage shown)
    {
        if (shown.DeepLink == "")
        {
            return;
        }

        actionContainer.SetActive(true);
        actionButton.Object.SetActive(true);
        ShowFace("UI_Btn_blue");
        actionLabel.Text = "!!GO_TO_EVENT_UPPER";
        actionButton.SetUsable(true);
        actionButton.Clicked.AddListener(GoToDeepLink);
    }

    private void AddRewardRow(InboxMessage shown, int first, int size)
    {
        var row = ObjectPool.Spawn(rewardRowTemplate!.Object, rewardsContainer.Transform).GetComponent<InboxRewardsRow>()!;
        row.Object.SetActive(true);
        row.SetData(shown, first, size);
        row.GetComponent<LinearLayout>()!.Spacing = GetRewardSpacing(shown.RewardCount);
        // Held to exactly this height, a row of height 1 would lay its tiles over the next row's and hide rewards.
        row.Object.GetOrAddComponent<LayoutElement>().MinHeight = GetRewardHeight(shown.RewardCount);
        rewardRows.Add(row);
    }

    /// <summary>Shows the rewards in their rows and the button that collects them; gives the height of their box.</summary>
    private float ShowRewards(InboxMessage shown)
    {
        rewardsContainer.SetActive(true);
        foreach (var row in rewardRows)
            ObjectPool.Recycle(row.Object);
        rewardRows.Clear();
        var showing = ++rewardsShown;
        var arrangement = GetRewardArrangement(shown.RewardCount);
        var height = GetRewardHeight(shown.RewardCount);
        var first = 0;
        foreach (var size in arrangement)
        {
            var start = first;
            if (rewardRowTemplate is not null)
            {
                AddRewardRow(shown, start, size);
            }
            else
            {
                ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common, InboxRewardsRow.TemplatePath, false, template =>
                {
                    rewardRowTemplate ??= template?.GetComponent<InboxRewardsRow>();
                    // Built after another message was shown, the row would add the earlier message's rewards to it.
                    if (!IsDestroyed && showing == rewardsShown && rewardRowTemplate is not null)
                        AddRewardRow(shown, start, size);
                });
            }

            first += size;
        }

        var boxHeight = RewardsHeight(arrangement.Length, height);
        // Held to exactly this height, the box of rows of height 1 would be shorter than its tiles and hide rewards.
        rewardsContainer.GetOrAddComponent<LayoutElement>().MinHeight = boxHeight;

        actionContainer.SetActive(true);
        actionButton.Object.SetActive(true);
        ShowFace("UI_Btn_OpenNow");
        actionButton.Clicked.AddListener(CollectMessage);
        if (shown.IsExpired)
        {
            actionButton.SetUsable(false);
            actionLabel.Text = "!!EXPIRED_UPPER";
            return boxHeight;
        }

        actionButton.SetUsable(true);
        actionLabel.Text = "!!CLAIM_UPPER";
        statusListener = shown.Status.Subscribe(isCollected =>
        {
            actionButton.Object.SetActive(!isCollected);
            claimedStamp.SetActive(isCollected);
        });
        return boxHeight;
    }
}
