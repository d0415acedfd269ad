namespace Vexhollow.TutorialSystem;

/// <summary>
/// The opening of the first dungeon: the dungeon's name over a darkened scene, and the trainer, before the first lesson.
/// It fades out by itself.
/// </summary>
public sealed class FirstDungeonCutScene : Component
{
    private const float ShownSeconds = 2.5f;
    private const float FadeSeconds = 0.5f;

    internal CanvasGroup group = null!;

    [Template("BattleMisc/FTUEDungeonCutScene", GameBundles.BattleMisc)]
    internal static Node Layout(FirstDungeonCutScene view) =>
        Kit.Canvas("FTUEDungeonCutScene", TutorialCanvas.SortingOrder - 1,
                Kit.Dimmer(),
                Kit.Column(
                        Kit.Picture("Trainer").Size(160).Do(trainer =>
                            SpriteAtlases.GetSprite(trainer.GetComponent<Image>()!, SpriteAtlases.ZADI_ICON_ATLAS, "zadi_ask")),
                        Kit.Title("!!DUNGEON_FIRST_NAME", 56),
                        Kit.Body("!!DUNGEON_FIRST_LEVEL_1", 28))
                    .At(Anchor.Center).Hug())
            .With<CanvasGroup>(out view.group, group => group.BlocksRaycasts = false)
            .With(view);

    protected override void OnStart() =>
        group.TweenFade(0, FadeSeconds).SetDelay(ShownSeconds).OnComplete(() => Destroy(Object));
}
