namespace Vexhollow.TutorialSystem;

public sealed partial class TutorialObjectEffect
{
    internal static Node Layout(TutorialObjectEffect view) =>
        Kit.Rect("Effect",
            Kit.Picture("AroundGlow", Skins.Glow).Tinted(Palette.TextGold).Into(out view.aroundGlow),
            Kit.Picture("OvalGlow", Skins.Glow).Tinted(Palette.TextGold.WithAlpha(0.8f)).Into(out view.ovalGlow),
            Kit.Picture("RingGlow", Skins.Ring).Tinted(Palette.TextGold).With<ImageHighLightWithFade>().Into(out view.ringGlow),
            Kit.Picture("Badge", Skins.Circle).Tinted(Palette.Fire).Into(out view.imgZadiQuest),
            Kit.Picture("Pointer", Icons.Hand).Size(HandSize).At(Anchor.Center)
                .Into(out view.pointer),
            Kit.Surface("SignBoard", Skins.Pill,
                    Kit.Body(size: 22).Named("Text").Wrap().Into(out view.txtTextSign),
                    Kit.Icon(Icons.ArrowUp, 32).Named("ArrowTop").At(Anchor.Top, 0, 24).Into(out view.ArrowTop),
                    Kit.Icon(Icons.ArrowDown, 32).Named("ArrowBottom").At(Anchor.Bottom, 0, -24).Into(out view.ArrowBottom))
                .AsRow().Pad(24, 12).Width(360).Into(out view.SignBoard))
            .Configure<RectTransform>(rect => rect.SetAnchor(Anchor.Center))
            .With(view)
            .Do(effect => effect.GetComponentsInChildren<Graphic>(true).ToList().ForEach(graphic => graphic.RaycastTarget = false));
}
