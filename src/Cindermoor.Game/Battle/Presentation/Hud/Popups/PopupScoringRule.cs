namespace Vexhollow.Devevez;

/// <summary>The scoring rules of a dungeon level. Its data is [dungeon id, level]; level 0 shows level 1 without points.</summary>
public sealed class PopupScoringRule : BasePopupView
{
    internal DungeonScoringRuleScollerController _controller = null!;

    public override void FillData(object data)
    {
        var (dungeonId, level) = (((int[])data)[0], ((int[])data)[1]);
        var ruleId = ServiceLocator.Get<DungeonsDatabase>()[dungeonId].GetDungeonLevelData(Math.Max(level, 1))?.scoringRuleId;
        _controller.PopulateData(ServiceLocator.Get<ScoringRulesDatabase>().GetValueOrDefault(ruleId ?? 0)?.rules ?? [], level > 0);
    }

    [Popup]
    internal static Node Layout(PopupScoringRule view)
    {
        var rules = Kit.Column().Named("Rules");
        rules.Children(Node.Of<DungeonScoringRuleScollerController>(DungeonScoringRuleScollerController.Layout).Size(640, 288)
            .Into(out view._controller));
        return Kit.Dialog(view, "!!BATTLE_SCORING_RULES", Kit.Close().OnClick(view.CloseMe), rules).OverPrevious();
    }

    [Gallery("popup-scoring-rule", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupScoringRule>(new[] { ServiceLocator.Get<DungeonsDatabase>().Keys.First(), 1 });
}
