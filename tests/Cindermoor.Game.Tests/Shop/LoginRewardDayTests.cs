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
}
