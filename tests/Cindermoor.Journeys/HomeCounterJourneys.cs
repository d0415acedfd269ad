using System.Globalization;
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class HomeCounterJourneys
{
    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static int Gems => Player.GetResourceValue(CurrencyData.GEM);

    /// <summary>
    /// A summon's answer adds what it won before it takes the price: the bar ends on the purse after gems won and spent in
    /// one frame, in the summon room or at home, and a gain held back out of sight does not write an older total over it.
    /// </summary>
    [Fact]
    public void GemsWonAndSpentInOneFrameEndOnThePurse() => Journey.Run(game =>
    {
        game.WaitForHome();

        WinAndSpend(game, 20, 100);
        game.Wait(2);
        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(Gems), game.TextOf("GemAmount"));

        game.Tap("ButtonSummonPremium");
        game.WaitUntil(() => !ServiceLocator.Get<PlayerProfileView>().IsActiveAndEnabled, what: "the summon room");
        WinAndSpend(game, 20, 60);
        game.Wait(1);
        game.Tap("TitleBar/Back");
        game.WaitForHome();
        game.Wait(2);
        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(Gems), game.TextOf("GemAmount"));

        // A smaller spend still leaves a gain, which flies in up to the purse.
        WinAndSpend(game, 50, 10);
        game.Wait(2);
        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(Gems), game.TextOf("GemAmount"));
    });

    private static void WinAndSpend(GameDriver game, int won, int spent)
    {
        game.Server.Credit(Player.PlayerId, CurrencyData.GEM, won);
        Player.AddResources(CurrencyData.GEM, won);
        game.Server.Charge(Player.PlayerId, CurrencyData.GEM, spent);
        Player.MinusResources(CurrencyData.GEM, spent);
    }
}
