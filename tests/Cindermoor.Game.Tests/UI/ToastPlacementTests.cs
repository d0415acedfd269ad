/*
 * Checks where a toast stands with and without an open popup, by comparing screen rectangles and
 * anchored positions. The constructor loads the sample player and the bundles before it spawns the
 * toast; each test then opens a rune popup through Popups.
 */
namespace Cindermoor.Game.Tests;

/// <summary>A toast over an open popup stands clear of what the player is reading in it: its frame and its title.</summary>
public sealed class ToastPlacementTests : UITest
{
    private static readonly Rune Rare = new(new Vexhollow.Devevez.Model.Proto.RuneResourceProto
    {
        Id = 1, Element = (int)ElementType.Fire, Rarity = (int)RarityType.Rare, MainStat = new() { Stat = 3, Value = 10, Amount = 1 },
    });

    private readonly ToastMessage toast;

    public ToastPlacementTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        toast = Node.Of<ToastMessage>(ToastMessage.Layout).Spawn().GetComponent<ToastMessage>()!;
    }

    [Fact]
    public void OverAPopupTheToastStandsBelowItsFrameAndTitle()
    {
        // The popup is spawned inactive and registered first, so that it is ShowPopup that opens
        // it.
        Node.Of<PopupRuneAutoPowerUp>(PopupRuneAutoPowerUp.Layout).Inactive().Into(out PopupRuneAutoPowerUp popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PopupRuneAutoPowerUp>(Rare);
        Step(1);

        toast.ShowMessage("!!RUNE_NO_LEVEL_CHOSEN");
        Step(0.5);

        var parts = popup.GetComponent<FrameParts>()!;
        // The title's parent is joined to the frame, so the toast has to clear the whole box
        // around the title too.
        var read = parts.frame.ScreenRect.Union(((RectTransform)parts.title!.Transform.Parent!).ScreenRect);
        var plate = toast.plate.RectTransform.ScreenRect;
        Assert.False(plate.Overlaps(read), $"the toast {plate} covers the popup's frame and title {read}");
        // Screen Y grows upwards, so the plate's centre must be under the lower edge, read.Y.
        Assert.True(plate.Center.Y < read.Y, $"the toast {plate} stands elsewhere than below the popup {read}");
    }

    [Fact]
    public void WithNoPopupTheToastKeepsItsPlace()
    {
        toast.ShowMessage("!!RUNE_NO_LEVEL_CHOSEN");
        Step(0.5);
        var usual = toast.plate.RectTransform.AnchoredPosition;

        Node.Of<PopupRuneAutoPowerUp>(PopupRuneAutoPowerUp.Layout).Inactive().Into(out PopupRuneAutoPowerUp popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PopupRuneAutoPowerUp>(Rare);
        Step(1);
        // This message goes up while the popup is open. The one after CloseMe must land on the
        // place measured at the start, so a shift left over from the popup would fail the test.
        toast.ShowMessage("!!RUNE_NO_LEVEL_CHOSEN");
        popup.CloseMe();
        Step(1);
        toast.ShowMessage("!!RUNE_NO_LEVEL_CHOSEN");
        Step(0.5);

        Assert.Equal(usual, toast.plate.RectTransform.AnchoredPosition);
    }
}
