/*
 * Keeps the player's heroes and works out what can be unlocked, enhanced or levelled up as
 * currencies change. AddCharacters fills listCharacter, from which UpdateCharacterDataQuartSort
 * and ResetDefender derive the sorted list and the defenders; these do not follow later additions
 * until they are called again. OnCurrencyChange leads to the unlock check and the three upgrade
 * updates, each of which returns early or does nothing unless the currency matters to it.
 * Unlocking can spend a currency and so re-enter this path before the first pass has ended.
 */
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

public sealed partial class PlayerGameDataMaster
{
    /// <summary>Every hero of the player, locked ones included.</summary>
    public ReactiveCollection<Character> listCharacter { get; } = [];

    /// <summary>Copies of the unlocked heroes for the base; later changes reach them at <see cref="ResetDefender"/>.</summary>
    public List<Character> listDefender { get; } = [];

    /// <summary>The heroes with the active squad first.</summary>
    public List<Character> listCharacterQuartSort { get; private set; } = [];

    private static CharacterStatDatabase HeroTable => ServiceLocator.Get<CharacterStatDatabase>();

    /// <remarks>Badges ask every second, so this walks the list by index.</remarks>
    public Character? GetCharacterDataByStaticID(int id)
    {
        for (var i = 0; i < listCharacter.Count; i++)
        {
            if (listCharacter[i].StaticId == id)
            {
                return listCharacter[i];
            }
        }

        return null;
    }

    public Character? GetDefenderDataByStaticID(int id) => listDefender.Find(hero => hero.StaticId == id);

    /// <summary>
    /// Despite the name, this takes a position in listDefender, not a hero's id, and throws when it
    /// is out of range.
    /// </summary>
    public Character GetDefenderDataByID(int index) => listDefender[index];

    public void AddCharacters(IEnumerable<UserDataProto.Types.HeroProto>? heroes)
    {
        // Cleared first, so loading again replaces the heroes instead of doubling them; null
        // leaves the list empty.
        listCharacter.Clear();
        foreach (var hero in heroes ?? [])
        {
            listCharacter.Add(new Character(hero));
        }
    }

    public void SetCharacterModifierStats()
    {
        foreach (var hero in listCharacter)
        {
            hero.AddFirstModifierStat();
        }
    }

    public void UpdateCharacterData(Character newData)
    {
        if (listCharacter.FirstOrDefault(hero => hero.Id == newData.Id) is { } old)
        {
            // Replaced at the same index, so the order stays; a hero whose Id is not in the list
            // is ignored, not added.
            listCharacter[listCharacter.IndexOf(old)] = newData;
        }
    }

    public void UpdateCharacterDataQuartSort()
    {
        // Squad members come in squad order and the rest in list order: squad 7, 3 with heroes 3,
        // 5, 7 gives 7, 3, 5. Squad ids that match no hero are dropped, and without squad data the
        // list order is kept.
        var squad = GetSquadData()?.GetSquadList() ?? [];
        listCharacterQuartSort =
        [
            .. squad.Select(GetCharacterDataByStaticID).OfType<Character>(),
            .. listCharacter.Where(hero => !squad.Contains(hero.StaticId)),
        ];
    }

    public void ResetDefender()
    {
        listDefender.Clear();
        listDefender.AddRange(listCharacter.Where(hero => hero.Unlocked).Select(hero => hero.ToDefender()));
    }

    /// <summary>The static id of a hero to offer a free upgrade for, or 0.</summary>
    public int HeroIdFreeLevelUpOrPowerUp()
    {
        // Groups the heroes by weight, drops negative weights and picks at random within the
        // heaviest group. With weights -1, 0, 2 and 2, the choice is between the two heroes of
        // weight 2. When no group is left, MaxBy gives null and the method returns 0.
        var heaviest = listCharacter
            .Where(hero => hero.CanFreeLevelUp || hero.CanFreePowerUp)
            .GroupBy(hero => hero.GetFreeLevelUpWeight())
            .Where(group => group.Key >= 0)
            .MaxBy(group => group.Key)?.ToList();
        return heaviest?[Rng.Range(0, heaviest.Count)].StaticId ?? 0;
    }

    public void OnCurrencyChange(string currencyName, int oldValue, int newValue)
    {
        // Goes first because it can add and unlock heroes, which the counts made by the calls
        // after it should include.
        CheckCharacterUnlock(currencyName);
        UpdateCharacterEnhance(currencyName);
        UpdateCharacterLevelUp(currencyName);
        UpdateCharacterLevelupSkill(currencyName);
        ServiceLocator.Get<GachaDatabase>().CheckSummonable(currencyName, oldValue, newValue);
    }

    public void CheckCharacterUnlock(string name)
    {
        if (!HeroTable.UnlockCurrencies.TryGetValue(name, out var staticIds))
        {
            return;
        }

        // A hero the player does not have yet is added as soon as a currency that unlocks it
        // changes, so that the unlock check below covers it too.
        foreach (var staticId in staticIds.Where(id => GetCharacterDataByStaticID(id) == null))
        {
            var hero = new Character(0, staticId);
            listCharacter.Add(hero);
            ServiceLocator.Get<AddCharacterSignal>().Dispatch(hero);
        }

        // Over a copy, because unlocking spends a currency and so comes back here.
        foreach (var hero in listCharacter.ToList().Where(hero => !hero.Unlocked && hero.IsAbleToUnlock()))
        {
            // The filter runs lazily, hero by hero, so each one is tested against what is left
            // after earlier unlocks have spent their currency.
            ServiceLocator.Find<CharacterUnlockSignal>()?.Dispatch(hero.StaticId);
        }
    }

    public void UpdateCharacterEnhance(string name)
    {
        if (HeroTable.EnhanceCurrencies.ContainsKey(name))
        {
            RefreshHeroFlags();
            // Counts over all heroes, unlike the two level-up badges, which look only at
            // LeadingHeroes.
            badges.EnhancableCharacters.Value = listCharacter.Count(hero => hero.CanEnhance);
        }
    }

    public void UpdateCharacterLevelUp(string name)
    {
        if (HeroTable.LevelUpCurrencies.ContainsKey(name))
        {
            foreach (var hero in listCharacter)
            {
                // The flag is set on every hero, although the badge below counts only the leading
                // ones.
                hero.Levelupable.Value = hero.CanLevelUp ? 1 : 0;
            }

            badges.LevelUpableCharacters.Value = LeadingHeroes().Count(hero => hero.CanLevelUp);
        }
    }

    public void UpdateCharacterLevelupSkill(string name)
    {
        if (!ServiceLocator.Get<HeroAbilityDatabase>().AbilityCurrecies.Contains(name))
        {
            return;
        }

        foreach (var hero in listCharacter)
        {
            hero.LevelUpSkillable.Value = hero.CanLevelUpAnySkill ? 1 : 0;
        }

        badges.LevelUpableCharacterSkill.Value = LeadingHeroes().Count(hero => hero.CanLevelUpAnySkill);
    }

    private void RefreshHeroFlags()
    {
        foreach (var hero in listCharacter)
        {
            hero.RefreshUpgradeFlags();
        }
    }

    /// <summary>About a squad's worth of the highest-level heroes: the only ones that the upgrade badges count.</summary>
    private List<Character> LeadingHeroes()
    {
        var leading = new List<Character>();
        foreach (var hero in listCharacter)
        {
            if (leading.Count >= HIGHEST_HERO_COUNT)
            {
                var lowest = leading.Min(held => held.Level.Value);
                if (hero.Level.Value < lowest)
                {
                    continue;
                }

                // Heroes level with the lowest are kept until a higher one comes, which then
                // pushes them all out. With a limit of 3, levels 5, 4, 4 and another 4 make four
                // entries; a 6 then removes the three 4s and leaves 5, 6. The result can therefore
                // be longer or shorter than the limit.
                leading.RemoveAll(held => held.Level.Value == lowest && lowest < hero.Level.Value);
            }

            leading.Add(hero);
        }

        return leading;
    }
}
