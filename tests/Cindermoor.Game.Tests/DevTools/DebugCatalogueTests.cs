/*
 * Checks how DebugCatalogue reads a tool class by its attributes and turns it into ordered groups,
 * actions and live values. The small SampleTool fixes the rules for grouping, priority and empty
 * arguments, while GameDebugTool is checked against the full lists of rows that the panel shows.
 * SetParam, which turns typed text into an argument, is tested here as well, because its results
 * fill the slots that an action is run with.
 */
namespace Cindermoor.Game.Tests;

public sealed class DebugCatalogueTests
{
    [Fact]
    public void GroupsComeInTheOrderOfTheirBestActionAndHideDisabledOnes()
    {
        var catalogue = new DebugCatalogue(typeof(SampleTool));

        // Event leads with 10001, App follows with 10000, and Misc, holding the action without a
        // group or priority, comes last.
        Assert.Equal(["Event", "App", "Misc"], catalogue.Groups.Select(group => group.Title));
        Assert.Equal(["Top", "Typed"], catalogue.Groups[1].Actions.Select(action => action.Name));
        Assert.Equal(["Loose"], catalogue.Groups[2].Actions.Select(action => action.Name));
        // NotShown is a public property too, but lacks the attribute and so must stay out.
        Assert.Equal(["Level"], catalogue.Infos.Select(info => info.Label));
    }

    [Fact]
    public void TheToolsLiveValuesAndFirstGroupsComeInTheirOrder()
    {
        var catalogue = new DebugCatalogue(typeof(GameDebugTool));

        Assert.Equal(
            ["User Id", "Server", "QualityLevel", "App Version", "App BundleCode", "Memory use", "Load Asset Bundle"],
            catalogue.Infos.Select(info => info.Label));
        // Misc leads here though it is last in the sample: its place follows from its actions'
        // priorities and is not fixed.
        Assert.Equal(["Misc", "Event", "App", "GDC"], catalogue.Groups.Take(4).Select(group => group.Title));
    }

    /// <summary>
    /// Rows are split at the bar and compared exactly, so order, spelling and trailing blanks, as
    /// in "FCMSUB ", all count. Renaming, moving or adding an action in one of these groups needs
    /// the same change here.
    /// </summary>
    [Theory]
    [InlineData("Misc", "Reload Game|API Cache|Shop Delta Time|FCM Sub Something|FCM UnSub Something|FCM Sub Inbox|FCM UnSub Inbox|FCM Sub User|FCM UnSub User|Win battle|Print Graphics Log|ClanDeeplink |FCMSUB |FCMUNSUB |GGDeeplink |EventDeeplink |ShowDebugLog")]
    [InlineData("Event", "SetEventTask|FinishAtTask|CompleteBeginnerBook1|CompleteBeginnerBook2|CompleteBeginnerBook3|CompleteBeginnerBook1Helper|CompleteBeginnerBook2Helper|CompleteBeginnerBook3Helper")]
    [InlineData("App", "Assets Info|Test1|NETWORK|Clear All Data|Server time|Clear Cache Data|E/D Game FPS|Send Battle FPS|Enable/Disable")]
    [InlineData("GDC", "Add Chest By Type|Add Chest By ID|Add All Heroes|Cheat Level Heores|Cheat Ability Level|Default User Resources|Building Currencies|Ability Currencies|Add Star Chest")]
    [InlineData("Battle", "Show Battle Stats|Kill Hero1|Kill Hero2|Kill Hero3|Kill Hero4|Log Hero|EffectStatus|E/D JoyStickMode|Super Hero|Super HP Hero|LockOrUnLockCam|Unlimited Time|E/D Game Tips|End Battle with stars|Change Target|BuffAttackHigh|BuffAttackLow|BuffDefenseHigh|BuffDefenseLow|DebuffAttack|BuffSpeed|DebuffSpeed|BuffAttackSpeed|DebuffAttackSpeed|BuffCrRate|DebuffCrrate|BuffCrMulti|DebuffCrMulti|StunHeroEnemy|FreezeHeroEnemy|DebuffHpHero")]
    [InlineData("Battle Misc", "Super Enemies_Towers|Super HP Enemies_Towers|GenMapWithSize|Change Max Height|ChangeRotation|ChangeMapDirection|E/D BaseMapModel|E/D BaseMapUI|CheatChangeBaseCam")]
    [InlineData("League", "Modify Trophies Point|Fake Friend Data|Set vip")]
    [InlineData("Cheat Currency", "Add/Remove Currency|Add Currency EXP|Add all Runes|Cheat rune level|Add a worker")]
    [InlineData("FTUE", "Finish All Tutorial|Finish Main FTUE|Run Tutorial")]
    [InlineData("Match3 Battle", "FillManaEnemy|FillManaHero|UseAbility|ChangeBoadGemElement|Match3")]
    [InlineData("Game Server", "Dev 02|Dev 01|Staging|Live Server|Change Version|Custom Server|Custom Service Config")]
    public void RowsOfEqualPriorityFollowTheToolsCatalogueOrder(string group, string rows)
    {
        var catalogue = new DebugCatalogue(typeof(GameDebugTool));

        Assert.Equal(rows.Split('|'), catalogue.Groups.Single(shown => shown.Title == group).Actions.Select(action => action.Name));
    }

    [Fact]
    public void SlotsNeverSetPassTheZeroValueOfTheirType()
    {
        // Picks Typed, the second action of App. Its three slots are null, and int and long must
        // become 0 and 0L, while a string stays null.
        var typed = new DebugCatalogue(typeof(SampleTool)).Groups[1].Actions[1];
        Assert.Equal([0, null, 0L], typed.Arguments(new object?[3]));
    }

    /// <summary>
    /// A text that does not parse is treated by type: an int slot is overwritten with 0, so "12a"
    /// gives 0, whereas a long or float slot keeps what it held. A type without a conversion, such
    /// as bool, leaves the slot alone too.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), "12", 12)]
    [InlineData(typeof(int), "12a", 0)]
    [InlineData(typeof(long), "9000000000", 9000000000L)]
    [InlineData(typeof(long), "nine", "kept")]
    [InlineData(typeof(float), "1.5", 1.5f)]
    [InlineData(typeof(float), "1,5e", "kept")]
    [InlineData(typeof(string), "BOT_x", "BOT_x")]
    [InlineData(typeof(bool), "true", "kept")]
    public void ATextBecomesAnArgumentOfItsParametersType(Type type, string text, object expected)
    {
        // A starting value that no conversion yields, so an untouched slot can be told from one
        // set to zero.
        object? slot = "kept";
        GameDebugToolBase.SetParam(text, type, ref slot);
        Assert.Equal(expected, slot);
    }

    /// <summary>
    /// Read by reflection: the attributes matter and the bodies stay empty. Changing a priority, a
    /// group or a parameter type alters what the tests above expect.
    /// </summary>
    private sealed class SampleTool
    {
        [DebugInfo("Level")]
        public int Level => 3;

        public int NotShown => 4;

        [DebugAction("Loose")]
        public void Loose()
        {
        }

        [DebugAction("Hidden", "Event", 20000, isEnable: false)]
        public void Hidden()
        {
        }

        [DebugAction("Top", "App", 10000)]
        public void Top()
        {
        }

        /// <summary>
        /// Given no priority, so it comes after Top within App.
        /// </summary>
        [DebugAction("Typed", "App")]
        public void Typed(int count, string name, long stamp)
        {
        }

        /// <summary>
        /// Declared last and just one above Top's 10000, so the Event group can come first by
        /// priority alone.
        /// </summary>
        [DebugAction("Event", "Event", 10001)]
        public void Event()
        {
        }
    }
}
