/*
 * Passes each request to the squad of the wave it names, so the slot rules are those of
 * BaseSquadFormationView. BattleFormations.Opponents fills the list in wave order, and an index
 * that has no squad throws. Only GetCenterPosOfWave clamps its wave: with three waves, 0 gives the
 * first and 5 the third, but the list must not be empty.
 */
namespace Vexhollow.Devevez;

/// <summary>The opponent's squads, one for each wave.</summary>
public sealed class OpponentSquadFormationView : SceneService<OpponentSquadFormationView>
{
    public List<AWaveSquad> WaveSquadCollection { get; } = [];

    public Transform GetSquadHolderAtIndex(int wave, int index) => GetCharacterPositionHolderAtIndex(wave, index).GetHolder();

    /// <summary>
    /// The slot index is clamped by the squad, while the wave is not.
    /// </summary>
    public CharacterPositionHolder GetCharacterPositionHolderAtIndex(int wave, int index) =>
        WaveSquadCollection[wave].GetCharacterPositionHolder(index);

    public void ShowAllFormationSelectingEffect(int wave) => WaveSquadCollection[wave].ShowAllFormationSelectingEffect();

    public void HideAllFormationSelectingEffect(int wave) => WaveSquadCollection[wave].HideAllFormationSelectingEffect();

    public void ShowFormationSelectingEffectAtIndex(int wave, int[] indexs) =>
        WaveSquadCollection[wave].ShowFormationSelectingEffectAtIndex(indexs);

    public void HideFormationSelectingEffectAtIndex(int wave, int[] indexs) =>
        WaveSquadCollection[wave].HideFormationSelectingEffectAtIndex(indexs);

    /// <param name="wave">Counted from 1, unlike the other operations.</param>
    public Vector3 GetCenterPosOfWave(int wave) =>
        WaveSquadCollection[Math.Clamp(wave, 1, WaveSquadCollection.Count) - 1].GetCenterPos();
}
