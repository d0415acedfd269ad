/*
 * Checks shared text helpers and UI widgets by what they return or show. The text tests call their
 * helper directly with one row of data. The widget tests build a node tree with Kit, take the
 * component out of it through Into, and spawn it under a canvas before they drive it. Layout, time
 * and scroll events are then moved on by hand with Flush, Step and Dispatch, so the order of these
 * calls decides what each assertion sees.
 */
using Cindermoor.Engine.UI;

namespace Cindermoor.Game.Tests;

public sealed class SharedWidgetTests : GameTest
{
    /// <summary>
    /// The flag limits a match to a whole word: "badge" then stays, while an underscore ends a word
    /// just as a space does, so my_bad_name is masked. Case is ignored, each masked letter gives
    /// one mask character, and the dot in "a.b" is literal, so "axb" stays.
    /// </summary>
    [Theory]
    [InlineData("bad", true, "badge, so BAD! my_bad_name", "badge, so ***! my_***_name")]
    [InlineData("bad", false, "badge", "***ge")]
    [InlineData("a.b", false, "axb a.b", "axb ***")]
    public void ForbiddenWordsAreMasked(string word, bool standsAlone, string text, string masked) =>
        Assert.Equal(masked, new CensorUtils([new BadWordStruct(word, standsAlone)]).CensorText(text, '*'));

    /// <summary>
    /// A doubled bracket stands for one literal bracket. A null expectation means the format must
    /// throw: for a name not in the dictionary, a closing bracket with no opening one, or an
    /// opening one left unclosed.
    /// </summary>
    [Theory]
    [InlineData("fx/<Code>_<Level>", "fx/Ember_3")]
    [InlineData("a<<b>>c", "a<b>c")]
    [InlineData("<missing>", null)]
    [InlineData("abc>", null)]
    [InlineData("<Code", null)]
    public void NamedPlaceholdersAreFilledOrRefused(string format, string? expected)
    {
        var words = new Dictionary<string, string> { ["Code"] = "Ember", ["Level"] = "3" };
        if (expected is null)
        {
            Assert.Throws<FormatException>(() => NamedFormatString.Format(format, words));
            return;
        }

        Assert.Equal(expected, NamedFormatString.Format(format, words));
    }

    /// <summary>
    /// The bonus is the total less the base: 2735.75 - 1235.5 = 1500.25, shown with its decimals. A
    /// plain base is rounded with halves going to the even number, so 1234.5 gives 1 234 and 1235.5
    /// gives 1 236, while a percentage keeps its decimal. A total of 0 shows no bonus, and a base
    /// of 0 shows no number.
    /// </summary>
    [Theory]
    [InlineData(StatsType.HP, 1234.5f, 0, false, "1 234", "")]
    [InlineData(StatsType.HP, 1235.5f, 2735.75f, false, "1 236", "+1 500.25")]
    [InlineData(StatsType.CriticalRate, 12.5f, 15, true, "12.5%", "+2.5%")]
    [InlineData(StatsType.Attack, 0, 0, false, "", "")]
    public void AStatRowShowsBaseAndBonus(
        StatsType type, float baseValue, float total, bool isPercent, string shown, string bonus)
    {
        Kit.Canvas("Canvas", 0, StatsItemView.Row(type).Into(out StatsItemView row)).Spawn();

        row.GenerateStatView(baseValue, total, isPercent);

        Assert.Equal((shown, bonus), (row.TxtBaseNumber.Text, row.TxtBonusNumber.Text));
    }

    [Fact]
    public void TabsSwitchPagesAndReportEachNewChoiceOnce()
    {
        var (first, second) = (Kit.Rect("First"), Kit.Rect("Second"));
        var row = TabGroup.Row(Tab.Button("A", "A", first), Tab.Button("B", "B", second)).Into(out TabGroup group);
        var chosen = new List<string>();
        // Subscribed before the spawn, because the first tab is chosen by the group itself and
        // that choice must be reported too.
        group.OnChange += tab => chosen.Add(tab.Name);
        Kit.Canvas("Canvas", 0, row, first, second).Spawn();
        Step(0.1f);

        group.Tabs[1].IsOn = true;
        // Setting the same tab on again must add nothing to the list.
        group.Tabs[1].IsOn = true;

        Assert.Equal(["A", "B"], chosen);
        Assert.Equal((false, true), (first.Object.ActiveSelf, second.Object.ActiveSelf));
    }

    [Fact]
    public void ASlightScrollerKeepsEveryCell()
    {
        var cell = Node.Prototype(() => Kit.Rect("Cell").Height(100).With<RecyclingCell>()).Into(out RecyclingCell template);
        Kit.Canvas("Canvas", 0,
            Kit.Recycler<SlightScroller>("List", Axis.Vertical, cell).Height(120).Into(out SlightScroller list))
            .Spawn();
        (list.Spacing, list.Padding) = (5, new Padding(0, 0, 10, 0));

        // The list is 120 high and the cells need over 300, yet all three must be active, not just
        // those in view.
        list.Show(template, 3, (_, _) => { });

        Assert.Equal(3, list.ActiveCellViews.Count);
        // Adding the part of the height above the pivot turns the cell's position into its top
        // edge, which lies at -(10 padding + 5 spacing).
        Assert.Equal(-15, list.cellViewPositions[0].Y + 100 * (1 - template.RectTransform.Pivot.Y));
    }

    // Top padding 10, bottom 4, spacing 5 and three cells of 100; a jump puts the container at minus the cell's place.
    [Theory]
    [InlineData(0, -15f)]
    [InlineData(2, -225f)]
    [InlineData(5, -540f)]
    public void ASlightScrollerEndsItsContainerWithTheSpacingTwiceAndJumpsToACellsPlace(int index, float position)
    {
        var cell = Node.Prototype(() => Kit.Rect("Cell").Height(100).With<RecyclingCell>()).Into(out RecyclingCell template);
        Kit.Canvas("Canvas", 0,
            Kit.Recycler<SlightScroller>("List", Axis.Vertical, cell).Height(120).Into(out SlightScroller list))
            .Spawn();
        (list.Spacing, list.Padding) = (5, new Padding(0, 0, 10, 4));
        list.Show(template, 3, (_, _) => { });
        // The container needs its laid-out size before the jump and the size check.
        LayoutSystem.Flush();
        var completed = 0;

        // Cell n sits at 15 + n * 105, so index 2 gives -225. Index 5 is past the three cells and
        // still gives -540, as the jump is not clamped. An immediate jump leaves the completion
        // callback uncalled.
        list.JumpToDataIndex(index, 0, 0, true, SlightScroller.TweenType.immediate, 1, () => completed++, SlightScroller.LoopJumpDirection.Closest);

        // 10 + 5 above the first cell, 105 for each cell with its spacing, 4 below, and one more
        // spacing make 339.
        Assert.Equal(15 + (3 * 105) + 4 + 5, list.Container.Size.Y);
        Assert.Equal((position, 0), (list.Container.AnchoredPosition.Y, completed));
    }

    // A vertical list scrolled down reports its container's height negated, as a horizontal one reports its x.
    [Fact]
    public void ASlightScrollerReportsItsScrollAsTheContainersPositionNegated()
    {
        var cell = Node.Prototype(() => Kit.Rect("Cell").Height(100).With<RecyclingCell>()).Into(out RecyclingCell template);
        Kit.Canvas("Canvas", 0,
            Kit.Recycler<SlightScroller>("List", Axis.Vertical, cell).Height(120).Into(out SlightScroller list))
            .Spawn();
        list.Show(template, 3, (_, _) => { });
        LayoutSystem.Flush();
        // NaN equals no expected number, so a listener that is not called fails the test.
        var reported = float.NaN;
        list.Scrolled.AddListener((_, position) => reported = position);

        list.Container.AnchoredPosition = new Vector2(0, 50);
        // The dispatched value is zero, so the -50 can only come from the container's position.
        list.ScrollView.ValueChanged.Dispatch(Vector2.Zero);

        Assert.Equal(-50, reported);
    }

    // An item 100 wide that started at x 40: how far it is from the list's origin shrinks it, down to 0.7, and moves it by half of what it lost.
    [Theory]
    [InlineData(-40, 1f, 40f)]
    [InlineData(10, 0.9f, 37.5f)]
    [InlineData(-190, 0.7f, 62.5f)]
    [InlineData(500, 0.7f, -41f)]
    public void AFishEyeItemShrinksWithItsDistanceFromTheListsOrigin(float scrolled, float scale, float x)
    {
        var content = Kit.Rect("Items", Kit.Rect("Item").Width(100).Height(100).With<FishEyeItemView>().Into(out FishEyeItemView item), Kit.Rect("Other"));
        Kit.Canvas("Canvas", 0, Kit.Scroller("List", Axis.Horizontal, content).Into(out ScrollView list)).Spawn();
        LayoutSystem.Flush();
        item.RectTransform.AnchoredPosition = new Vector2(40, -5);
        Step();

        list.Content.AnchoredPosition = new Vector2(scrolled, 0);
        list.ValueChanged.Dispatch(Vector2.Zero);

        // The distance is the scroll plus 40, the scale is 1 - distance / 500 but at least 0.7,
        // and x moves against the distance by distance * (1 - scale) / 2. Scrolled to 10, the
        // distance is 50, the scale 0.9 and x 40 - 2.5 = 37.5; at 500 it is 540, 0.7 and 40 - 81 =
        // -41.
        var (size, place) = (item.Transform.LocalScale, item.RectTransform.AnchoredPosition);
        Assert.Equal((scale, scale, x, -5f), (MathF.Round(size.X, 3), MathF.Round(size.Y, 3), MathF.Round(place.X, 3), place.Y));
    }
}
