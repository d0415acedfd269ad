namespace Vexhollow.Devevez;

/// <summary>A card that draws the state of the <see cref="CharacterCardData"/> beside it.</summary>
public interface ICardProcessData
{
    void UpdateViewById(int id);

    void UpdateViewBySelected(bool value);

    void UpdateViewByDisable(bool value);

    void UpdateViewByChoosed(bool value);

    void UpdateDefenderOrCharacterType(bool value);
}

/// <summary>The state of a hero card in a list or a formation. A hidden card forgets its hero.</summary>
public sealed class CharacterCardData : Component
{
    public readonly ReactiveProperty<int> Id = new();
    public readonly ReactiveProperty<bool> isSelected = new();

    /// <summary>Whether the hero has been taken into the squad.</summary>
    public readonly ReactiveProperty<bool> isChoosed = new();

    public readonly ReactiveProperty<bool> isDefender = new();

    /// <summary>The card's place in a formation; kept for the screens that lay cards out, and not read here.</summary>
    public int positionInFormation;

    /// <summary>The card's place among the cards not yet chosen; likewise not read here.</summary>
    public int positionInListNonSelectCard;

    /// <summary>Marks a hero that counts toward the level's requirement.</summary>
    internal SceneObject? requirementHighlight;

    internal ICardProcessData? cardProcessData;
    private Action<int>? tapAction;
    private Button? button;

    public void SetAction(Action<int>? callback) => tapAction = callback;

    public void UpdateMaxUnitView(int unit, int maxUnit) =>
        GetComponent<BattlePrepCharacterCardProcess>()?.UpdateUnitView(unit, maxUnit);

    public void OnClick() => tapAction?.Invoke(Id.Value);

    protected override void OnStart()
    {
        var card = cardProcessData = GetComponent<ICardProcessData>()!;
        isDefender.Subscribe(card.UpdateDefenderOrCharacterType).AddTo(this);
        Id.Where(id => id > 0).Subscribe(card.UpdateViewById).AddTo(this);
        isSelected.Subscribe(card.UpdateViewBySelected).AddTo(this);
        isChoosed.Subscribe(card.UpdateViewByChoosed).AddTo(this);
        button = GetComponent<Button>();
        button?.Clicked.AddListener(OnClick);
    }

    protected override void OnDisable() => Id.Value = 0;

    protected override void OnDestroy() => button?.Clicked.RemoveAllListeners();
}
