namespace Vexhollow.Devevez;

/// <summary>
/// Presents what a chest held, item by item. Data: the chest id and the <see cref="IChestAPI"/> that was just sent, whose
/// answer may still be on its way.
/// </summary>
public sealed partial class OpenChestView : BasePopupView
{
    internal Screen subScreen = null!;

    /// <summary>The models and their camera. It leaves the canvas, whose scale they must not take.</summary>
    internal SceneObject stage = null!;

    internal RawImage stageImage = null!;
    internal Transform chest3dContainer = null!;
    internal TimelinePlayer chestTimeline = null!;
    internal TimelinePlayer chestAppearTimeline = null!;

    /// <summary>Where the chest stands while it is shut, which the chest's parts show until its lid opens.</summary>
    internal SceneObject shutChest = null!;

    /// <summary>The item's title, which stands above the item.</summary>
    internal RectTransform? headerNew;

    /// <summary>The table row of each chest to present, in order.</summary>
    private readonly List<Vexhollow.Devevez.ChestData> ChestData = [];

    /// <summary>Each chest's reward pools, in the order of its row's pools.</summary>
    private readonly List<List<ChestPool>> ChestPools = [];

    // Copies of the answer's chests, which the handler keeps for whoever else waits on it: the items that give nothing
    // are taken out of the copy, not out of the answer.
    private readonly List<ChestResourceItem> SubData = [];

    /// <summary>Each chest with all its items, for the summary.</summary>
    private readonly List<ChestResourceItem> SubDataOriginal = [];
    private int chestId;
    private IChestAPI? chestAPI;
    private IDisposable? chestListener;
    private int currentChestIndex;
    private SceneObject? chestModel;
    private bool hasLanded;

    /// <summary>Items of the first chest that give nothing, which are not revealed.</summary>
    private readonly List<int> SkippedItemIndices = [];

    /// <summary>False until the server has answered.</summary>
    private bool HasResult => currentChestIndex < ChestData.Count;

    private bool IsStarChest => chestAPI is StarChestCollectAPIHandler;

    private static ChestDatabase ChestTable => ServiceLocator.Get<ChestDatabase>();
    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    public override void FillData(object data)
    {
        if (data is not object[] arguments)
        {
            if (data == null)
            {
                Log.Error($"No data to open chest !! data={data}");
            }
            else
            {
                Log.Info("Cast from " + data.GetType().Name);
                Log.Error($"Unable to cast {data.GetType().Name} to {typeof(object[]).Name}");
            }

            Dismiss();
            return;
        }

        SkippedItemIndices.Clear();
        (chestId, chestAPI) = ((int)arguments[0], arguments[1] as IChestAPI);
        ResetChestList();
        chestListener?.Dispose();
        BeginChest();
        if (chestAPI?.Result.Value is not { } result)
            chestListener = chestAPI?.Result.Where(answer => answer != null).Subscribe(answer => OnLateAnswer(answer!));
        else if (!FillDataInternal(result))
            return;

        OpenNextChest();
    }

    public override void Open()
    {
        base.Open();
        ServiceLocator.Get<IGameAudioManager>().StopCurrentPlaylist();
        IsGotExtraChestItem = false;
        var kind = IsStarChest ? "Star" : MiscParams.Instance.ChestFTUEIds.Contains(chestId) ? "FTUE" : "Normal";
        subScreen.SetScreenID($"Base:ChestReward:{kind}Chest");
        subScreen.Object.SetActive(true);
        CharacterUnlockCommand.pause = true;
    }

    public override void OnIntroAnimationCompleted()
    {
        base.OnIntroAnimationCompleted();
        if (IsOpened)
            chestAppearTimeline.Play();
    }

    public override void Close()
    {
        chestListener?.Dispose();
        (IsOpening, IsOpened) = (false, false);
        subScreen.Object.SetActive(false);
        OnOutroAnimationCompleted();

        // The shop's screen keeps its own music.
        if (Popups.GetCurrentPopupView == null && ServiceLocator.Find<ShopView>() is { IsOpened: false })
            ServiceLocator.Get<IGameAudioManager>().PlaySong("BaseView", "mus_drvk_base_building");

        CharacterUnlockCommand.pause = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
        headerNew ??= titleCanvas.RectTransform;
        stage.Transform.SetParent(null, worldPositionStays: false);
        shardBar.ValueChanged.AddListener(OnShardBarChange);
        if (chestAppearTimeline == null)
            Log.Error("Chest Appear Timeline NULL");
        else
            chestAppearTimeline.Stopped += _ => OnChestLanded();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Find<ExtraChestItemResponseSignal>()?.AddListener(OnChestExtraItem);
        ServiceLocator.Find<ExtraChestItemFailResponseSignal>()?.AddListener(OnChestExtraItemFail);

        // Hidden at its first frame when it was opened as it was made, the presentation would stay hidden, its taps lost.
        Object.SetActive(!IsClosed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventNotificationCanvas.pause = true;
        CharacterUnlockCommand.pause = true;
        if (headerNew == null)
            Log.Error("headerNew null..");
        else
            headerNew.AnchoredPosition = headerNew.AnchoredPosition with { Y = 210 };

        stage.SetActive(true);
        FitPictureToWindow();
    }

    protected override void OnDisable()
    {
        EventNotificationCanvas.pause = false;
        ResetOffer();
        stage.OrNull()?.SetActive(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        chestListener?.Dispose();
        Destroy(stage);
        ServiceLocator.Withdraw(this);
        ServiceLocator.Find<ExtraChestItemResponseSignal>()?.RemoveListener(OnChestExtraItem);
        ServiceLocator.Find<ExtraChestItemFailResponseSignal>()?.RemoveListener(OnChestExtraItemFail);
    }

    private static void Toast(string key) => ServiceLocator.Get<ToastMessage>().ShowMessage(key);

    private void Dismiss() => base.CloseMe();

    private void FitPictureToWindow()
    {
        var height = Math.Clamp(Display.Height, 720, 1440);
        // The stage, and so its camera, is on whenever the view is: the picture may leave the graphics card while the
        // view waits hidden, and is drawn again when it shows.
        if (stageImage.Texture?.Height != height)
        {
            stageImage.Texture = item3DCamera.TargetTexture =
                new RenderTexture(height * 16 / 9, height, "ChestStage") { IsDrawnWhenShown = true };
        }
    }

    private void OnLateAnswer(ChestResourceItem result)
    {
        if (!FillDataInternal(result))
            return;

        UpdateData();

        // Started before the chest has landed, the first item would be sent away and shown again when the landing starts it.
        if (hasLanded)
            NextItemAnimation();
    }

    private void ResetChestList()
    {
        (CurrentItemIndex, currentState, currentChestIndex) = (0, OpenChestState.Opening, 0);
        currentTimeline = previousTimeline = null;
        ChestData.Clear();
        ChestPools.Clear();
        SubData.Clear();
        SubDataOriginal.Clear();
    }

    /// <summary>False, and the popup is closed, when the result holds no chest that the table knows.</summary>
    private bool FillDataInternal(ChestResourceItem result)
    {
        ResetChestList();
        foreach (var chest in result.SubChests)
        {
            if (!ChestTable.TryGetValue(chest.chestId, out var row))
            {
                Log.Error($"No data found for chest id {chest.chestId}");
                continue;
            }

            var pools = ServiceLocator.Get<ChestPoolDatabase>();
            ChestData.Add(row);
            ChestPools.Add([.. row.PoolIds.Select(pools.GetValueOrDefault).OfType<ChestPool>()]);
            SubData.Add(new ChestResourceItem(chest.chestId, [.. chest.chestItem]));
            SubDataOriginal.Add(new ChestResourceItem(chest.chestId, [.. chest.chestItem]));
        }

        if (ChestData.Count == 0)
        {
            Toast("!!OPEN_CHEST_FAILED!");
            Dismiss();
            return false;
        }

        var first = SubData[0].chestItem;
        SkippedItemIndices.Clear();
        SkippedItemIndices.AddRange(first.Index().Where(each => each.Item.GetValue() < 1).Select(each => each.Index));
        first.RemoveAll(item => item.GetValue() < 1);
        guarandteedText.Object.SetActive(false);
        return true;
    }

    private void BeginChest()
    {
        (CurrentItemIndex, currentState, hasLanded) = (0, OpenChestState.Opening, false);
        currentTimeline = previousTimeline = null;
        summaryArea.Alpha = 0;
        ItemsLeftBadge.LocalScale = Vector3.Zero;
        ItemsLeftBadge.Object.SetActive(false);
        chestTimeline.Reset();
    }

    private void OpenNextChest()
    {
        UpdateData();
        var row = HasResult ? ChestData[currentChestIndex] : ChestTable.GetValueOrDefault(chestId) ?? new Vexhollow.Devevez.ChestData();
        var look = IsStarChest ? ChestModels.StarChest : row.ChestRarityType.ToString();
        var textureRow = IsStarChest
            ? ChestTable.Values.FirstOrDefault(
                star => star.ChestType == ChestType.Star && star.League == Master.playerData.League)
            : row;
        txtChestName.Text = row.ChestName;
        Remove(ref chestModel);
        ServiceLocator.Get<AssetBundlesResourcesManager>()
            .LoadGameObject(GameBundles.Common, ChestModels.Folder + look, false, template =>
        {
            if (template == null)
                Log.Error($"Failed to load chest {look}");
            else if (this.Exists())
                PlaceChest(template, textureRow?.CustomTexture ?? "");
        });
    }

    private void PlaceChest(SceneObject template, string textureName)
    {
        Remove(ref chestModel);
        var model = chestModel = Unwrap(template, child: null, chest3dContainer);
        model.Name = ChestModels.Root;
        (model.Transform.LocalPosition, model.Transform.LocalRotation, model.Transform.LocalScale) =
            (Vector3.Zero, Quaternion.Identity, Vector3.One);
        model.SetActive(hasLanded);
        BindChest(model);
        if (textureName == "")
            return;

        ServiceLocator.Get<AssetBundlesResourcesManager>()
            .LoadAsset<Texture>(GameBundles.Common, $"Chest/Env_Chest_{textureName}", true, texture =>
        {
            if (texture == null || !model.Exists())
                return;

            foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                renderer.Material.MainTexture = texture;
        });
    }

    private void BindChest(SceneObject model)
    {
        var parts = model.GetComponentsInChildren<Transform>(includeInactive: true);
        foreach (var name in ChestModels.Parts)
        {
            var part = parts.FirstOrDefault(candidate => candidate.Name == $"{ChestModels.Root}_{name}");
            if (part == null)
                Log.Warning($"No {name.ToLowerInvariant()} in chest {model.Name}");

            chestTimeline.Bind(name, part);
        }

        chestAppearTimeline.Bind([0, 1, 2], [model, model, model]);
    }

    private void OnChestLanded()
    {
        if (IsClosed)
            return;

        hasLanded = true;
        NextItemAnimation();
    }

    /// <summary>Makes a copy of one child of a template, the first when none is named, under a new parent.</summary>
    private static SceneObject Unwrap(SceneObject template, string? child, Transform parent)
    {
        var wrapper = Instantiate(template);
        var model = child == null ? wrapper.Transform.GetChild(0) : wrapper.Transform.Find(child)!;
        model.SetParent(parent, worldPositionStays: false);
        Destroy(wrapper);
        return model.Object;
    }

    private static void Remove(ref SceneObject? model)
    {
        if (model.Exists())
            DestroyImmediate(model);

        model = null;
    }

}
