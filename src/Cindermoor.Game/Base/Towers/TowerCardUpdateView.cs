/*
 * Shows one candidate tower on a card and reports taps to whoever filled it. SetData can be called
 * again on the same card and then replaces its contents and its tap handler, which lets the owning
 * popup reuse cards.
 */
namespace Vexhollow.Devevez;

/// <summary>A tower that another may become: its picture, name and the league that unlocks it, grey while it is out of reach.</summary>
public sealed class TowerCardUpdateView : Component
{
    internal Image icon = null!;
    internal Label txtName = null!;
    internal Label txtUnlock = null!;
    internal Button button = null!;

    public int Id { get; private set; }

    public bool IsDisabled { get; private set; }

    public void SetData(int id, bool disabled, Action<TowerCardUpdateView> onTap)
    {
        (Id, IsDisabled) = (id, disabled);
        var kind = ServiceLocator.Get<BuildingStatDatabase>()[id];
        Object.Name = $"Tower{id}";
        icon.Sprite = TowerArt.IconOf(kind);
        txtName.Text = UIText.Get(kind.DisplayName);
        var league = ServiceLocator.Get<CheckUnLockService>().GetUnlockLeagueOfBuilding(id, 1);
        // The league is named only on a disabled card and only if it is above 0: a disabled card
        // with league 4 names 4, one with league 0 stays blank.
        txtUnlock.Text = disabled && league > 0 ? UIText.Get("!!REQUIRE_LEAGUE", league) : "";
        Object.GetOrAddComponent<CanvasGroup>().Grey = disabled;
        // Without this, a card filled three times would call onTap three times for one tap.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() => onTap(this));
    }

    internal static Node Layout(TowerCardUpdateView view) =>
        Kit.Button("Tower", Tone.Neutral, Kit.Column(
                Kit.Icon(null, 72).Into(out view.icon),
                Kit.Title("", 20).Into(out view.txtName),
                Kit.Body("", 16).Into(out view.txtUnlock)).Gap(4))
            .Size(200, 184).Into(out view.button);
}
