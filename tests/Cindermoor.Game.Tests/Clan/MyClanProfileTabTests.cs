/*
 * Drives the player's own clan tab with a two-member clan: who may edit the banner, which flag is
 * shown, what a tap on a member opens, and whether a row's words fit. Every test seats the player
 * in a clan, registers a ClanController and fills the clan from a ClanProto before the tab loads
 * its view. Most go through Spawned for this; the banner test does the same steps itself. The role
 * given to "me" is what varies the player's rights.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class MyClanProfileTabTests : UITest
{
    [Theory]
    [InlineData(ClanMemberRole.Leader, true)]
    [InlineData(ClanMemberRole.Officer, true)]
    [InlineData(ClanMemberRole.Member, false)]
    public void EveryoneSeesTheBannersPencilAndOnlyThoseWhoMayEditTheClanGetTheBannerPopup(ClanMemberRole role, bool mayEdit)
    {
        var clan = SeatPlayerInClan();
        ServiceLocator.SetAndGet(new ClanController());
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
            Members = [new() { Id = "me", Name = "me", MemberRole = role }, new() { Id = "hesk", Name = "Hesk", MemberRole = ClanMemberRole.Leader }],
        });

        // The clan must be filled before LoadView, since the view is built from the role that "me"
        // holds in it.
        Node.Of<MyClanProfileTab>(MyClanProfileTab.Layout).Into(out MyClanProfileTab tab).Spawn();
        tab.LoadView();
        Step(0.1);

        // The pencil is visible for all three roles; the right to edit shows only in the settings
        // holder and in what a click on the pencil opens.
        Assert.True(tab.btnChangeBanner.Object.ActiveInHierarchy);
        Assert.Equal(mayEdit, tab.goApplicationAndSettingHolder.ActiveInHierarchy);
        tab.OnClickBannerEdit();
        Step(0.1);
        // For a Member the click must leave some other popup, or none, on top.
        Assert.Equal(mayEdit, Popups.GetCurrentPopupView is PopupClanEditBanner);
    }

    // The flag is the flag atlas's picture of the region, shown only when there is one; a code the game has no flag for
    // leaves no empty gap, and the empty code leaves the flag as it was.
    [Theory]
    [InlineData("US", "us")]
    [InlineData("ZZ", null)]
    [InlineData("", "gb")]
    public void TheClansFlagShowsOnlyForARegionWithAPicture(string region, string? sprite)
    {
        var tab = Spawned(ClanMemberRole.Member, description: "");
        SpriteAtlas? flags = null;
        SpriteAtlases.Load(SpriteAtlases.WORLDFLAGS, atlas => flags = atlas);
        // A known flag is set first, so the empty code has something to keep: after "GB" then "",
        // the picture must still be "gb". It also gives "ZZ" a visible flag to hide.
        tab.UpdateFlag("GB");
        Step(0.5);

        tab.UpdateFlag(region);
        // The steps give the atlas and the flag time to load; flags is filled by the callback and
        // is read only after them.
        Step(0.5);

        Assert.Equal(sprite is not null, tab.imgFlag.Object.ActiveSelf);
        // Sprites in the atlas go by the lower-case code, so "US" is matched with "us". For a null
        // sprite only the hiding is checked.
        if (sprite is not null)
            Assert.Same(flags!.GetSprite(sprite), tab.imgFlag.Sprite);
    }

    [Fact]
    public void ATapOnAMembersRowOpensThatMembersCard()
    {
        Spawned(ClanMemberRole.Member, description: "");
        // Inactive cells are passed over, and the player id picks Hesk's row rather than the
        // player's own.
        var row = Scenes.FindComponents<ClanMemberCellView>().First(cell => cell.Object.ActiveInHierarchy && cell.clanMember?.PlayerId == "hesk");

        Tap(row);
        Step(0.1);

        Assert.Equal("Hesk", Assert.IsType<PopupClanMemberInfo>(Popups.GetCurrentPopupView).txtUserName.Text);
    }

    // A member's row is read whole: no word of it stands on or past the row's edge.
    [Fact]
    public void EveryWordOfAMembersRowStandsWithinTheRow()
    {
        Spawned(ClanMemberRole.Member, description: "");
        var row = Scenes.FindComponents<ClanMemberCellView>().First(cell => cell.Object.ActiveInHierarchy);
        // The bounds are those of the inner "Row" strip, not of the whole cell, so words are held
        // to the strip itself.
        var strip = ((RectTransform)row.Transform.FindDescendant("Row")!).ScreenRect;

        foreach (var label in row.Object.GetComponentsInChildren<Label>().Where(label => label.Text.Length > 0))
        {
            var rect = label.RectTransform.ScreenRect;
            // The margin of 4 applies at top and bottom only; nothing is checked sideways. Empty
            // labels are filtered out above, as they show no words.
            Assert.True(rect.YMin >= strip.YMin + 4 && rect.YMax <= strip.YMax - 4,
                $"\"{label.Text}\" runs from {rect.YMin} to {rect.YMax} in a row from {strip.YMin} to {strip.YMax}");
        }
    }

    /// <summary>
    /// Builds the clan with "me" in the given role and Hesk as Leader, then spawns the tab filling
    /// the popup root, so that its rows get a real size and can be tapped and measured. The tab
    /// comes back loaded and stepped.
    /// </summary>
    private MyClanProfileTab Spawned(ClanMemberRole role, string description)
    {
        var clan = SeatPlayerInClan();
        ServiceLocator.SetAndGet(new ClanController());
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", Description = description, ClanType = ClanType.Normal,
            Members = [new() { Id = "me", Name = "me", MemberRole = role }, new() { Id = "hesk", Name = "Hesk", MemberRole = ClanMemberRole.Leader }],
        });

        Node.Of<MyClanProfileTab>(MyClanProfileTab.Layout).Fill().Into(out MyClanProfileTab tab).Spawn(PopupRoot.Transform);
        tab.LoadView();
        Step(0.1);
        return tab;
    }
}
