/*
 * Looks up the scoring rules of the dungeon level it is given and passes them to a scrolling list.
 * FillData follows the level's rule id into the rules database, and a missing level or rule ends
 * in an empty list.
 */
namespace Vexhollow.Devevez;

/// <summary>A dungeon level's scoring rules. Its data is [dungeon id, level]; level 0 shows no points.</summary>
public sealed class PopupScoringRule : BasePopupView
{
    internal DungeonScoringRuleScollerController _controller = null!;

    public override void FillData(object data)
    {
        var (dungeonId, level) = (((int[])data)[0], ((int[])data)[1]);
        // Level 0 borrows the rules of level 1: [4, 0] lists what [4, 1] does, but without points.
        var ruleId = ServiceLocator.Get<DungeonsDatabase>()[dungeonId].GetDungeonLevelData(Math.Max(level, 1))?.scoringRuleId;
        // A null rule id is looked up as 0.
        var scoring = ServiceLocator.Get<ScoringRulesDatabase>().GetValueOrDefault(ruleId ?? 0);
        _controller.PopulateData(scoring?.rules ?? [], level > 0);
    }

    [Popup]
    internal static Node Layout(PopupScoringRule view) =>
        Kit.Dialog(view, "!!BATTLE_SCORING_RULES",
                Kit.Close().OnClick(view.CloseMe),
                Node.Of<DungeonScoringRuleScollerController>(DungeonScoringRuleScollerController.Layout).Size(720, 256)
                    .Into(out view._controller))
            .OverPrevious();

    [Gallery("popup-scoring-rule", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<PopupScoringRule>(new[] { ServiceLocator.Get<DungeonsDatabase>().Keys.First(), 1 });
}
