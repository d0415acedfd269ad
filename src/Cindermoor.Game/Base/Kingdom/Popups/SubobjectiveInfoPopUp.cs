/*
 * Shows a producing building in one of three states, chosen by the status of its slot: complete,
 * under construction, or anything else. FillData finds the building record from the entity it is
 * given, stores slotName and stat, and then sets the texts, colours, frame size and the one
 * control that fits the state. SetLevelInformation reads stat, so it has to be set first. Close
 * looks the status up afresh and asks for the construction to be finished if the slot is complete
 * by then.
 */
namespace Vexhollow.Devevez;

/// <summary>A producing kingdom building: its rate and capacity now and next, and what its slot offers.</summary>
public sealed class SubobjectiveInfoPopUp : BasePopupView
{
    internal Label txtTitle = null!;
    internal Label txtDesc = null!;
    internal Image buildingIcon = null!;

    /// <summary>The signs of the currency made: the most held, the rate and what is held now.</summary>
    internal readonly Image[] currencyIcons = new Image[3];
    internal Label txtHp = null!;
    internal Label txtDefence = null!;
    internal Label txtRate = null!;
    internal Label txtCapacity = null!;
    internal Label txtNextHp = null!;
    internal Label txtNextDefence = null!;
    internal Label txtNextRate = null!;
    internal Label txtNextCapacity = null!;
    internal SceneObject nextLevel = null!;
    internal SkipBuildingTimeView finishNow = null!;
    internal KingdomConstructionInfoView constructionInfo = null!;
    internal Button btnOk = null!;

    private string slotName = "";
    /// <summary>
    /// Null until FillData has found a building; SetLevelInformation writes nothing while it is.
    /// </summary>
    private KingdomBuildingStatData? stat;

    /// <summary>The frame of the popup, whose size is set for each state.</summary>
    private LayoutElement? Root => field ??= Transform.Find("Frame")?.Object.GetComponent<LayoutElement>();

    /// <summary>
    /// Looked up at each read, so it follows the slot while the popup is open. A slot without an
    /// entity gives null, which does not equal ConstructComplete, so the answer is false.
    /// </summary>
    private bool IsComplete => Contexts.sharedInstance.game.GetEntityWithKingdomSlotName(slotName)?.kingdomSlotStatus.Value
        == KingdomSlotStatus.ConstructComplete;

    public override void FillData(object data)
    {
        ServiceLocator.Find<ClientEventSignal>()?.Dispatch("CLIENT_CHECK_BUILDING_INFO", null);
        var entity = (GameEntity)data;
        // An entity whose slot has no building record stops here, before slotName, stat or any
        // label changes.
        if (ServiceLocator.Get<PlayerBattleData>().GetKingdomBuilding(entity.kingdomBuildingSlotPosition.value) is not { } building)
            return;

        slotName = building.SlotName;
        stat = building.StaticData;
        var level = building.Level;
        txtDesc.Text = stat.Description;
        KingdomArt.ShowBuilding(buildingIcon, stat);
        if (entity.hasResource)
        {
            // The order must match currencyIcons, since Zip pairs by position: 0 is the capacity,
            // 1 the rate, 2 the amount held. For Gold the first sprite is base_ui_max_Gold.
            string[] signs = ["base_ui_max_", "base_ui_per_hour_", "base_ui_current_"];
            foreach (var (icon, sign) in currencyIcons.Zip(signs))
                SpriteAtlases.GetSprite(icon, SpriteAtlases.BASE_BUILDING_ATLAS, sign + entity.resource.type);
        }

        // All three controls are hidden first, because a refill may find another one showing from
        // the state before. The branches below bring back just one.
        finishNow.Object.SetActive(false);
        constructionInfo.Object.SetActive(false);
        btnOk.Object.SetActive(false);
        // The status is read from the entity found by slot name, which need not be the one passed
        // in. A missing entity or status counts as None and leads to the construction offer.
        var slot = Contexts.sharedInstance.game.GetEntityWithKingdomSlotName(slotName);
        var status = slot is { hasKingdomSlotStatus: true } ? slot.kingdomSlotStatus.Value : KingdomSlotStatus.None;
        // The record still has the old level until the finish is applied on closing, so a
        // completed slot shows one more: a building at level 3 is titled level 4 and has its rate
        // and capacity read from level 4.
        var shown = status == KingdomSlotStatus.ConstructComplete ? level + 1 : level;
        txtTitle.Text = $"{UIText.Get("!!LEVEL")} {shown} {stat.DisplayName}";
        SetLevelInformation(shown, txtRate, txtCapacity);
        // The completed state has neither the next-level row nor a skip or construction view, so
        // its frame can be lower.
        SetRootSize(status == KingdomSlotStatus.ConstructComplete ? new Vector2(730, 380) : new Vector2(730, 455));
        SetActiveNextLevelValue(status == KingdomSlotStatus.Constructing);
        SetCurLevelInfoColor(status == KingdomSlotStatus.ConstructComplete ? Palette.TextGood : Color.White);
        if (status == KingdomSlotStatus.ConstructComplete)
        {
            btnOk.Object.SetActive(true);
        }
        else if (status == KingdomSlotStatus.Constructing)
        {
            finishNow.Object.SetActive(true);
            finishNow.SetData(UIText.Get("!!KD_BUILDING_DESC_SKIP_TIME"), ServiceLocator.Get<PlayerBattleData>().GetWorkerAtSlot(slotName), CloseMe);
            // The row above keeps the values of the present level, so building from 3 to 4 shows
            // level 3 there and level 4 here.
            SetLevelInformation(level + 1, txtNextRate, txtNextCapacity);
        }
        else
        {
            constructionInfo.Object.SetActive(true);
            constructionInfo.SetData(slotName, CloseMe);
        }
    }

    public override void Close()
    {
        base.Close();
        // Checked on closing and not remembered from FillData, so a construction that completes
        // while the popup is open is finished too.
        if (IsComplete)
            KingdomConstructionServices.Instance.TryFinishContructAtSlot(slotName);
    }

    /// <summary>The values of the level on show: green once a finished construction has brought them.</summary>
    public void SetCurLevelInfoColor(Color color) => txtHp.Color = txtDefence.Color = txtRate.Color = txtCapacity.Color = color;

    public void SetActiveNextLevelValue(bool active) => nextLevel.SetActive(active);

    /// <summary>How much a producer makes in its time unit, as "600/Hour".</summary>
    public static string GenDescProduceSpeed(BuildingEffectProduceData produce) => produce.GetEffectDesc();

    /// <summary>
    /// Writes the rate and capacity of one level into the given pair of labels, which lets the
    /// current and the next row share it.
    /// </summary>
    public void SetLevelInformation(int level, Label rate, Label capacity)
    {
        // One test covers a missing stat, a level without data, such as one past the last, and an
        // effect that is not production. In each case both labels keep the text they had.
        if (stat?.GetLevelData(level)?.EffectData is not BuildingEffectProduceData produce)
            return;

        rate.Text = produce.GetEffectDesc();
        // The cast drops the fraction, so a capacity of 1500.9 is formatted as 1500.
        capacity.Text = FormatNumberHelper.ConvertToCurrencyNumber((long)produce.MaxCapacity);
    }

    /// <summary>
    /// Sets the preferred width but only the least height, so taller content can still stretch the
    /// frame.
    /// </summary>
    private void SetRootSize(Vector2 size)
    {
        // With no Frame child, or none with a LayoutElement, the size is left alone. A failed
        // search is not cached, so the next call looks again.
        if (Root is not { } root)
            return;

        (root.PreferredWidth, root.MinHeight) = (size.X, size.Y);
    }

    [Popup]
    internal static Node Layout(SubobjectiveInfoPopUp view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Row(
                        Kit.Well(Kit.Icon(null, 120).Into(out view.buildingIcon),
                                Kit.Icon(null, 40).Named("CurrentIcon").At(Anchor.BottomRight, -4, 4).Into(out view.currencyIcons[2]))
                            .Pad(12),
                        Kit.Column(
                                Kit.Body().Into(out view.txtDesc),
                                Kit.Row(
                                        Kit.Pill(Kit.Icon(null, 32).Named("RateIcon").Into(out view.currencyIcons[1]), Kit.Number().Into(out view.txtRate))
                                            .Named("Rate"),
                                        Kit.Pill(Kit.Icon(null, 32).Named("MaxIcon").Into(out view.currencyIcons[0]), Kit.Number().Into(out view.txtCapacity))
                                            .Named("Capacity"),
                                        Kit.Number().Named("Hp").Into(out view.txtHp),
                                        Kit.Number().Named("Defence").Into(out view.txtDefence))
                                    .Gap(16),
                                Kit.Row(
                                        Kit.Icon(Icons.ArrowUp, 28),
                                        Kit.Pill(Kit.Number().Tinted(Palette.TextGood).Into(out view.txtNextRate)),
                                        Kit.Pill(Kit.Number().Tinted(Palette.TextGood).Into(out view.txtNextCapacity)),
                                        Kit.Number().Tinted(Palette.TextGood).Named("NextHp").Into(out view.txtNextHp),
                                        Kit.Number().Tinted(Palette.TextGood).Named("NextDefence").Into(out view.txtNextDefence))
                                    .Named("NextLevel").Gap(16).Into(out view.nextLevel))
                            .Gap(12).Align(Anchor.Left).Width(480))
                    .Gap(24),
                Node.Of<SkipBuildingTimeView>(SkipBuildingTimeView.Layout).Into(out view.finishNow),
                Node.Of<KingdomConstructionInfoView>(KingdomConstructionInfoView.Layout).Into(out view.constructionInfo),
                Kit.Button("Ok", "!!OK").OnClick(view.CloseMe).Into(out view.btnOk))
            .TitleInto(out view.txtTitle).ScreenId("Base:KingdomBuildingInfo");

    [Gallery("popup-kingdom-building-info", Boot = true)]
    private static void Sample()
    {
        var records = ServiceLocator.Get<PlayerBattleData>();
        // FillData returns early for a slot without a building record, so one is made when North
        // has none.
        if (records.GetKingdomBuilding("North") is null)
        {
            var mine = records.listKingdomBuildings["North"] = new KingdomBuilding("North");
            mine.UpgradeBuilding();
        }

        // The home may have the slot's entity already: a slot has one entity.
        var game = Contexts.sharedInstance.game;
        var entity = game.GetEntityWithKingdomBuildingSlotPosition("North");
        if (entity is null)
        {
            entity = game.CreateEntity();
            entity.AddKingdomBuildingSlotPosition("North");
        }

        // The currency signs are set only for an entity that has a resource.
        if (!entity.hasResource)
            entity.AddResource(ResourceType.Gold, 0);
        UIGallery.Popup<SubobjectiveInfoPopUp>(entity);
    }
}
