/*
 * Picks a lit or an empty sprite for each star image, with both public entry points ending in one
 * loop. An unlocked hero shows its current stars in the sprite of its rarity, a locked one its
 * base stars in the "next" sprite.
 */
namespace Vexhollow.Devevez;

/// <summary>Fills the star images of a hero card.</summary>
public static class SetStarHeroHelper
{
    private const string EmptyStar = "UI_HERO_CARD_STAR_EMPTY";
    private const string NextStar = "UI_HERO_CARD_STAR_NEXT";

    public static void SetStars(IReadOnlyList<Image> stars, Character character, SpriteAtlas atlas)
    {
        if (character.Unlocked)
        {
            SetStars(stars, character.Star.Value, character.StaticData.rarity, atlas);
        }
        else
        {
            Fill(stars, character.StaticData.baseStar, NextStar, atlas);
        }
    }

    public static void SetStars(IReadOnlyList<Image> stars, int starValue, RarityType rarity, SpriteAtlas atlas) =>
        Fill(stars, starValue, $"UI_HERO_CARD_STAR_{rarity.ToString().ToUpperInvariant()}", atlas);

    private static void Fill(IReadOnlyList<Image> stars, int lit, string litSprite, SpriteAtlas atlas)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            // With 5 images and 3 lit, indices 0 to 2 are lit and 3 and 4 empty.
            stars[i].Sprite = atlas.GetSprite(i < lit ? litSprite : EmptyStar);
        }
    }
}
