/*
 * Builds the node tree of one tutorial effect and hands its parts to the view's fields through out
 * parameters. The glows, the badge and the sign board start inactive; SetHighlightEffect turns on
 * the part that its data names and scales or sizes it, and the sign board's routine shows the
 * board.
 */
namespace Vexhollow.TutorialSystem;

public sealed partial class TutorialObjectEffect
{
    // A glow's particles span ten canvas units at scale one: its scale is a tenth of the side it lights.
    private const float GlowSpan = 10;

    /// <summary>
    /// A control 100 by 60 with the offset of 50 gets an around glow at scale (100 + 50) / 10 = 15,
    /// so it spans 150. IgnoreLayout keeps a layout group on the control from moving the effect as
    /// one more child. The raycast step comes last and includes inactive graphics, so that no part
    /// takes the taps meant for the control.
    /// </summary>
    internal static Node Layout(TutorialObjectEffect view) =>
        Kit.Rect("Effect",
            Fx.Glow(Palette.TextGold, GlowSpan, seconds: 1.2f).Looping(2).OnCanvas().Named("AroundGlow").Size(GlowSpan, GlowSpan)
                .Inactive().Into(out view.aroundGlow),
            Kit.Picture("OvalGlow", Skins.Glow).Tinted(Palette.TextGold.WithAlpha(0.8f)).Fill().Inactive().Into(out view.ovalGlow),
            Fx.Ring(Palette.TextGold, GlowSpan).Looping(2).Configure<ParticleSystem>(ring => ring.StartLifetime = 1.2f).OnCanvas().Named("RingGlow").Size(GlowSpan, GlowSpan)
                .Inactive().Into(out view.ringGlow),
            Kit.Picture("Badge", Skins.Circle).Tinted(Palette.Fire).Inactive().Into(out view.imgZadiQuest).Children(
                Fx.Sparkle(Color.White, 1, 4).Looping(3).OnCanvas().Named("BadgeSparkle")),
            Kit.Surface("SignBoard", Skins.Pill,
                    Kit.Body(size: 22).Named("Text").Wrap().Into(out view.txtTextSign),
                    Kit.Icon(Icons.ArrowUp, 32).Named("ArrowTop").At(Anchor.Top, 0, 24).Into(out view.ArrowTop),
                    Kit.Icon(Icons.ArrowDown, 32).Named("ArrowBottom").At(Anchor.Bottom, 0, -24).Into(out view.ArrowBottom))
                .AsRow().Pad(24, 12).Width(360).Inactive().Into(out view.SignBoard))
            .Configure<RectTransform>(rect => rect.SetAnchor(Anchor.Center))
            .With(new LayoutElement { IgnoreLayout = true })
            .With(view)
            .Do(effect => effect.GetComponentsInChildren<Graphic>(true).ToList().ForEach(graphic => graphic.RaycastTarget = false));
}
