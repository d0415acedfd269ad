/*
 * Shows a newly unlocked hero from his static data alone. Layout builds a fixed row of star icons
 * and the empty avatar, element and name; FillData then looks the hero up by id in
 * CharacterStatDatabase and fills them in.
 */
namespace Vexhollow.Devevez;

/// <summary>Tells that a summon has unlocked a hero: its avatar, its element and its first stars. Data: the hero's id.</summary>
public sealed class SummonHeroUnlockedPopup : BasePopupView
{
    /// <summary>
    /// The number of star icons built, and so the most that can be shown.
    /// </summary>
    private const int MaxStars = 5;

    internal readonly List<Image> stars = [];
    internal Image avatar = null!;
    internal Image element = null!;
    internal Label heroName = null!;

    public override void FillData(object data)
    {
        if (data is null)
        {
            Log.Error("No data fill to SummonHeroUnlockedPopup...");
            return;
        }

        int heroId;
        try
        {
            // Unboxing accepts a boxed int and nothing else: even a long throws. The error is
            // logged and thrown on to the caller, whereas null data is logged and leaves the popup
            // unfilled.
            heroId = (int)data;
        }
        catch (InvalidCastException error)
        {
            Log.Error(error.ToString());
            throw;
        }

        var hero = ServiceLocator.Get<CharacterStatDatabase>()[heroId];
        // A baseStar of 3 shows the icons at 0, 1 and 2 and hides those at 3 and 4.
        foreach (var (index, star) in stars.Index())
            star.Object.SetActive(index < hero.baseStar);
        // A hero whose code name matches no figure kind gets the placeholder icon.
        avatar.Sprite = Figures.KindIn(hero.codeName) is { } kind ? Portraits.Of(kind, hero.element, Framing.Full) : Icons.Placeholder;
        element.Sprite = Icons.Of(hero.element);
        heroName.Text = hero.DisplayName;
    }

    [Popup]
    internal static Node Layout(SummonHeroUnlockedPopup view) =>
        Kit.Dialog(view, "!!HERO_UNLOCKED",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Stack(Kit.Rays(Palette.TextGold.WithAlpha(0.5f), 260), Kit.Icon(null, 200).Named("Avatar").Into(out view.avatar))
                    .Size(220, 220),
                Kit.Row(Kit.Icon(null, 36).Named("Element").Into(out view.element),
                    Kit.Title("", 28).Named("Name").Wrap(false).Into(out view.heroName)).Gap(6),
                Kit.Row(Enumerable.Range(0, MaxStars).Select(_ => Kit.Icon(Icons.Star, 32).Into(view.stars))).Named("Stars").Gap(2))
            .OverPrevious();

    /// <summary>
    /// Picks a hero with the highest baseStar, to show as many stars as the data allows.
    /// </summary>
    [Gallery("popup-summon-hero-unlocked", Boot = true)]
    private static void Sample() => UIGallery.Popup<SummonHeroUnlockedPopup>(
        ServiceLocator.Get<CharacterStatDatabase>().Values.MaxBy(hero => hero.baseStar)!.id);
}
