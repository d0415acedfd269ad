/*
 * Asks the server to change the player's resources and applies what it answers to the client's
 * data. RequestProtoData pairs names with amounts by position; OnRequestSuccess hands each
 * answered item to Apply, which picks the update from the message type packed in it. The client
 * changes by the answered items, not by the amounts asked for.
 */
using Google.Protobuf.WellKnownTypes;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using CheatUserResourceRequestProto = Vexhollow.Platform.Network.Proto.CheatUserResourceRequestProto;
using CheatUserResourceResponseProto = Vexhollow.Platform.Network.Proto.CheatUserResourceResponseProto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;
using RuneResourceProto = Vexhollow.Devevez.Model.Proto.RuneResourceProto;
using WorkerResourceProto = Vexhollow.Devevez.Model.Proto.WorkerResourceProto;
using XpResourceProto = Vexhollow.Platform.Model.Proto.XpResourceProto;

namespace Vexhollow.Devevez.Network;

/// <summary>Arguments: the currency names, and an amount for each; a negative amount takes, when that much is held.</summary>
[GameAPI("c001001")]
public sealed class CheatResourceAPIHandler : BasePlatformAPIHandler
{
    private PlayerData? playerData;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var answer = response.Data.Unpack<CheatUserResourceResponseProto>();
        playerData ??= ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        foreach (var item in answer.Resources)
        {
            // Caught item by item, so one that fails to apply is logged and those after it are
            // still applied.
            try
            {
                Apply(playerData, item);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Error(response?.Code ?? 100);

    protected override Any RequestProtoData(object[] requestData)
    {
        var (names, amounts) = ((string[])requestData[0], (int[])requestData[1]);
        var request = new CheatUserResourceRequestProto();
        foreach (var (i, name) in names.Index())
        {
            // Three names with two amounts send the first two and log once; a name given twice
            // keeps its later amount.
            if (i < amounts.Length)
                request.Items[name] = amounts[i];
            else
                Log.Error("Check here!!!");
        }

        return Any.Pack(request);
    }

    private static void Apply(PlayerData player, Any item)
    {
        // TryUnpack returns false on a different message type, so the chain tries one type after
        // another; an item of no listed type changes nothing.
        if (item.TryUnpack(out CurrencyResourceProto currency))
        {
            // The sign picks the call, and the subtraction takes a positive figure: -50 becomes
            // TryMinusResources with 50. Zero goes to AddResources.
            if (currency.Amount < 0)
                player.TryMinusResources(currency.Name, -currency.Amount);
            else
                player.AddResources(currency.Name, currency.Amount, isForce: true);
        }
        else if (item.TryUnpack(out XpResourceProto xp))
        {
            if (xp.Amount >= 0)
                player.AddEXP(xp.Amount);
        }
        else if (item.TryUnpack(out RuneResourceProto rune))
        {
            ServiceLocator.Get<PlayerGameDataMaster>().CollectResourceItem(new Rune(rune, isNewGained: false), isForce: true);
            // Runs after the rune is collected, and only while the first rune task is not
            // completed and a screen is active, since that screen's id is the location handed to
            // the tutorial.
            if (!TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeOnRuneSystem)
                && ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is { } screen)
                ServiceLocator.Find<TutorialTaskController>()?.TryRunTutorialAtLocation(screen.ScreenId);
        }
        else if (item.TryUnpack(out WorkerResourceProto worker))
        {
            ServiceLocator.Get<PlayerBattleData>().AddWorker(new KingdomBuildingWorker(worker));
        }
    }
}
