/*
 * Turns a character id and a skill level into the texts that SkillWitness.Changes should give for
 * the units around a cast. ByCharacter holds a template per role, and Expected fills in its
 * letters with numbers read from the skill's own texts, so a change in the tables moves the
 * expectation with it. The wording and the order of effects inside a template must match what the
 * witness writes, since the two are compared as plain strings.
 */
using System.Text.RegularExpressions;

namespace Cindermoor.Game.Tests;

/// <summary>
/// What a starter skill does to its caster, a wounded ally, its target, the target's neighbour, a foe far from it and a fallen
/// ally. The numbers are those that the player reads: A and B from the text of the level, N from the description.
/// </summary>
internal sealed record SkillPromise(
    string Self = "", string Ally = "", string Target = "", string Neighbour = "", string Far = "", string? Fallen = null)
{
    private const string Hit = "-A%";
    private const string Burn = "-A%, burn B% for N";
    private const string Shield = "shield A% for N";
    private const string Regeneration = "+A% of health, regeneration A% of health for N";

    private static readonly Regex Number = new(@"\d+");

    /// <summary>
    /// A role left out stays empty, which is a promise that nothing happens to that unit. A null
    /// Fallen means that no fallen ally takes part. Where a row uses "with", it replaces roles set
    /// by Foes or Friends: 405 hits its target for A and the neighbour and far foe for B.
    /// </summary>
    public static readonly Dictionary<int, SkillPromise> ByCharacter = new()
    {
        [101] = new(Target: Burn),
        [102] = new(Target: "-A%, attack -B% for N"),
        [103] = Foes(Hit) with { Self = "attack +B% for N", Ally = "attack +B% for N" },
        [104] = new(Self: "+B%", Target: Hit),
        [105] = new(Target: Hit, Neighbour: "-B%"),
        [201] = new(Self: "taunt for N, reflect A% for N"),
        [205] = new(Self: "shield A% of health for N, taunt for N"),
        [301] = Foes(Burn),
        [303] = Friends(Shield),
        [305] = new(Target: "-A%, stun for N"),
        [402] = new(Target: "-A%, freeze for N"),
        [404] = new(Target: Hit),
        [405] = Foes("-B%") with { Target = Hit },
        [501] = Foes(Burn),
        [502] = new(Target: "-A%, freeze for N", Neighbour: "-A%, freeze for N"),
        [505] = new(Target: Hit, Neighbour: Hit),
        [601] = Friends("attack +A% for N"),
        [602] = Foes("-A%, attack -B% for N"),
        [605] = Friends(Regeneration + ", cured"),
        [702] = Friends("+A%"),
        [705] = Friends("+A%") with { Fallen = "+B% of health" },
        [802] = new(Self: "minion of level B", Target: Hit),
        [805] = new(Self: "defence +B for N, minion of level A, minion of level A", Ally: "defence +B for N"),
        [1101] = new(Target: Hit),
        [1204] = Friends("attack +A% for N"),
        [1304] = Foes(Hit),
        [1402] = Friends("+A%"),
        [1505] = new(Target: "-A%, attack -B% for N"),
        [1602] = Friends(Shield),
        [1701] = Foes(Burn),
    };

    /// <summary>
    /// The order of the result is the order in which the test lists its witnesses. OfType drops a
    /// null Fallen but keeps empty strings, so there are five entries, or six with a fallen ally.
    /// </summary>
    public string[] Expected(HeroAbilityData skill, int level)
    {
        // A is the first run of digits and B the last, so "120% and 30%" gives 120 and 30, while a
        // text with one number gives the same value for both. A text without digits throws. The
        // replacement is case-sensitive, which leaves the "a" of "attack" alone.
        var numbers = Number.Matches(skill.BehaviourDescriptionByLevel(level));
        return
        [
            .. new[] { Self, Ally, Target, Neighbour, Far, Fallen }.OfType<string>().Select(text => text
                .Replace("A", numbers[0].Value)
                .Replace("B", numbers[^1].Value)
                .Replace("N", Number.Match(skill.Description).Value)),
        ];
    }

    public static HeroAbilityData SkillOf(int characterId) =>
        ServiceLocator.Get<HeroAbilityDatabase>()[ServiceLocator.Get<CharacterStatDatabase>()[characterId].skillIds[0]];

    private static SkillPromise Foes(string each) => new(Target: each, Neighbour: each, Far: each);

    /// <summary>
    /// The two positional arguments are Self and Ally, so the roles of the foes stay empty.
    /// </summary>
    private static SkillPromise Friends(string each) => new(each, each);
}
