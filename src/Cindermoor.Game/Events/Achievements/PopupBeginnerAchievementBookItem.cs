/*
 * Shows one book in the popup's list and passes clicks to SelectBook. The choice comes back
 * through the popup's currentBook, so a cover marks or unmarks itself without knowing the others.
 * A second subscription follows the book's lock and sets the grey look. Cells are reused, so
 * SetData replaces the listeners of the book shown before, and OnDisable drops both subscriptions.
 */
namespace Vexhollow.Devevez;

/// <summary>A book's cover: tilted and framed while chosen, grey while locked.</summary>
public sealed class PopupBeginnerAchievementBookItem : RecyclingCell
{
    internal Button button = null!;
    internal SceneObject selectFrame = null!;
    internal SceneObject selectBg = null!;
    internal SceneObject selectGlow = null!;
    internal Image bookIcon = null!;
    internal ChangeGrayScaleBase grayScale = null!;

    private IDisposable? selection;
    private IDisposable? lockListener;

    public IEvent? AchievementBook { get; private set; }

    public void SetData(PopupBeginnerAchievement popup, int index)
    {
        var book = AchievementBook = popup.Books![index];
        // A reused cell still has the click handler of its earlier book and would select that one
        // too.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() => popup.SelectBook(index));
        selection?.Dispose();
        selection = popup.currentBook.Subscribe(chosen =>
        {
            // While no book is chosen the value is -1, which matches no index, so the marks are
            // off.
            foreach (var mark in (SceneObject[])[selectFrame, selectBg, selectGlow])
                mark.SetActive(chosen == index);
            bookIcon.Transform.LocalRotation = Quaternion.Euler(0, 0, chosen == index ? -5 : -1);
        });
        lockListener?.Dispose();
        // Null means that no state has been seen yet. A book already open goes from null to true
        // without a glow; one that opens while shown goes from false to true and glows.
        bool? wasUnlocked = null;
        lockListener = book.Unlocked.Subscribe(unlocked =>
        {
            if (wasUnlocked == false && unlocked)
                ServiceLocator.Find<TutorialEnvController>()?.SetHighlightObject(Object, PopupBeginnerAchievement.HintGlow);
            wasUnlocked = unlocked;
            grayScale.SetGrayScale(!unlocked);
        });
    }

    /// <summary>
    /// Used for the template's registration and by the popup's LoadTemplate, so both sides keep the
    /// same path.
    /// </summary>
    internal const string TemplatePath = "Prefabs/UI/PopupBeginnerAchievementBookItem";

    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(PopupBeginnerAchievementBookItem view) =>
        Kit.Rect("Book",
                Kit.Glow(Palette.TextGold, 200).Named("SelectGlow").Inactive().Into(out view.selectGlow),
                Kit.Surface("SelectBg", Skins.Rounded).Tinted(Palette.TextGold.WithAlpha(0.35f)).Fill(-2).Inactive().Into(out view.selectBg),
                Kit.Highlight().Inactive().Into(out view.selectFrame),
                Kit.Surface("Cover", Skins.Card(Tone.Magic), Kit.Icon(Icons.Book, 72).At(Anchor.Center))
                    .Fill(6).Into(out view.bookIcon))
            .Size(BookWidth, PopupBeginnerAchievement.BookSize).With<GroupChangeGrayScale>().Into(out view.grayScale)
            .Pressable().Into(out view.button);

    private const float BookWidth = 136;

    protected override void OnDisable()
    {
        selection?.Dispose();
        lockListener?.Dispose();
        // Takes off the unlock glow, which would otherwise stay tied to a cover no longer shown.
        ServiceLocator.Find<TutorialEnvController>()?.UnSetEffectObject(Object, isDestroyEffectObj: true);
    }
}
