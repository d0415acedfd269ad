namespace Vexhollow.Devevez;

/// <summary>One card slot of the tier-up choice: which tower it offers, and whether it is chosen or out of reach.</summary>
public sealed class TowerCardData : Component
{
    internal Button button = null!;

    public readonly ReactiveProperty<int> id = new(0);
    public readonly ReactiveProperty<bool> isSelected = new(false);
    public readonly ReactiveProperty<bool> isDisable = new(false);

    private TowerCardUpdateView? _cardProcessData;

    /// <summary>Found on first use, since the popup fills its cards before they have ever been shown.</summary>
    public TowerCardUpdateView TowerCardUpdateView => _cardProcessData ??= GetComponent<TowerCardUpdateView>()!;

    public void UpdateView()
    {
        OnIdChange(id.Value);
        OnDisableChange(isDisable.Value);
    }

    public void OnSelectedChange(bool value) => TowerCardUpdateView.UpdateViewBySelected(value);

    protected override void OnStart() => isSelected.Subscribe(OnSelectedChange).AddTo(this);

    private void OnIdChange(int value) => TowerCardUpdateView.UpdateViewById(value);

    private void OnDisableChange(bool value) => TowerCardUpdateView.UpdateViewByDisable(value);
}
