using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Whether the current opponent is wanted or the next one, and at what price.</summary>
public enum GetTargetType
{
    None = -1,
    Free,
    LoseBoosts,
    KeepBoosts,
}

/// <summary>Carries nothing when no target could be had.</summary>
public sealed class GetTargetSuccessSignal : Signal<TargetDataPreview?>;

/// <summary>Arguments: a <see cref="GetTargetType"/> and, optionally, whether it is a cheat call that changes nothing.</summary>
[GameAPI("104001")]
public class GetTargetAPIHandler : BasePlatformAPIHandler
{
    private const int NoTarget = 3;

    /// <summary>How the latest send asked.</summary>
    public GetTargetType pretype { get; private set; } = GetTargetType.None;

    /// <summary>Whether the latest send was a cheat call.</summary>
    public bool isCheat { get; private set; }

    internal static void ReportNoTarget()
    {
        ServiceLocator.Get<GetTargetSuccessSignal>().Dispatch(null);
        ServiceLocator.Get<ToastMessage>().ShowMessage("!!CANT_GET_TARGET");
    }

    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        pretype = (GetTargetType)data[0];
        isCheat = data is [_, true, ..];
        return base.SendRaw(data);
    }

    protected override Any? RequestProtoData(object[] requestData)
    {
        var kind = (GetTargetType)requestData[0];
        return Any.Pack(new BattleGetTargetRequestProto
        {
            Next = kind != GetTargetType.None,
            Boost = kind is GetTargetType.Free or GetTargetType.KeepBoosts,
        });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code == NoTarget)
        {
            OnRequestFailed(response);
        }
        else
        {
            // Each answer is priced by its own send's kind: the latest send's would charge an earlier fetch's answer at a
            // later one's price. An answer whose send is no longer known goes by the latest send's.
            var arguments = ArgumentsOf(response);
            var kind = arguments?[0] as GetTargetType? ?? pretype;
            var cheat = arguments is null ? isCheat : arguments is [_, true, ..];
            var reply = response.Unpack<BattleGetTargetResponseProto>();
            // Taken before the cheat check: left out, a player who kills the game mid-raid escapes that raid's trophy loss.
            PvpSettlement.TakeSettled(reply.Settled, reply.Abandoned);
            if (cheat)
                return;

            var target = reply.Target;
            ChargeSkip(kind, target.Skip - BattlePrepMainPopup.FreeSkips);
            ServiceLocator.Get<TargetGameDataMaster>().LoadOpponentBaseData(target);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response) => ReportNoTarget();

    private static void ChargeSkip(GetTargetType kind, int paidSkips)
    {
        if (kind == GetTargetType.LoseBoosts)
            ServiceLocator.Get<WinningStreakManager>().ClearWinningStreak();

        // A count below 1 is a skip the server gave free, which the price formula would charge in full.
        if (paidSkips < 1 || kind is not (GetTargetType.LoseBoosts or GetTargetType.KeepBoosts))
            return;

        ServiceLocator.Get<PlayerGameDataMaster>().playerData.MinusResources(kind == GetTargetType.LoseBoosts
            ? MathHelper.CaculateSkipLostBoostCost(paidSkips)
            : MathHelper.CaculateSkipKeepBoostCost(paidSkips));
    }
}
