using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Vexhollow.Devevez;

/// <summary>The summon of the first-time experience. A failed training summon still gives its prize, so that the tutorial goes on.</summary>
[GameAPI("109006")]
public sealed class FTUEOpenGachaAPIHandler : GachaOpenAPIHandler
{
    public override CancelRetryActionType CancelRetryAction { get; set; } = CancelRetryActionType.ReloadGame;

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (gachaId != MiscParams.GetInt(MiscParams.FTUE_GACHA_TRAINNING_ID))
        {
            base.OnRequestFailed(response);
            return;
        }

        // The tuning value names the currency first: "Knight_Water_Shard:20".
        var pieces = MiscParams.Get(MiscParams.FTUE_GACHA_ITEM).Split(':');
        var prize = new CurrencyResourceProto { Name = pieces[0], Amount = pieces.Length > 1 ? CsvRow.ParseInt(pieces[1]) : 0 };
        var gacha = new GachaResourceProto { Id = 1, Amount = 1 };
        gacha.Items.Add(Any.Pack(prize));
        OnRequestSuccess(new BaseResponseProto
        {
            Id = response.Id, Code = 0, Data = Any.Pack(new GachaOpenResponseProto { Gacha = gacha }),
        });
    }
}
