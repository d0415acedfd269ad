using System.Globalization;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The player's own popup and its three tabs.</summary>
public sealed class PlayerInfoPopupTests : UITest
{
    private PlayerInfoPopupView Open(bool inClan)
    {
        var clan = SeatPlayerInClan();
        if (inClan)
            clan.Init(new ClanProto { Id = "c1", Name = "Ash Wardens", Members = [new() { Id = "me", Name = "me", MemberRole = ClanMemberRole.Leader }] });
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        Node.Of<PlayerInfoPopupView>(PlayerInfoPopupView.Layout).Inactive().Into(out PlayerInfoPopupView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<PlayerInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>());
        Step(1);
        return popup;
    }

    // The row of tabs is what the player taps to switch: each page must fit under it, or the row moves with the page.
    [Fact]
    public void TheTabsStayWhereTheyAreOnEveryPage()
    {
        var popup = Open(inClan: false);
        var tabs = popup.btnInfo.RectTransform.ScreenRect.Position;
        foreach (var tab in (PlayerInfoPopupView.Tab[])[PlayerInfoPopupView.Tab.Setting, PlayerInfoPopupView.Tab.Avatars, PlayerInfoPopupView.Tab.Info])
        {
            popup.OnClickTab(tab);
            Step();

            var now = popup.btnInfo.RectTransform.ScreenRect.Position;
            Assert.True(Vector2.Distance(tabs, now) < 0.5f, $"on {tab} the tabs moved from {tabs} to {now}");
        }
    }

    // A tab shows its page alone, and the bar beside the tabs slides to it in a little under half a second.
    [Fact]
    public void TheBarBesideTheTabsSlidesToTheTabOnShow()
    {
        var popup = Open(inClan: false);
        var bar = popup.imgHighlightTab.Transform;
        Assert.Equal(popup.btnInfo.Transform.Position.Y, bar.Position.Y, 0.5f);

        popup.OnClickTab(PlayerInfoPopupView.Tab.Avatars);
        Step(0.2);
        Assert.NotEqual(popup.btnAvatar.Transform.Position.Y, bar.Position.Y, 0.5f);
        Step(0.4);

        Assert.Equal(popup.btnAvatar.Transform.Position.Y, bar.Position.Y, 0.5f);
        Assert.Equal([false, true, false], new View[] { popup.InfoPanel, popup.AvatarPanel, popup.SettingPanel }.Select(page => page.Object.ActiveSelf));
        Assert.Equal((false, true), (popup.btnInfo.IsOn, popup.btnAvatar.IsOn));
    }

    // The clan's panel holds less than the others, and more in a clan than out of one: neither may make it narrower, or
    // push the middle panel off the board's centre, or set its caption apart from the others'.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheThreePanelsShareTheRowEquallyWithTheirCaptionsOnOneLine(bool inClan)
    {
        var board = Open(inClan).InfoPanel;
        var panels = (string[])["LeaguePanel", "PowerPanel", "ClanPanel"];
        var rects = panels.Select(name => ((RectTransform)board.Transform.FindDescendant(name)!).ScreenRect).ToList();
        var captions = panels.Select(name => ((RectTransform)board.Transform.FindDescendant(name)!.Find("Caption")!).ScreenRect.YMax).ToList();

        Assert.All(rects, rect => Assert.Equal(rects[0].Width, rect.Width, 0.5f));
        Assert.Equal(board.RectTransform.ScreenRect.Center.X, rects[1].Center.X, 0.5f);
        Assert.All(captions, top => Assert.Equal(captions[0], top, 0.5f));
        Assert.Equal(inClan, board.clanInfo.ActiveSelf);
    }

    // The bar beside the player's level takes the room that is left: the level and its caption are read whole.
    [Fact]
    public void ThePlayersLevelAndItsCaptionAreShownWholeBesideTheBar()
    {
        var board = Open(inClan: false).InfoPanel;
        var labels = board.txtLevel.Transform.Parent!.Object.GetComponentsInChildren<Label>();

        Assert.Equal(2, labels.Count());
        Assert.All(labels, label => Assert.True(label.RectTransform.Size.X >= label.PreferredWidth - 0.5f,
            $"\"{label.Text}\" is {label.RectTransform.Size.X} wide of the {label.PreferredWidth} it needs"));
    }

    // Every building of the base is counted as a tower, the castle, the vaults and the heroes on guard among them, and
    // the two power figures are plain numbers, without the digit groups of the league's.
    [Fact]
    public void TheBoardCountsEveryBuildingOfTheBaseAndShowsItsPowersAsPlainNumbers()
    {
        var board = Open(inClan: false).InfoPanel;
        var battle = ServiceLocator.Get<PlayerBattleData>();
        foreach (var (cell, id) in new[] { (10, 7), (11, 6), (12, 8), (13, 1), (14, 4), (15, 5) })
            battle.baseBuildingData.Add(cell, new BaseBuildingData(id, 1, cell, 0, 0, null));
        battle.baseBuildingData.Add(16, new BaseBuildingData(101, 16, BaseBuildingObjectType.Defender));

        board.FillDataInfoBoard(ServiceLocator.Get<PlayerGameDataMaster>());

        var heroes = PowerHelper.CaculateAttackPower(ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Where(hero => hero.Unlocked));
        var basePower = PowerHelper.GetBaseBuildingBattlePower();
        Assert.True(heroes >= 1000 && basePower >= 1000, $"powers {heroes} and {basePower} too small to show digit groups");
        Assert.Equal("7 towers", board.txtTowerAmount.Text);
        Assert.Equal((heroes.ToString(CultureInfo.InvariantCulture), basePower.ToString(CultureInfo.InvariantCulture)),
            (board.txtCollectionPowerAmount.Text, board.txtBasePowerAmount.Text));
    }
}
