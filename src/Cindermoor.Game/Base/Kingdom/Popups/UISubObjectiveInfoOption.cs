/*
 * Offers to collect what a building has produced and keeps the amount on show up to date. FillData
 * stores the owner, picks the button's face by currency and calls UpdateCurrencyText, which
 * schedules itself again through UpdateTime every second until Close or OnDestroy stops it. The
 * collect button checks amount and room again, then sends the slot name to the collect request and
 * closes. OnCreate has to run first, since it reads the threshold and finds the parts that turn
 * grey.
 */
namespace Vexhollow.Devevez;

/// <summary>What a producing building holds, with the button that collects it and the one that tells more.</summary>
public sealed class UISubObjectiveInfoOption : BasePopupView
{
    /// <summary>The share of the capacity that must be waiting before the button lights up.</summary>
    internal float AVAILABLE_COLLECT_RESOURCE_VALUE = 0.02f;

    internal CurrencyView _collectValue = null!;
    internal Button _btnCollect = null!;
    internal Button _info = null!;

    private IChangeGrayScale[] buttonCollectGrayScales = [];
    private GameEntity? owner;
    private BaseBuildingDataReader? pvpMap;
    private SpriteAtlas? baseBuildingAtlas;
    private Tween? updateTime;

    /// <summary>
    /// Reads the component each time, so the refresh and the click see the current value; with no
    /// owner or no production it is 0.
    /// </summary>
    private float Amount => owner is { hasGenerateResource: true } entity ? entity.generateResource.resourceValue : 0;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public override void FillData(object data)
    {
        owner = (GameEntity)data;
        // Read without a check, so the entity must already have its production component when the
        // popup is filled.
        var type = owner.generateResource.type;
        _collectValue.UpdateCurrency(type.ToString());
        SetScreenID($"Base:SubObjective{type}");
        var face = type == ResourceType.Gold ? "btn_yellow" : "btn_blue";
        // The atlas is loaded on the first fill and kept, so later fills can set the face at once.
        if (baseBuildingAtlas != null)
            SetCollectFace(face);
        else
            SpriteAtlases.Load(SpriteAtlases.BASE_BUILDING_ATLAS, atlas =>
            {
                baseBuildingAtlas = atlas;
                // The load may end after the popup is destroyed, and the button must not be
                // touched then.
                if (this.Exists())
                    SetCollectFace(face);
            });
        UpdateCurrencyText();
    }

    public override void Close()
    {
        base.Close();
        UnUpdateTime();
    }

    /// <summary>Enough is waiting, and it all fits into the player's store of the currency.</summary>
    public bool CanCollect() =>
        owner is { hasGenerateResource: true } entity && Amount >= AVAILABLE_COLLECT_RESOURCE_VALUE * entity.generateResource.capacity
        && !Player.IsCurrencyFull(entity.generateResource.type.ToString(), (int)Amount);

    /// <summary>A building that is gone keeps the last amount shown; the refresh goes on all the same.</summary>
    public void UpdateCurrencyText()
    {
        if (EntityHelper.CheckEntityActive(owner) && owner.hasGenerateResource)
        {
            // The fraction is cut off, so 46.7 waiting shows as 46.
            _collectValue.UpdateValue((long)Amount);
            var grey = !CanCollect();
            foreach (var part in buttonCollectGrayScales)
                part.SetGrayScale(grey);
        }

        UpdateTime();
    }

    /// <summary>
    /// Schedules one refresh a second from now. The pending one is killed first, or each refill
    /// would start another chain of refreshes beside the running one.
    /// </summary>
    public void UpdateTime()
    {
        updateTime?.Kill();
        updateTime = Tween.DelayedCall(1, UpdateCurrencyText, realTime: true).SetTarget(this);
    }

    /// <summary>
    /// Breaks the refresh chain; without it the delayed call would go on renewing itself after the
    /// popup closes.
    /// </summary>
    public void UnUpdateTime()
    {
        updateTime?.Kill();
        updateTime = null;
    }

    /// <summary>
    /// Grey is only a look here and does not stop clicks, so both conditions are tested again and a
    /// refusal is explained by a toast.
    /// </summary>
    public void OnClickBtnCollect()
    {
        if (owner is not { hasGenerateResource: true, hasKingdomBuildingSlotPosition: true } entity)
            return;

        var produce = entity.generateResource;
        // The threshold is at least one unit: with a share of 0.02, a capacity of 100 needs 2,
        // while a capacity of 20 gives 0.4 and is raised to 1.
        var least = Math.Max(1, AVAILABLE_COLLECT_RESOURCE_VALUE * produce.capacity);
        var toast = ServiceLocator.Get<ToastMessage>();
        if (Amount < least)
        {
            toast.ShowMessage("!!RESOURCE_NOT_AVAILABLE", true, least);
            CloseMe();
            return;
        }

        var currency = produce.type.ToString();
        var full = Player.IsCurrencyFull(currency, (int)Amount);
        Log.Debug($"{currency} resourceValue={Amount} generateAmount={produce.generateAmount} isFull={full}");
        if (full)
        {
            // Unlike the case of too little, a full store leaves the popup open.
            toast.ShowMessage("!!CURRENCY_FULL_MESSAGE", true, UIText.Get($"!!DNAME_CUR_{currency.ToUpperInvariant()}"));
            return;
        }

        ServiceLocatorLazy.Instance.Resolve<KingdomBuildingCollectAPIHandler>().SendRaw(entity.kingdomBuildingSlotPosition.value);
        CloseMe();
    }

    /// <summary>
    /// Passes on the same entity, from which the other popup finds the building by slot position.
    /// This popup is not closed here.
    /// </summary>
    public void OnInfoClick()
    {
        if (owner is { } entity)
            Popups.ShowPopup<SubobjectiveInfoPopUp>(entity);
    }

    /// <summary>The first cell of the base's gold or mana area; 0 for a currency that has none.</summary>
    public int GetPositionOfResourceTower(ResourceType resourceType) => resourceType switch
    {
        ResourceType.Gold or ResourceType.Mana or ResourceType.SkillPoint when pvpMap is { } map =>
            map.GetIndexSubObjective(resourceType == ResourceType.Gold ? ResourceType.Gold : ResourceType.Mana),
        _ => 0,
    };

    private void SetCollectFace(string face)
    {
        if (baseBuildingAtlas?.GetSprite(face) is { } sprite)
            _btnCollect.GetComponent<Image>()!.Sprite = sprite;
    }

    // Not hidden on its first frame: made when a building is tapped, it would vanish as it opens, leaving no way to collect.
    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
        // May be missing; GetPositionOfResourceTower then answers 0 for every currency.
        pvpMap = ServiceLocator.Find<BaseBuildingDataReader>();
        // The setting is a percentage, so 2 becomes 0.02, and it replaces the field's initial
        // value.
        AVAILABLE_COLLECT_RESOURCE_VALUE = MiscParams.GetFloat("MinResourceCollectValue", 0) / 100;
        _btnCollect.Clicked.AddListener(OnClickBtnCollect);
        _info.Clicked.AddListener(OnInfoClick);
        buttonCollectGrayScales = _btnCollect.GetComponentsInChildren<IChangeGrayScale>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        _btnCollect.Clicked.RemoveListener(OnClickBtnCollect);
        _info.Clicked.RemoveAllListeners();
        UnUpdateTime();
        // Undoes the registration made in OnCreate, so the locator does not keep handing out a
        // destroyed popup.
        ServiceLocator.Withdraw(this);
        base.OnDestroy();
    }

    [Popup]
    internal static Node Layout(UISubObjectiveInfoOption view) =>
        Kit.Dialog(view, "!!COLLECT",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Pill(CurrencyView.Amount(32).Into(out view._collectValue)),
                Kit.Row(
                    Kit.Button("Info", "!!INFO", Tone.Neutral).Into(out view._info),
                    Kit.Button("Collect", "!!COLLECT").With<GroupChangeGrayScale>().Into(out view._btnCollect)).Gap(32))
            .ScreenId("Base:Collect");

    [Gallery("popup-collect-resource", Boot = true)]
    private static void Sample()
    {
        // The home may have the slot's entity already: a slot has one entity.
        var game = Contexts.sharedInstance.game;
        var mine = game.GetEntityWithKingdomBuildingSlotPosition("North");
        if (mine is null)
        {
            mine = game.CreateEntity();
            mine.AddKingdomBuildingSlotPosition("North");
        }

        // Replace works whether or not the entity already has the component, and it must come
        // before the popup is filled.
        mine.ReplaceGenerateResource(46.7f, ResourceType.Gold, 100, 100, TimeUnit.Hour, 0);
        UIGallery.Popup<UISubObjectiveInfoOption>(mine);
    }
}
