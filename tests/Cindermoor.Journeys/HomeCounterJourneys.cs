using System.Globalization;
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class HomeCounterJourneys
{
    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private static int Gems => Player.GetResourceValue(CurrencyData.GEM);

    /// <summary>
    /// A summon's answer adds what it won before it takes the price: gems won and more gems spent in one frame are a
    /// spend, which the bar shows as soon as it shows at all, in the summon room or at home.
    /// </summary>
    [Fact]
    public void GemsWonAndSpentInOneFrameNeverShowAboveThePurse() => Journey.Run(game =>
    {
        game.WaitForHome();
        var wrong = new List<string>();
        var before = Gems;
        game.FrameEnded += Look;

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

        // A smaller spend still leaves a gain, which flies in up to the purse.
        WinAndSpend(game, 50, 10);
        game.Wait(2);
        game.FrameEnded -= Look;
        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(Gems), game.TextOf("GemAmount"));
        Assert.True(wrong.Count == 0, string.Join('\n', wrong.Take(5)));

        // A spend counts down from what the counter showed; nothing climbs above the purse.
        void Look()
        {
            var bar = ServiceLocator.Get<PlayerProfileView>();
            if (!bar.IsActiveAndEnabled)
            {
                before = int.MaxValue;
                return;
            }

            var shown = int.Parse(string.Concat(game.TextOf("GemAmount").Where(char.IsDigit)), CultureInfo.InvariantCulture);
            if (shown > Gems && (shown > before || before == int.MaxValue))
                wrong.Add($"{ServiceLocator.Get<ScreenManager>().CurrentActiveScreen?.GetType().Name} showed {shown} after {before} of {Gems}");
            before = shown;
        }
    });

    private static void WinAndSpend(GameDriver game, int won, int spent)
    {
        game.Server.Credit(Player.PlayerId, CurrencyData.GEM, won);
        Player.AddResources(CurrencyData.GEM, won);
        game.Server.Charge(Player.PlayerId, CurrencyData.GEM, spent);
        Player.MinusResources(CurrencyData.GEM, spent);
    }
}
