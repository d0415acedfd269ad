namespace Cindermoor.Game.Tests;

public sealed class LoginRewardDayTests : UITest
{
    public LoginRewardDayTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    // Each day marks its state with the picture of it: a missed day a cross, one for sale the reload, a claimed one a tick.
    [Theory]
    [InlineData(LoginRewardState.Missed, "UI_Btn_Exit")]
    [InlineData(LoginRewardState.Purchasable, "UI_Icon_Reload")]
    [InlineData(LoginRewardState.Claimed, "UI_Icon_Select")]
    public void ADaysStateShowsItsOwnMark(LoginRewardState state, string mark)
    {
        var day = Node.Prototype<CalendarRewardItemView>(CalendarRewardItemView.Layout).Spawn().GetComponent<CalendarRewardItemView>()!;

        day.UpdateState(state);
        Step(1);

        Assert.Equal((mark, true), (day.statusIcon.Sprite?.Name, day.statusIcon.Object.ActiveSelf));
    }

    // A day just claimed plays its claim once; a cell that shows another day meanwhile ends the claim where it would stop.
    [Fact]
    public void ACellGivenAnotherDayEndsTheClaimItWasPlaying()
    {
        var cell = Node.Prototype<CalendarRewardItemView>(CalendarRewardItemView.Layout).Spawn().GetComponent<CalendarRewardItemView>()!;
        var package = new LoginRewardPackageStaticData("P", "", [new Cost(10, "Gold")], default);
        cell.SetData(new LoginRewardPackageData("C", 0, LoginRewardState.Claimed, package, true));
        Step(0.05);
        Assert.True(cell.claimTimeline.IsPlaying);

        cell.SetData(new LoginRewardPackageData("C", 1, LoginRewardState.Claimed, package, false));

        Assert.Equal((false, 1f), (cell.claimTimeline.IsPlaying, cell.statusIcon.Transform.LocalScale.X));
    }
}
