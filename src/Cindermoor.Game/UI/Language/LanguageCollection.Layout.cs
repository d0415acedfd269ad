/*
 * Builds the language picker: a button with the current language, a list below it that starts
 * hidden, and an inactive prototype of a language item.
 */
namespace Vexhollow.Devevez;

public sealed partial class LanguageCollection
{
    internal static Node Layout(LanguageCollection view) =>
        Kit.Column(
                Node.Of<LanguageItem>(LanguageItem.Layout).Named("Current").Into(out view.btnLanguage),
                Kit.List("Languages").Size(304, 96).Inactive().Into(out view.LanguageListScroller),
                Node.Prototype<LanguageItem>(LanguageItem.Layout).Inactive().Into(out view.LanguageItemPrefab))
            .Named("Language").Gap(4);

    [Gallery("language-picker")]
    private static IEnumerator Sample()
    {
        var picker = UIGallery.View<LanguageCollection>(view => Layout(view).At(Anchor.Center));
        yield return Wait.Seconds(0.1f);
        // Calls the button's handler directly, after a short wait that gives the picker time to
        // start.
        picker.OnBtnLanguageClicked();
    }
}
