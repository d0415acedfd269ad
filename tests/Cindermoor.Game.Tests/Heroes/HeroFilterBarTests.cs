/*
 * Drives the hero filter bar through its click handlers and checks what it shows and what it tells
 * its host. The constructor loads the sample player, spawns the bar under the popup root and
 * points its filterAction at a list, so each test can compare the ids reported, with 0 standing
 * for the all button. Slides and fades only advance through Step, so asserts placed before a Step
 * see the state a click sets at once, and those after it see the settled one.
 */
namespace Cindermoor.Game.Tests;

public sealed class HeroFilterBarTests : UITest
{
    private readonly FillterStorageHero bar;
    private readonly List<int> chosen = [];

    public HeroFilterBarTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Node.Of<FillterStorageHero>(FillterStorageHero.Layout).Into(out bar).Spawn(PopupRoot.Transform);
        bar.filterAction = chosen.Add;
        Step(0.1);
    }

    /// <summary>
    /// Single throws unless exactly one item has the id, so a missing or doubled filter fails the
    /// test here.
    /// </summary>
    private FilterItem Item(int id) => bar.Items.Single(item => item.staticData!.id == id);

    [Fact]
    public void AFilterLeavesTheBarAndTheAllButtonSlidesInUntilAllIsChosenAgain()
    {
        var fire = Item(1);
        var scroll = new SceneObject("Heroes").Transform;
        bar._transScroll = scroll;
        // The resting place is read before any click, because the slide moves the all button and
        // the hero list alike by 80.
        var allX = bar._allButton.Transform.LocalPosition.X;

        bar.OnFillterClick(1);
        Assert.Same(fire.Object, EventSystem.Selected);
        Assert.Equal(0, bar.AllButtonDisplay);
        // This click comes while the first is still sliding, with AllButtonDisplay at 0, and is
        // dropped: only 1 reaches the host.
        bar.OnFillterClick(2);
        Step(0.3);

        Assert.Equal([1], chosen);
        Assert.False(fire.Object.ActiveSelf);
        Assert.False(bar.IsAllReady);
        Assert.Equal(1, bar.AllButtonDisplay);
        Assert.Equal(allX + 80, bar._allButton.Transform.LocalPosition.X, 1);
        Assert.Equal(80, scroll.LocalPosition.X, 1);
        Assert.True(bar._filterDetail!.Object.ActiveSelf);

        bar.OnAllButtonClick();
        // The all button goes within the click itself, whereas the fire button is checked only
        // after its return has had time to run.
        Assert.False(bar._allButton.Object.ActiveSelf);
        Step(0.3);

        Assert.Equal([1, 0], chosen);
        Assert.True(fire.Object.ActiveSelf);
        Assert.Equal(1, fire.Transform.LocalScale.X, 3);
        Assert.True(bar.IsAllReady);
        Assert.Equal(-1, bar.AllButtonDisplay);
        Assert.Equal(0, scroll.LocalPosition.X, 1);
        Assert.False(bar._filterDetail.Object.ActiveSelf);

        // With all filters already shown, a further click on the all button reports nothing, so
        // the list stays at 1, 0.
        bar.OnAllButtonClick();
        Step(0.3);
        Assert.Equal([1, 0], chosen);
    }

    // A reset brings back whichever button was hidden as the active filter, the all button too, without telling the host.
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AResetShowsAgainTheButtonHiddenAsTheActiveFilter(int lastChosen)
    {
        bar.OnFillterClick(1);
        Step(0.3);
        if (lastChosen == 0)
        {
            bar.OnAllButtonClick();
            Step(0.3);
        }

        // Choosing a filter hides its own button; going back to all hides the all button instead.
        var hidden = lastChosen == 0 ? bar._allButton : Item(1);
        bar.ResetUI();
        Step(0.3);

        Assert.Equal((true, 1f, 1f), (hidden.Object.ActiveSelf, hidden.icon.Color.A, hidden.Transform.LocalScale.X));
        Assert.True(bar.IsAllReady);
        Assert.False(bar._filterDetail!.Object.ActiveSelf);
        Assert.Equal(lastChosen == 0 ? [1, 0] : [1], chosen);
    }

    // The new icon takes the slot's place while the icon in the slot fades; the slot itself stays the same one.
    [Fact]
    public void TheToggleButtonsNewIconRisesIntoTheSameSlotEachTime()
    {
        var (slot, other) = (bar._rightIcon[0], bar._rightIcon[1]);
        var place = slot.RectTransform.AnchoredPosition;

        bar.ReplaceRightIcon(Item(1).icon);
        // Checked before any Step: the new icon is set 100 below the slot in the call itself, then
        // rises.
        Assert.Equal(place.Y - 100, other.RectTransform.AnchoredPosition.Y, 1);
        Step(0.3);

        Assert.Equal(place, other.RectTransform.AnchoredPosition);
        Assert.Same(Item(1).icon.Sprite, other.Sprite);
        Assert.Equal(Color.White, other.Color);
        Assert.Equal(0, slot.Color.A, 3);
        Assert.Same(other.Transform, other.Transform.Parent!.GetChild(other.Transform.Parent.ChildCount - 1));
    }

    /// <summary>
    /// The width runs from -1110 closed to -10 open. Opening is still short of -10 after 0.3
    /// seconds and there by 0.6; closing is done within 0.3.
    /// </summary>
    [Fact]
    public void TheBarOpensToItsFullWidthInHalfASecondAndClosesInAQuarter()
    {
        var rect = bar._filterAnimation;

        bar.OnOpenOrCloseButtonClick();
        Step(0.3);
        Assert.True(rect.SizeDelta.X < -10);
        Step(0.3);
        Assert.Equal(-10, rect.SizeDelta.X, 1);

        bar.OnOpenOrCloseButtonClick();
        Step(0.3);
        Assert.Equal(-1110, rect.SizeDelta.X, 1);
        Assert.False(bar.IsOpen);
    }

    /// <summary>
    /// Fire with Healer gives the fire text plus " heroes", so the role counts only when the
    /// element is None. With both None the label keeps "earlier".
    /// </summary>
    [Theory]
    [InlineData(ElementType.Fire, CharacterRole.Healer, "!!FIRE")]
    [InlineData(ElementType.None, CharacterRole.Healer, "!!HEALER")]
    [InlineData(ElementType.None, CharacterRole.None, null)]
    public void TheDetailNamesTheElementFirstThenTheRoleAndOtherwiseKeepsItsText(ElementType element, CharacterRole role, string? key)
    {
        var label = bar._filterDetail!.GetComponentInChildren<Label>(includeInactive: true)!;
        label.Text = "earlier";

        bar.ShowFilterDetail(new FilterData { id = 9, elementType = element, role = role, color = Color.White });

        Assert.Equal(key == null ? "earlier" : UIText.Get(key) + " heroes", label.Text);
    }
}
