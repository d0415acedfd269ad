using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// The summon of the first-time experience. A training summon that the server had carried out already, before the game
/// was stopped, is shown again as the server kept it, and is not given again.
/// </summary>
[GameAPI("109006")]
public sealed class FTUEOpenGachaAPIHandler : GachaOpenAPIHandler
{
    /// <summary>The code, inside a 200, of a training summon asked for again; the answer holds the first one's pull.</summary>
    public const int AlreadyTrained = 1;

    public override CancelRetryActionType CancelRetryAction { get; set; } = CancelRetryActionType.ReloadGame;

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (gachaId == MiscParams.GetInt(MiscParams.FTUE_GACHA_TRAINNING_ID) && response.Code == AlreadyTrained
            && response.Data?.Unpack<GachaOpenResponseProto>() is { Gacha: { } kept })
        {
            ShowAgain(kept);
            return;
        }

        // A made-up answer would show and credit a pull that the server refused, and take its price: a failure told as a success.
        base.OnRequestFailed(response);
    }

    /// <summary>
    /// The login brought what the pull gave, so its counts are those held now. A hero that it unlocked was unlocked before
    /// the player could see it, so it is presented after the pull as it would have been.
    /// </summary>
    private void ShowAgain(GachaResourceProto kept)
    {
        var summon = new GachaResourceItem(kept);
        foreach (var currency in summon.gachaItems.OfType<CurrencyResourceItem>())
        {
            currency.AfterAmount = (int)Master.playerData.GetResourceValue(currency.currencyName);
            currency.BeforeAmount = Math.Max(0, currency.AfterAmount - currency.amount);
            if (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(currency.currencyName)?.CharacterStatData is { } hero
                && Master.GetCharacterDataByStaticID(hero.id) is { } owned)
            {
                ServiceLocator.Find<CharacterUnlockCommand>()?.PresentUnlocked(owned);
            }
        }

        ServiceLocator.Get<OpenGachaSignal>().Dispatch(pullIndex, summon);
    }
}
