/*
 * Fills single parts of a hero layout, such as the name, level bar, stars or a skill icon, from
 * one Character. A caller passes the hero to UpdateView, which copies values into controls that
 * must be wired beforehand. The details keep no hero and listen for no changes, so a new level or
 * star shows only after another call.
 */
namespace Vexhollow.Devevez;

/// <summary>A part of a screen that fills itself from the hero that it is given.</summary>
public interface IUpdateViewByCharacter
{
    void UpdateView(Character hero);
}

/// <summary>Marks an object of a hero layout; it does nothing itself.</summary>
public sealed class UpdateViewByCharacterWithStaticData : Component;

/// <summary>Fills one detail of a hero when asked, for layouts that show less than the info popups.</summary>
public abstract class CharacterInfoDetail : Component, IUpdateViewByCharacter
{
    public abstract void UpdateView(Character hero);
}

public sealed class CharacterInfoUpdateElementIconView : CharacterInfoDetail
{
    internal Image icon = null!;

    public override void UpdateView(Character hero) =>
        SpriteAtlases.GetSprite(icon, SpriteAtlases.MAIN_ATLAS, $"UI_Icon_Element_{hero.StaticData.element}");
}

public sealed class CharacterInfoUpdateLevelView : CharacterInfoDetail
{
    internal Slider bar = null!;
    internal Label level = null!;

    public override void UpdateView(Character hero)
    {
        // The cast keeps the fraction: level 30 of 60 gives 0.5, where whole-number division would
        // give 0. Max stops a MaxLevel of 0 from dividing by zero.
        bar.NormalizedValue = (float)hero.Level.Value / Math.Max(hero.MaxLevel, 1);
        level.Text = $"Level {hero.Level.Value}";
    }
}

public sealed class CharacterInfoUpdateNameView : CharacterInfoDetail
{
    internal Label codeName = null!;

    public override void UpdateView(Character hero) => codeName.Text = hero.StaticData.codeName;
}

public sealed class CharacterInfoUpdateSkillIconView : CharacterInfoDetail
{
    internal Image icon = null!;
    internal int skillIndex;

    public override void UpdateView(Character hero)
    {
        // An index past the hero's skills yields the default id. If no ability has that id, the
        // icon keeps the picture it had.
        var id = hero.StaticData.skillIds.ElementAtOrDefault(skillIndex);
        if (ServiceLocator.Get<HeroAbilityDatabase>().GetValueOrDefault(id) is { } ability)
            SpriteAtlases.GetSprite(icon, SpriteAtlases.ABILITY_ATLAS, $"UI_Skill_{ability.CodeName}");
    }
}

public sealed class CharacterInfoUpdateStarView : CharacterInfoDetail
{
    internal readonly List<SceneObject> stars = [];

    public override void UpdateView(Character hero)
    {
        // Indexes start at 0, so a hero with 3 stars lights 0, 1 and 2 and hides the rest.
        foreach (var (index, star) in stars.Index())
            star.SetActive(index < hero.Star.Value);
    }
}

public sealed class CharacterInforUpdateListStatItemView : CharacterInfoDetail
{
    internal StatsListView stats = null!;

    public override void UpdateView(Character hero) => stats.SetData(hero);
}
