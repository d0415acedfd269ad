/*
 * Taps the friend list's column headings and checks the sort they ask for. The constructor spawns
 * the header under a canvas and notes each ChangeStateButton call in asked; Tap finds a column by
 * its Property, clicks it and steps once, and the tests compare the notes with the arrows and the
 * current sort.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The friend list's column headings: a first tap sorts a column from the top, each further tap turns it round.</summary>
public sealed class SortHeaderTests : GameTest
{
    private readonly SortFriendHeaderButtonCollection header;
    private readonly List<(string, bool)> asked = [];

    public SortHeaderTests()
    {
        Kit.Canvas("Canvas", 0, Node.Of<SortFriendHeaderButtonCollection>(SortFriendHeaderButtonCollection.Layout)
            .Into(out header)).Spawn();
        header.ChangeStateButton += (key, descending) => asked.Add((key, descending));
        Step();
    }

    [Fact]
    public void EachColumnKeepsItsOwnDirectionAndOnlyTheChosenOneShowsItsArrow()
    {
        Tap(SortFriendHeaderButtonCollection.POWER);
        Tap(SortFriendHeaderButtonCollection.POWER);
        Tap(SortFriendHeaderButtonCollection.TROPHIES);
        // Time passes before the arrows' angles are read.
        Step(0.3);

        Assert.Equal([("Power", true), ("Power", false), ("Trophies", true)], asked);
        Assert.Equal(["Trophies"], header.SortCategoryBtn.Where(column => column.arrow.Object.ActiveSelf).Select(column => column.Property));
        // Power was tapped twice, so its arrow stays turned by 180 degrees even while hidden.
        Assert.Equal(180, Column(SortFriendHeaderButtonCollection.POWER).arrow.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(0, Column(SortFriendHeaderButtonCollection.TROPHIES).arrow.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void ShownAgainTheHeaderHidesItsArrowsAndSortsByTheFriendFromTheTop()
    {
        // Choosing another column first makes the reset to FRIEND_INFO visible.
        Tap(SortFriendHeaderButtonCollection.GIFT);
        header.Object.SetActive(false);
        header.Object.SetActive(true);

        Assert.Equal((SortFriendHeaderButtonCollection.FRIEND_INFO, true), (header.currentProperty, header.currentIsUpToDown));
        Assert.DoesNotContain(header.SortCategoryBtn, column => column.arrow.Object.ActiveSelf);
    }

    private SortFriendButton Column(string key) => header.SortCategoryBtn.Single(column => column.Property == key);

    private void Tap(string key)
    {
        Column(key).OnSelfClick();
        Step();
    }
}
