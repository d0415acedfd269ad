/*
 * Unlocks a hero for its price in the hero table; unlocking comes first, so one already held is
 * refused before payment.
 */
namespace Cindermoor.Server;

internal sealed class UnlockHeroCall() : CallHandler<HeroUnlockRequestProto>("106005")
{
    protected override IMessage? Handle(Call call, HeroUnlockRequestProto request)
    {
        var row = call.Tables["Character"].Get("Id", request.Id);
        call.Player.State<Roster>().Unlock(request.Id);
        call.Player.Wallet.Pay(new Cost(row["UnlockCurrency"], row.Int("UnlockCost")));
        return null;
    }
}
