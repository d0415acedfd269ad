/*
 * Runs ContentCheck over small repositories and looks for the problem that each planted mistake
 * should raise. Every test writes just the tables, texts or source lines it needs into a temporary
 * folder, runs the check on that folder and searches the returned messages for a fragment. So bare
 * a repository may raise other problems too, so the tests never compare the whole list. xUnit
 * makes a new instance for each case, which gives each its own folder, deleted by Dispose.
 */
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// The comment line counts as a row: the header is row 1 and the comment row 2, so the first
    /// league stands in row 3, as the expected messages say. It is a constant because attributes
    /// can only join constants.
    /// </summary>
    private const string League = "Id,LeagueDown,LeagueUp,Rewards,HeroId,BuildingId,GachaId\n# A comment\n";

    /// <summary>
    /// With no comment line here, the first lesson is row 2. A record needs four empty cells after
    /// its priority to put its feature under LockFeature.
    /// </summary>
    private const string Lessons = "ID,Name,Priority,PreTaskIDs,SequenceStepIDs,BreakSequenceStepIDs,RequiredStepID,LockFeature,UnlockRequire,FinishRequire\n";

    private readonly string repository = Directory.CreateTempSubdirectory("content-check").FullName;

    [Theory]
    [InlineData("content/tables/League.csv", League + "1,0,many,,,,1", "League.csv, row 3, column \"LeagueUp\"")]
    [InlineData("content/tables/League.csv", League + "1,0,9,,777,,1", "column \"HeroId\": there is no Character.Id \"777\"")]
    [InlineData("content/tables/League.csv", League + "1,0,9,,,,1\n1,0,9,,,,1", "League.csv, row 4: An item with the same key")]
    [InlineData("content/tables/League.csv", League + "2,0,9,,,,1", "without gaps")]
    [InlineData("content/tables/ElementWheel.csv", "AttackerElement,TargetElement,MultiplierAttack\nFire,Wood,1",
        "ElementWheel.csv, row 2, column \"TargetElement\": \"Wood\" is not")]
    [InlineData("content/texts/a.csv", "Key,EN\n!!A,a\n!!A,b", "a.csv, row 3: \"!!A\" is already defined")]
    [InlineData("src/View.cs", "\nShow(\"!!GONE\");", "src/View.cs:2: there is no text \"!!GONE\"")]
    [InlineData("src/View.cs", "toast.ShowMessage(\"Oops\");", "src/View.cs:1: the toast \"Oops\" is no text key")]
    [InlineData("src/View.cs", "ServiceLocator.Find<ErrorSignal>()?.Dispatch(\"Oops\");", "src/View.cs:1: the toast \"Oops\" is no text key")]
    [InlineData("src/View.cs", "MiscParams.TryGetInt(\"Gone\", 1);", "src/View.cs:1: there is no tuning value \"Gone\"")]
    [InlineData("src/View.cs", "Play(\"sfx_gone\");", "src/View.cs:1: there is no sound \"sfx_gone\"")]
    [InlineData("src/View.cs", "Play(\"mus_gone\");", "there is no sound \"mus_gone\"")]
    [InlineData("src/View.cs", "Show(\"UI_Btn_Gone\");", "there is no sprite \"UI_Btn_Gone\"")]
    [InlineData("src/View.cs", "Resources.Load<Sprite>(\"Gone\");", "there is no asset \"Gone\"")]
    [InlineData("src/View.cs", "Spawn(\"Prefabs/UI/Gone\");", "there is no template \"Gone\"")]
    [InlineData("content/tables/GameNews.csv", "ID,BannerName\n1,Gone", "column \"BannerName\": there is no sprite \"Gone\"")]
    [InlineData("content/tables/Currency.csv", "Id,Name\n1,Tin", "there is no text \"!!DNAME_CUR_TIN\"")]
    [InlineData("content/tables/Dungeon.csv", "Id,RewardPools\n1,D-Gone", "there is no pool \"Gone\"")]
    [InlineData("content/tables/TutorialTask.csv", Lessons + "1,One,1,,,,,Summon,,", "the lesson 1 locks Summon, which is no feature")]
    [InlineData("content/tables/TutorialTask.csv", Lessons + "1,One,1,,,,,dungeon,,\n2,Two,2,,,,,\"clan,dungeon\",,",
        "the lesson 2 locks dungeon, which the lesson 1 locks already")]
    [InlineData("content/tables/TutorialTask.csv", Lessons + "1,One,1,,,,,dungeon,PlayerLevel:3,",
        "there is no text \"!!CONDITION_UNLOCK_DUNGEON_PLAYERLEVEL\"")]
    public void AMistakeIsReportedWithItsPlace(string file, string text, string expected)
    {
        // The game's real characters are copied in first, so that a reference such as HeroId 777
        // is checked against a full table. The case's own file comes after and would replace it if
        // it had the same path.
        Write("content/tables/Character.csv", File.ReadAllText(Path.Combine(ContentFolder.Root, "tables", "Character.csv")));
        Write(file, text);

        Assert.Contains(ContentCheck.Run(repository), problem => problem.Contains(expected));
    }

    [Fact]
    public void ARewardMayNameTheElementOfARuneThatItsCurrencyLeavesToChance()
    {
        // The star after RUNE stands for the element. A reward may put an element there, but only
        // one listed in RuneData, which here holds Fire and Water and no Wood.
        Write("content/tables/Currency.csv", "Id,Name,Category\n1,RUNE_*_Rare_Primary_0_*_*,Rune");
        Write("content/tables/RuneData.csv", "Element\nFire\nWater");
        Write("content/server/LevelReward.csv", "FromLevel,Rewards\n4,\"RUNE_Fire_Rare_Primary_0_*_*:1,RUNE_Wood_Rare_Primary_0_*_*:1\"");

        var problems = ContentCheck.Run(repository);

        Assert.Contains(problems, problem => problem.Contains("there is no Currency.Name \"RUNE_Wood_Rare_Primary_0_*_*\""));
        // Needed beside the assertion above: a check that refused every named element would pass
        // that one alone.
        Assert.DoesNotContain(problems, problem => problem.Contains("RUNE_Fire"));
    }

    /// <summary>
    /// Null stands for no Vietnamese file at all, so both keys are missing. A text of only a space
    /// counts as missing too, and an unquoted comma splits a text into a third cell, which breaks
    /// the rule of a key and a text.
    /// </summary>
    [Theory]
    [InlineData(null, "content/texts/vi/a.csv: no Vietnamese line for !!A, !!B: add a row \"key,text\" for each, under the header \"Key,VI\"")]
    [InlineData("Key,VI\n!!A,Xin chào {0}\n!!B, ", "content/texts/vi/a.csv: no Vietnamese line for !!B:")]
    [InlineData("Key,VI\n!!A,Xin chào\n!!B,Tạm biệt", "!!A must hold the placeholders of its English text ({0})")]
    [InlineData("Key,VI\n!!A,Xin chào {0}\n!!B,Tạm biệt\n!!C,Cũ", "!!C has no English text in content/texts/a.csv")]
    [InlineData("Key,EN\n!!A,Xin chào {0}\n!!B,Tạm biệt", "row 1: the text column must be headed \"VI\"")]
    [InlineData("Key,VI\n!!A,Xin chào, {0}\n!!B,Tạm biệt", "row 2: a row is a key and a text")]
    public void AMissingOrWrongTranslationIsReportedWithWhatToDo(string? vietnamese, string expected)
    {
        Write("content/tables/Character.csv", File.ReadAllText(Path.Combine(ContentFolder.Root, "tables", "Character.csv")));
        Write("content/texts/a.csv", "Key,EN\n!!A,Hello {0}\n!!B,Goodbye");
        // Nothing is written for null, since an empty file would be a different mistake from an
        // absent one.
        if (vietnamese is not null)
            Write("content/texts/vi/a.csv", vietnamese);

        Assert.Contains(ContentCheck.Run(repository), problem => problem.Contains(expected));
    }

    [Fact]
    public void ATranslationOfNoEnglishFileIsReported()
    {
        Write("content/texts/a.csv", "Key,EN\n!!A,Hello");
        // This file has its English partner, so b.csv is the only one without.
        Write("content/texts/vi/a.csv", "Key,VI\n!!A,Xin chào");
        Write("content/texts/vi/b.csv", "Key,VI\n!!B,Tạm biệt");

        Assert.Contains(ContentCheck.Run(repository), problem => problem.Contains("content/texts/vi/b.csv: there is no content/texts/b.csv"));
    }

    // A screen that gives itself an id is known by that id only; one that does not, by the name of its class. A part of a
    // screen that is a screen of its own, as the event room's list of one kind, is known by the id it is given.
    [Fact]
    public void ALessonWaitsOnTheIdThatAScreenGivesItself()
    {
        // The line names no class, so it is the file's name that ties the id to EventRoomScreen,
        // whose class name then no longer serves as a location.
        Write("src/EventRoomScreen.Layout.cs", "view.SetScreenID(\"Base:Events\");");
        // An id with a part filled in at run time stands for a family of ids, so
        // Base:Events:Competitive is accepted.
        Write("src/EventRoomEventListView.cs", "subScreen.SetScreenID($\"Base:Events:{eventType}\");");
        Write("content/tables/TutorialEnvironment.csv",
            "ID,Location\n1,EventRoomScreen\n2,Base:Events\n3,BattlePrepMainPopup\n4,Base:Events:Competitive\n5,Base:Event");

        var problems = ContentCheck.Run(repository);

        Assert.Contains(problems, problem => problem.Contains("row 2, column \"Location\": there is no screen \"EventRoomScreen\""));
        // Base:Event is the start of a known id, yet it is refused: a location must match more
        // than a beginning. Its ID is 5 but its row 6, as the header counts.
        Assert.Contains(problems, problem => problem.Contains("row 6, column \"Location\": there is no screen \"Base:Event\""));
        // The quote is left open after Base:Events on purpose, so that it covers both the plain id
        // and the longer Competitive one, but not the refused Base:Event.
        Assert.DoesNotContain(problems, problem => problem.Contains("\"Base:Events") || problem.Contains("BattlePrepMainPopup"));
    }

    /// <summary>
    /// xUnit calls this after each case, failed ones included, so no folder is left behind.
    /// </summary>
    public void Dispose() => Directory.Delete(repository, recursive: true);

    /// <summary>
    /// Makes the missing folders on the way, as the repository starts empty, and replaces a file
    /// that is already there. The path is relative to the repository and uses forward slashes.
    /// </summary>
    private void Write(string file, string text)
    {
        var path = new FileInfo(Path.Combine(repository, file));
        path.Directory!.Create();
        File.WriteAllText(path.FullName, text);
    }
}
