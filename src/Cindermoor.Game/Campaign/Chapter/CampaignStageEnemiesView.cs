/*
 * Lists a level's enemies as a row of cards. SetData joins the enemies of all waves into one list,
 * ArrangeListCellView reduces and sorts it, and SetCellViewData passes each resulting card to its
 * cell.
 */
using EnemyCard = (Vexhollow.Devevez.CharacterStatData Hero, int Level, System.Collections.Generic.List<int> Abilities);

namespace Vexhollow.Devevez;

/// <summary>One card for each kind of enemy in a level, the rarest first.</summary>
public sealed class CampaignStageEnemiesView
    : BaseRecyclingScrollView<CampaignCharacterCardView, List<HeroInDungeonData>, EnemyCard>
{
    public void SetData(DungeonLayoutData layout) => ReloadData([.. layout.WaveDungeonDatas.SelectMany(wave => wave.heroDatas)]);

    internal static Node Layout(CampaignStageEnemiesView view)
    {
        view.prefabPath = CampaignCharacterCardView.TemplatePath;
        return Kit.Recycler("Enemies", Axis.Horizontal).Height(112).Into(out view.scroller);
    }

    /// <summary>
    /// Enemies count as the same kind when both id and level match: three of id 7 at level 3 give
    /// one card, and one at level 4 adds a second. The card takes the abilities of the first match,
    /// and equal rarities keep their wave order.
    /// </summary>
    protected override List<EnemyCard> ArrangeListCellView(List<HeroInDungeonData> rawData) =>
    [
        .. rawData.DistinctBy(enemy => (enemy.id, enemy.level))
            .Select(
                enemy => new EnemyCard(ServiceLocator.Get<CharacterStatDatabase>()[enemy.id], enemy.level, enemy.abilityLevel))
            .OrderByDescending(card => card.Hero.rarity),
    ];

    protected override void SetCellViewData(CampaignCharacterCardView cellView, EnemyCard data) =>
        cellView.SetData(data.Hero, data.Level, data.Abilities);
}
