using CheatUserResourceRequestProto = Vexhollow.Platform.Network.Proto.CheatUserResourceRequestProto;
using CheatUserResourceResponseProto = Vexhollow.Platform.Network.Proto.CheatUserResourceResponseProto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Cindermoor.Server;

/// <summary>
/// Adds to or takes from any currency, past its capacity. A debt larger than the holding leaves it as it is. A level that
/// added experience brings travels in the envelope, as a battle's does, so that the client collects its rewards at once.
/// </summary>
internal sealed class ResourceCheatCall() : CheatCall<CheatUserResourceRequestProto>("c001001")
{
    protected override IMessage Handle(Call call, CheatUserResourceRequestProto request)
    {
        var answer = new CheatUserResourceResponseProto();
        foreach (var (name, amount) in request.Items)
        {
            var isCurrency = call.Tables["Currency"].Find("Name", name) is not null;
            Refusal.Unless(isCurrency || Rewards.IsSpecial(name), $"There is no currency {name}.");
            if (amount >= 0)
                answer.Resources.Add(call.GiveWon(new Cost(name, amount)));
            else if (isCurrency && call.Player.Wallet.Balance(name) >= -amount)
            {
                call.Player.Wallet.Pay(new Cost(name, -amount));
                answer.Resources.Add(Any.Pack(new CurrencyResourceProto { Name = name, Amount = amount, Update = call.Now }));
            }
        }

        return answer;
    }
}
