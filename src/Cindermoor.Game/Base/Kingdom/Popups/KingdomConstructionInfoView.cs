/*
 * Presents the next level of a slot's building and starts its construction. Layout makes the parts
 * and ties the buttons to OnConstruction and OnMaxLevel; SetData then fills them for one slot and
 * keeps the slot's name and the caller's action for the press. The view only displays whether the
 * level is allowed and affordable: TryConstructKingdomBuilding checks again when the button is
 * pressed.
 */
namespace Vexhollow.Devevez;

/// <summary>The offer to build or raise a slot's building: its price, the free workers, the time and what it needs.</summary>
public sealed class KingdomConstructionInfoView : Component
{
    internal Label txtConstruction = null!;
    internal Label txtWorkerAmount = null!;
    internal Label txtConstructionTime = null!;
    internal Label txtRequire = null!;
    internal Button btnConstruction = null!;
    internal Button btnMaxLevel = null!;
    internal CurrencyView constructionCost = null!;
    internal SceneObject constructionTimeObj = null!;

    private string currSlotSelected = "";
    private Action? okAction;

    public void SetData(string slotName, Action? action)
    {
        (currSlotSelected, okAction) = (slotName, action);
        // The slot and action are already stored at this point, but for a slot without building
        // data the display stays as it was.
        if (ServiceLocator.Get<KingdomBuildingStatDatabase>().GetValueOrDefault(slotName) is not { } data)
            return;

        var level = KingdomConstructionServices.Instance.GetKingdomBuildingCurLevel(slotName);
        txtConstruction.Text = UIText.Get(level > 0 ? "!!UPGRADE" : "!!BUILD");
        // Level data counts from level 1: with 5 entries, level 4 still offers level 5, and level
        // 5 is the last.
        var isMax = level >= data.levelData.Count;
        btnMaxLevel.Object.SetActive(isMax);
        btnConstruction.Object.SetActive(!isMax);
        constructionTimeObj.SetActive(!isMax);
        txtRequire.Object.SetActive(!isMax);
        // Past this point there is a next level, so its price, time and needs can be asked for.
        if (isMax)
            return;

        var next = level + 1;
        var records = ServiceLocator.Get<PlayerBattleData>();
        var price = data.GetConstructionCost(next);
        constructionCost.UpdateCurrency(price.Name);
        constructionCost.UpdateValue(price.Value);
        txtWorkerAmount.Text = records.GetAmountFreeWorkByString();
        // The amount turns to the bad colour when no worker is free.
        txtWorkerAmount.Color = records.GetFreeWorker() != null ? Color.White : Palette.TextBad;
        txtConstructionTime.Text = UIText.Get("!!CONSTRUCTION_TIME", FormatNumberHelper.ConvertSecondToTime2(data.GetConstructionTime(next)));
        // One need is shown, the player level before the league: a level that asks for both shows
        // the player level, and one that asks for neither leaves the line empty.
        txtRequire.Text = data.GetLevelData(next) switch
        {
            { PlayerLevelRequired: > 0 and var needed } => UIText.Get("!!REQUIRE_PLAYER_LEVEL", needed),
            { LeagueRequired: > 0 and var league } => UIText.Get("!!REQUIRE_LEAGUE", league),
            _ => "",
        };
        // Takes the current level, not the next, because the check adds the one itself.
        var allowed = KingdomConstructionServices.Instance.CheckKingdomBuildingUpgradeAble(data, level, slotName);
        txtRequire.Color = allowed ? Color.White : Palette.TextBad;
        // Only the button's face greys; it still takes a press, which then says what is missing.
        btnConstruction.TargetGraphic?.Grey = !(allowed && data.CheckEnoughResourceToUpgrade(next));
    }

    internal static Node Layout(KingdomConstructionInfoView view) =>
        Kit.Column(
                Kit.Row(
                        Kit.Pill(Kit.Icon(Icons.People, 28), Kit.Number("", 22).Into(out view.txtWorkerAmount)).Named("Workers"),
                        Kit.Pill(Kit.Icon(Icons.Clock, 28), Kit.Number("", 22).Into(out view.txtConstructionTime))
                            .Named("Time").Into(out view.constructionTimeObj))
                    .Gap(16),
                Kit.Body("", 20).Into(out view.txtRequire),
                Kit.Button("Construct", Tone.Main, Kit.ButtonCaption("!!BUILD").Into(out view.txtConstruction),
                        CurrencyView.Price(26).Into(out view.constructionCost))
                    .OnClick(view.OnConstruction).Into(out view.btnConstruction),
                Kit.Button("MaxLevel", "!!MAX_LEVEL", Tone.Neutral).OnClick(view.OnMaxLevel).Into(out view.btnMaxLevel))
            .Gap(12).Named("ConstructionInfo");

    private void OnConstruction()
    {
        // The caller's action runs first and whatever the outcome. The result of the attempt is
        // not used, since a refusal already shows its own message or popup.
        okAction?.Invoke();
        KingdomConstructionServices.Instance.TryConstructKingdomBuilding(currSlotSelected);
    }

    /// <summary>
    /// At the last level a press runs the caller's action and sends nothing.
    /// </summary>
    private void OnMaxLevel() => okAction?.Invoke();
}
