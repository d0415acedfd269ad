/*
 * Checks small content tables and the camera's room state by giving them a few CSV lines or plain
 * values and comparing the result. Some tests go through TestContent.Parse, while the words tables
 * and the tower reader are created by hand and take their text from InnerDeserializeFromCSV.
 * Logged holds the lines that the code under test has written.
 */
namespace Cindermoor.Game.Tests;

public sealed class SmallRecordTests : GameTest
{
    [Fact]
    public void ALoadingLineJoinsTheListThatItsIdNamesAndTechInfoComesFirst()
    {
        // T_I_5 also begins with T_, so the longer prefix must win. X_1 fits neither list and is
        // logged, yet it still counts among the 3 rows.
        var table = TestContent.Parse<SplashScreenDatabase>("Id,LevelRequirement,Level\nT_I_5,,\nT_2,less,5\nX_1,,");

        Assert.Equal(["T_I_5"], table.TechInfo.Select(info => info.Id));
        Assert.Equal(["T_2"], table.Tip.Select(info => info.Id));
        Assert.Equal(3, table.Count);
        Assert.Contains("Error here X_1", Logged);
    }

    /// <summary>
    /// The limit is 5. GREATER includes the limit and LESS excludes it, so the two switch over
    /// between levels 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(ConditionOperator.GREATER, 4, false)]
    [InlineData(ConditionOperator.GREATER, 5, true)]
    [InlineData(ConditionOperator.LESS, 4, true)]
    [InlineData(ConditionOperator.LESS, 5, false)]
    [InlineData(ConditionOperator.EQUAL, 5, false)]
    [InlineData(ConditionOperator.NONE, 0, true)]
    public void ALoadingLineShowsAtTheLevelsOfItsCondition(ConditionOperator condition, int level, bool shows) =>
        Assert.Equal(shows, new SplashScreenInfo("T_1", condition, 5).CheckCondition(level));

    [Fact]
    public void AWinningStreakRowWithoutANumberRewritesTheStepAboveIt()
    {
        // The row with the empty Number belongs to step 1, so 11 and B replace 10 and A.
        var table = TestContent.Parse<WinningStreakDatabase>("Number,BoostId,CodeName\n1,10,A\n,11,B\n2,12,C");

        Assert.Equal([(1, 11, "B"), (2, 12, "C")], table.Values.Select(step => (step.number, step.boostId, step.codeName)));
    }

    [Fact]
    public void AWordsTableWithoutTheStandAloneColumnCountsEveryWordEverywhere()
    {
        UnacceptedWordsDatabase table = [];
        UnacceptedWordsDatabase marked = [];

        table.InnerDeserializeFromCSV("Word\nfoo\nbar");
        // An empty cell reads as false and keeps foo, but "maybe" is no boolean and drops bad.
        marked.InnerDeserializeFromCSV("Word,OnlyCheckIfStandAlone\nass,TRUE\nbad,maybe\nfoo,");

        Assert.Equal([new("foo", false), new("bar", false)], table);
        Assert.Equal([new("ass", true), new("foo", false)], marked);
        Assert.True(marked.IsDataReady.Value);
    }

    [Fact]
    public void TowerLinesHaveNoHeaderAndABadNumberReadsAsZero()
    {
        var reader = new TowerDataReader();

        reader.InnerDeserializeFromCSV("Archer,3,4,1\nCannon,x,7,0");

        Assert.Equal([new("Archer", 3, 4, 1), new("Cannon", 0, 7, 0)], reader.GetListTower());
    }

    [Theory]
    [InlineData(3, CameraState.Throne, true)]
    [InlineData(0, CameraState.Event, false)]
    public void TheCameraTurnsOnlyToTheRoomsInUse(int rooms, CameraState expected, bool toasts)
    {
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out ToastMessage toast).Spawn();
        var camera = new CameraData();
        // With 0 the default amount stays, and Event is accepted without a toast.
        if (rooms > 0)
            camera.RoomStateAmount = rooms;

        camera.SetState(CameraState.Event);

        Assert.Equal((expected, toasts), (camera.GetState(), toast.Object.ActiveSelf && toast.label.Text == "In development, coming soon."));
    }
}
