namespace Vexhollow.Devevez;

/// <summary>Shows the hero who guards a producing building of the base; the game does not open it.</summary>
public sealed class PopupSelectingSubObjectiveDefender : BasePopupSelectDefender
{
    internal DefenderCard selectedCard = null!;
    internal Button selectButton = null!;

    private int selectedId = -1;
    internal BuildingHeroAPIHandler? buildingHeroApiHandler;

    /// <summary>The hero on the card, or -1 while the card is hidden.</summary>
    public int SelectedId => selectedId;

    /// <param name="data">The hero's static id, then the kind of building.</param>
    public override void FillData(object data)
    {
        base.FillData(data);
        if (data is int[] { Length: > 0 } values && values[0] >= 1)
        {
            selectedId = values[0];
            if (GetCharacterDataForThisPopupByStaticID(values[0]) is { } hero)
                selectedCard.SetData(hero, true, _ => { });
            selectedCard.Object.Name = "SelectedCard";
            selectedCard.Object.SetActive(true);
        }
        else
        {
            selectedId = -1;
            selectedCard.Object.SetActive(false);
        }
    }

    /// <summary>Choosing the hero already on the card leaves nothing to confirm.</summary>
    public void OnUpdateAddOrRemove(Character character) =>
        selectButton.Object.SetActive(!(selectedCard.Object.ActiveSelf && character.StaticId == selectedId));

    public override IEnumerator CreateEnemy(SceneObject spot, int id)
    {
        yield return null;
        if (GetCharacterDataForThisPopupByStaticID(selectedId) is { } hero)
            InitFirstBaseBuildingCommand.PlaceUnit(hero, BaseCells.IndexOf(spot));
    }

    public override void RemoveEnemy(SceneObject spot) => BaseCells.Occupant(spot)?.ReplaceDestroyed(DestroyType.Clear);

    protected override void OnStart()
    {
        base.OnStart();
        buildingHeroApiHandler = ServiceLocatorLazy.Instance.Resolve<BuildingHeroAPIHandler>();
    }

    protected override void RegisterSignal() => SelectDefender.AddListener(OnUpdateAddOrRemove);

    protected override void UnRegisterSignal() => SelectDefender.RemoveAllListeners();

    [Popup]
    internal static Node Layout(PopupSelectingSubObjectiveDefender view) =>
        Kit.Dialog(view, "!!SELECT_HERO",
                Kit.Close().OnClick(view.OnClose),
                Node.Of<DefenderCard>(DefenderCard.Layout).Named("SelectedCard").Inactive().Into(out view.selectedCard),
                Kit.Button("Select", "!!CONFIRM").OnClick(view.OnClose).Into(out view.selectButton))
            .ScreenId("Base:SelectSubObjectiveDefender");
}
