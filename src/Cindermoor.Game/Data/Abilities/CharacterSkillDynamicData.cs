namespace Vexhollow.Devevez;

/// <summary>One skill slot of a hero, as the hero screens show it. The level is a copy, not a link.</summary>
public sealed class CharacterSkillDynamicData(int id, ReactiveProperty<int> level, int position)
{
    public ReactiveProperty<int> Id { get; } = new(id);

    public ReactiveProperty<int> Level { get; } = new(level.Value);

    public ReactiveProperty<int> Position { get; } = new(position);

    public HeroAbilityData StaticData { get; set; } = null!;
}
