using BasedNBattle.UI.BattlePrep;

namespace Vexhollow.Devevez;

/// <summary>The model of every kind of figure for screens outside the battle. It idles, and can be given an element.</summary>
internal static class PreviewTemplates
{
    [TemplateTable]
    private static IEnumerable<AssetRecipe> All() =>
        from kind in Enum.GetValues<FigureKind>()
        from code in (string[])[$"{kind}", $"{kind}_A"]
        select AssetRecipe.Template($"Heroes/H_{code}/H_{code}_Preview", $"hero_{code.ToLowerInvariant()}", () => Build(kind));

    private static Node Build(FigureKind kind)
    {
        var model = Figures.Build(kind).Named($"H_{kind}_Preview");
        return model.With<HeroMainRenderer>(look => look.mainRender = [.. model.Get<Figure>().Renderers])
            .With<TimeOffSetForPlayIdle>().With<BattlePrepHeroAnimationController>();
    }
}
