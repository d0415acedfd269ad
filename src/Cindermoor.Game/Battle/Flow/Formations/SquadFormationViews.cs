/*
 * Keeps a squad's slots in the order in which BattleFormations adds them, and looks them up or
 * lights their rings by index. The party's squad registers itself as a service, while wave squads
 * are reached through OpponentSquadFormationView.
 */
namespace Vexhollow.Devevez;

/// <summary>The places of one squad, in slot order.</summary>
public class BaseSquadFormationView : Component
{
    internal List<CharacterPositionHolder> positionHolder = [];

    public Transform GetSquadHolderAtIndex(int index) => GetCharacterPositionHolder(index).GetHolder();

    /// <summary>
    /// Clamps to the ends: with five slots, 7 gives slot 4 and -1 gives slot 0.
    /// </summary>
    public CharacterPositionHolder GetCharacterPositionHolder(int index) =>
        positionHolder[Math.Clamp(index, 0, positionHolder.Count - 1)];

    public void ShowAllFormationSelectingEffect()
    {
        // Empty slots stay dark, whereas hiding covers them too, in case a unit has left since.
        foreach (var slot in positionHolder.Where(slot => slot.GetHolder().ChildCount > 0))
            slot.ShowSelectEffect();
    }

    public void HideAllFormationSelectingEffect() => positionHolder.ForEach(slot => slot.HideSelectEffect());

    /// <summary>
    /// Indexes are not clamped here: one outside the list throws.
    /// </summary>
    public void ShowFormationSelectingEffectAtIndex(int[] indexs) =>
        Array.ForEach(indexs, index => positionHolder[index].ShowSelectEffect());

    public void HideFormationSelectingEffectAtIndex(int[] indexs) =>
        Array.ForEach(indexs, index => positionHolder[index].HideSelectEffect());

    /// <summary>
    /// Averages the slots and not the units, so losses do not shift the centre.
    /// </summary>
    public Vector3 GetCenterPos() =>
        positionHolder.Aggregate(Vector3.Zero, (sum, slot) => sum + slot.Transform.Position) / positionHolder.Count;
}

public sealed class PartySquadFormationView : BaseSquadFormationView
{
    protected override void OnCreate() => ServiceLocator.Set(this);

    protected override void OnDestroy() => this.Withdraw();
}

public sealed class AWaveSquad : BaseSquadFormationView;
