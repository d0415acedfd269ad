/*
 * Renders a packed protobuf message as JSON by trying the known message types in turn until one
 * matches and parses.
 */
using Google.Protobuf;
using Any = Google.Protobuf.WellKnownTypes.Any;

namespace Vexhollow.Devevez;

public static class AnyExtensions
{
    /// <summary>
    /// The type scan waits for the first use, and its result is kept.
    /// </summary>
    private static readonly Lazy<List<Type>> MessageTypes = new(Utils.GetAllTypes<IMessage>);

    public static IReadOnlyList<Type> AnyTypes => MessageTypes.Value;

    /// <summary>The packed message as JSON, for diagnostics.</summary>
    public static string GetContent(this Any? any) =>
        any is null ? "NULL" : AnyTypes.Select(type => Render(any, type)).FirstOrDefault(text => text is not null)
            ?? "No type found!!";

    private static string? Render(Any any, Type messageType)
    {
        // The descriptor is read from an instance, so the type needs a public parameterless
        // constructor.
        var descriptor = ((IMessage)Activator.CreateInstance(messageType)!).Descriptor;
        try
        {
            return any.Is(descriptor) ? descriptor.Parser.ParseFrom(any.Value).ToString() : null;
        }
        catch (InvalidProtocolBufferException)
        {
            // Bytes that do not parse count as no match, so GetContent goes on to the next type.
            return null;
        }
    }
}
