namespace Vexhollow.Devevez;

public partial class BaseUICard
{
    internal const float CardWidth = 216;
    internal const float CardHeight = 232;

    private const float Inset = 9;
    private const float TitleBand = 52;
    private const float FooterMargin = 14;

    /// <summary>
    /// The frame that all cards share: banner, title, lock and button. The content lies over the banner. The lock
    /// covers the whole banner, and the title stands over the lock, so that no greyed piece of the picture peeks out
    /// behind the title of a locked card.
    /// </summary>
    internal static Node Frame(BaseUICard view, FeatureType feature, string title, Tone tone, params IEnumerable<Node?> content)
    {
        view.FeatureType = feature;
        return Kit.Rect(view.GetType().Name,
                Kit.Surface("Face", Skins.Card(tone),
                        Kit.Glow(Color.White.WithAlpha(0.5f), 200),
                        Kit.Group("Window",
                                LoadODLImage.Picture("Banner").With(new AspectFitter { Mode = AspectMode.EnvelopeParent })
                                    .Into(out view.banner))
                            .Fill(Inset).Clipped())
                    .Children(content)
                    .Fill().With<GroupChangeGrayScale>(),
                Kit.Surface("Lock", Skins.Rounded,
                        Kit.Icon(Icons.Lock, 48),
                        Kit.Body("", 20).Size(CardWidth - 28, 100).Into(out view.lockCondition))
                    .Tinted(Palette.Well).AsColumn(4).Pad(new Padding(0, 0, TitleBand - Inset, 0))
                    .Fill(Inset).Inactive().Into(out view.lockHolder),
                Kit.Title(title, 26).Configure<Label>(label => label.FontStyle = FontStyle.UpperCase)
                    .Dock(Anchor.Top, 40, new Padding(12, 10)))
            .Size(CardWidth, CardHeight).Pressable().Into(out view.myButton).With(view);
    }

    /// <summary>The dark line of text at the foot of a card.</summary>
    internal static Node Footer(params IEnumerable<Node?> content) =>
        Kit.Pill(content).Named("Footer").Dock(Anchor.Bottom, 36, new Padding(FooterMargin, FooterMargin));
}
