namespace Vexhollow.Devevez;

/// <summary>Looks that listeners put on a model for a while.</summary>
internal static class EffectMaterials
{
    private static readonly Color Ghost = Color.Hex(0xa9dcff);

    internal static Material MakeGhost() => new(Shading.Ghost) { Name = "GhostMat", Color = Ghost };

    [TemplateTable]
    private static IEnumerable<AssetRecipe> Materials() =>
        [AssetRecipe.Asset(HeroUnTargetableListener.GhostMaterialPath, GameBundles.CommonEffects, MakeGhost)];
}
