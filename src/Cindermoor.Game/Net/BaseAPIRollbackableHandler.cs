using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>A call whose effect is applied as it is sent, and undone if it fails for good.</summary>
public abstract class BaseAPIRollbackableHandler : BasePlatformAPIHandler
{
    private bool isSendRequestAble = true;

    /// <summary>The longest wait, in seconds, for an earlier request. Sends made during the wait are dropped.</summary>
    protected virtual float delayTimeToNextRequest => 0;

    public new void SendRaw(params object[] data)
    {
        if (isSendRequestAble)
        {
            Routine.Start(DelaySendNextRequest(data));
        }
    }

    /// <summary>A credit is noted before it is applied, because applying it can start a spend at once.</summary>
    // Without the note, a spend of the credit sent before the server has granted it would be refused.
    public override BasePlatformAPIHandler Send(Any? data)
    {
        var arguments = RequestDatas[Id];
        ServiceLocatorLazy.Instance.Resolve<CreditsAhead>(onlyExisting: false)?.Add(this, arguments, CreditedAhead(arguments));
        UpdateDataImmediately(arguments);
        return base.Send(data);
    }

    protected abstract Any? PackRequestProtoData(object[] requestData);

    protected abstract void UpdateDataImmediately(object[] requestData);

    protected abstract void OnRollbackData(string requestId, object[] requestData);

    protected virtual void OnRequestSuccess(BaseResponseProto response, object[] requestData)
    {
    }

    protected virtual void OnRequestFailed(int code, object[] requestData)
    {
    }

    /// <summary>
    /// Treats a refusal that came inside a successful reply as a failure, undoing the change, so that the player sees
    /// what the server holds. True when the reply was such a refusal.
    /// </summary>
    protected bool UndoIfRefused(BaseResponseProto response, object[] requestData)
    {
        if (response.Code == 0)
        {
            return false;
        }

        Undo(response, requestData);
        return true;
    }

    protected sealed override Any? RequestProtoData(object[] requestData) => PackRequestProtoData(requestData);

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is { } arguments)
        {
            OnRequestSuccess(response, arguments);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (IsWithoutEnvelope(response))
        {
            Log.Error($"[ERROR] {this} : {NoAnswer}");
        }
        else if (ArgumentsOf(response) is { } arguments)
        {
            Undo(response, arguments);
        }
    }

    /// <summary>Undoes what spent this request's credit before the credit itself, so that the undo leaves what the server holds.</summary>
    private void Undo(BaseResponseProto response, object[] arguments)
    {
        // Left out, the spends that waited for the refused credit would go out and leave the player below nothing.
        ServiceLocatorLazy.Instance.Resolve<CreditsAhead>(onlyExisting: true)?.Undo(this, arguments, response.Code);
        OnRequestFailed(response.Code, arguments);
        OnRollbackData(response.Id, arguments);
    }

    private IEnumerator DelaySendNextRequest(object[] data)
    {
        isSendRequestAble = false;
        for (var remaining = delayTimeToNextRequest; remaining > 0 && RequestDatas.Count > 0; remaining -= Time.DeltaTime)
        {
            yield return null;
        }

        try
        {
            base.SendRaw(data);
        }
        finally
        {
            isSendRequestAble = true;
        }
    }
}
