namespace Cindermoor.Game.Tests;

public sealed class ChestOpeningTests : UITest
{
    public ChestOpeningTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Create<GoogleSingleAdService>();
        Step();
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
    }

    // A chest's gold that a running bonus raised is counted to the base amount, then by the bonus to what the chest gave,
    // with the bonus's words beside it. The tap that goes on takes the item away only once the amount stands at what was
    // given: it went on while the count read the base and the bonus's figure was still popping in.
    [Fact]
    public void ATapGoesOnFromAnItemOnlyOnceItsBonusHasCountedItsAmountUp()
    {
        ServiceLocator.Get<BoostManager>().AddBoostData(new Boost(1, 0, TimerManager.CurrentStamp + 3600));
        var request = new ChestCollectAPIHandler();
        var gold = new CurrencyResourceItem("Gold", 165) { BeforeAmount = 1000, AfterAmount = 1165 };
        request.Result.Value = new ChestResourceItem(101, [gold, new CurrencyResourceItem("Mana", 40) { AfterAmount = 40 }]);
        Node.Of<OpenChestView>(OpenChestView.Layout).Into(out OpenChestView view).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(view);
        Popups.ShowPopup<OpenChestView>(new object[] { 101, request });

        var shown = new List<string>();
        var left = "";
        for (var frame = 0; frame < 60 * 8 && left.Length == 0; frame++)
        {
            Step(1 / 60f);
            shown.Add(view.itemCount.Text);
            if (view.State == OpenChestView.OpenChestState.Opened)
                left = $"{view.itemCount.Text} {view.textBoostValue.Text} {view.textBoostValue.RectTransform.LocalScale.X:0.#}";

            view.CloseMe();
        }

        Assert.Contains("x150", shown);
        Assert.Equal("x165 10% 1", left);
    }
}
