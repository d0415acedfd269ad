namespace Cindermoor.Server;

/// <summary>Answers one api code. Every subclass in this assembly is found and served; it keeps no state of its own.</summary>
internal abstract class CallHandler(string apiCode)
{
    public string ApiCode => apiCode;

    /// <summary>Returns the reply's payload, or null for none.</summary>
    public abstract IMessage? Handle(Call call);
}

/// <summary>A handler whose request has a payload.</summary>
internal abstract class CallHandler<TRequest>(string apiCode) : CallHandler(apiCode) where TRequest : IMessage, new()
{
    public sealed override IMessage? Handle(Call call)
    {
        var payload = call.Exchange.Request.Data;
        Refusal.Unless(payload is not null, $"The request lacks its {typeof(TRequest).Name}.");
        return Handle(call, payload.Unpack<TRequest>());
    }

    protected abstract IMessage? Handle(Call call, TRequest request);
}
