/*
 * Checks what the hero popups show for a hero's roles, element and skills. The constructor opens
 * the bundles and loads a sample player, whose master tells owned heroes from the others. Each
 * test spawns a popup under PopupRoot, fills it, and reads its icons, labels or skill items. Some
 * tests first change the records held by the shared databases, because the static popup is given
 * only a hero's id.
 */
namespace Cindermoor.Game.Tests;

public sealed class HeroInfoTests : UITest
{
    private readonly PlayerGameDataMaster master;

    public HeroInfoTests()
    {
        TestBundles.Open();
        master = SamplePlayer.Load();
    }

    // The profile shows the element and the roles by their icons alone, one icon a role.
    [Fact]
    public void TheProfileShowsOneRoleIconARoleAndNoWordsForThem()
    {
        var knight = master.GetCharacterDataByStaticID(101)!;
        var popup = Spawn<CharacterInfoPopup>(CharacterInfoPopup.Layout);
        popup.FillData(new object[] { knight, false });
        Step(1);

        Assert.Equal(knight.StaticData.Role.Length, popup.Roles.Count(icon => icon.Object.ActiveInHierarchy));
        var words = popup.GetComponentsInChildren<Label>().Where(label => label.Object.ActiveInHierarchy)
            .Select(label => label.Text).ToList();
        // A text is sought by its upper-case key, so an element named Fire would have to appear as
        // !!FIRE to fail this.
        Assert.DoesNotContain($"!!{knight.StaticData.element.ToString().ToUpperInvariant()}", words);
        Assert.All(knight.StaticData.Role, role => Assert.DoesNotContain($"!!{role.ToString().ToUpperInvariant()}", words));
    }

    /// <summary>
    /// Each role takes 68 units with no gap between them: 1 × 68 = 68 and 3 × 68 = 204.
    /// </summary>
    [Theory]
    [InlineData(1, 68)]
    [InlineData(3, 204)]
    public void TheStaticPopupsRoleRowIsAsWideAsItsRoles(int roles, float width)
    {
        var hero = ServiceLocator.Get<CharacterStatDatabase>()[501];
        // The record is changed in place before the fill, since the popup gets only the id 501 and
        // the row must follow the roles stored under it.
        hero.Role = [.. Enumerable.Repeat(CharacterRole.Fighter, roles)];
        var popup = Spawn<CharacterStaticInfoPopupView>(CharacterStaticInfoPopupView.Layout);
        popup.FillData(new object[] { 501, 1 });

        Assert.Equal(width, popup.rolesContainer.SizeDelta.X);
        Assert.Equal(roles, popup.Roles.Count(icon => icon.Object.ActiveSelf));
    }

    // Skill levels given with the hero win over the player's own, and a hero nobody owns shows level 0; the third skill
    // stays locked either way.
    [Theory]
    [InlineData(new[] { 3, 2, 1 }, new[] { 3, 2, 1 })]
    [InlineData(null, new[] { 0, 0, 0 })]
    public void TheStaticPopupShowsTheGivenSkillLevelsOrNoneAndLocksTheThird(int[]? given, int[] shown)
    {
        // A hero for whom the player has no data leaves no levels of the player's own to show, so
        // the second case must come out as zeros.
        var unowned = ServiceLocator.Get<CharacterStatDatabase>().Values.First(hero => master.GetCharacterDataByStaticID(hero.id) == null);
        unowned.skillIds = [.. ServiceLocator.Get<HeroAbilityDatabase>().Keys.Take(3)];
        var popup = Spawn<CharacterStaticInfoPopupView>(CharacterStaticInfoPopupView.Layout);
        // The levels are an optional third argument, passed as a list; without them the array ends
        // after two values.
        popup.FillData(given == null ? new object[] { unowned.id, 1 } : new object[] { unowned.id, 1, given.ToList() });

        Assert.Equal(shown, popup.lstSkillsItems.Select(item => item.SkillData!.Level.Value));
        Assert.Equal([true, true, false], popup.lstSkillsItems.Select(item => item.isUnlocked.Value));
    }

    // Reached levels are green; a level row that is empty writes no line, and the levels keep their numbers.
    [Theory]
    [InlineData("xxx", 2, "1+ 2+ 3")]
    [InlineData("x.xx", 2, "1+ 3 4")]
    public void TheSkillDescriptionWritesALineForEachLevelRowThatIsThere(string rows, int level, string lines)
    {
        // Each x becomes a level row and any other character a null one, so "x.xx" has rows for
        // levels 1, 3 and 4 only.
        var ability = new HeroAbilityData
        {
            CodeName = "Probe", LevelData = [.. rows.Select(row => row == 'x' ? new HeroAbilityLevelData() : null!)],
        };
        var popup = Spawn<CharacterInfoPopupView>(CharacterInfoPopupView.Layout);
        popup.FillData(master.GetCharacterDataByStaticID(101)!);
        popup.lstSkillsItems[0].SkillData = new(1, new(level), 1) { StaticData = ability };
        popup.OnSelectSkill(1);

        // A trailing + marks a reached level. With "1+ 3 4" at level 2, level 1 is expected in
        // green, 3 and 4 plain, and nothing for the empty second row.
        var expected = string.Concat(lines.Split(' ').Select(line => line.EndsWith('+')
            ? $"\n<color=#65D024FF>!!HA_PROBE_BH_LVL_{line.TrimEnd('+')}</color>"
            : $"\n!!HA_PROBE_BH_LVL_{line}"));
        Assert.Equal($"<size=26>!!HA_PROBE_DESC</size>\n{expected}", popup.lbSkillDescription.Text);
    }

    private T Spawn<T>(Func<T, Node> layout) where T : Component, new()
    {
        Node.Of(layout).Into(out T popup).Spawn(PopupRoot.Transform);
        return popup;
    }
}
