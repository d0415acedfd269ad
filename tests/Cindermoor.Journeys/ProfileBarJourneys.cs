/*
 * Collects a level-up carrying 700 gold in a running game and follows it from the popup to the
 * profile bar, where the gold must show only once the popup has been tapped away.
 */
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class ProfileBarJourneys
{
    [Fact]
    public void ALevelUpIsShownAndItsGoldReachesTheBarAfterwards() => Journey.Run(
        new JourneyOptions { ComparesWithServer = false },
        game =>
        {
            game.WaitForHome();
            var master = ServiceLocator.Get<PlayerGameDataMaster>();
            var before = master.playerData.GetResourceValue("Gold");

            master.CollectResourceItem(new LevelResourceItem(2, [new CurrencyResourceItem("Gold", 700)]));
            game.WaitUntil(() => ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView is { IsOpened: true });
            // With the popup open, the bar must still read the old amount.
            Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(before), game.TextOf("GoldAmount"));

            game.Tap("UnlockHero");
            game.Tap("PopupLevelUpCurrencyInfoView/Close");
            game.Tap("PlayerLevelUpPopupView/Continue");
            // Waiting first for any change and then for before + 700 lets the shot catch the bar
            // as it starts to move.
            game.WaitUntil(() => game.TextOf("GoldAmount") != FormatNumberHelper.ConvertToCurrencyNumber(before));
            game.Shot("gain");
            game.WaitUntil(() => game.TextOf("GoldAmount") == FormatNumberHelper.ConvertToCurrencyNumber(before + 700));
            Assert.Equal("2", game.TextOf("PlayerProfile/Level"));
        });
}
