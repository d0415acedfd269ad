using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexhollow.ChatServices;

/// <summary>
/// Reads the "data" of a message into its kind. A property is read under the name its class gives it, else under the
/// name one of its interfaces gives it, else under its own name, all without regard to case. Members the kind does not
/// know are ignored, and a member of the wrong type leaves its property at the default.
/// </summary>
public static class MessageJson
{
    private static readonly ConcurrentDictionary<Type, (PropertyInfo Property, string Name)[]> Bindings = [];

    public static object Read(Type kind, JsonNode? data)
    {
        var payload = Activator.CreateInstance(kind)!;
        if (data is not JsonObject members)
            return payload;

        var byName = new Dictionary<string, JsonNode?>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, value) in members)
            byName.TryAdd(name, value);

        foreach (var (property, name) in Bindings.GetOrAdd(kind, Bind))
        {
            if (byName.TryGetValue(name, out var value) && value is not null && Convert(value, property.PropertyType) is { } read)
                property.SetValue(payload, read);
        }

        return payload;
    }

    private static (PropertyInfo, string)[] Bind(Type kind) =>
    [
        .. kind.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite && property.GetIndexParameters().Length == 0)
            .Select(property => (Property: property, Name: NameOf(kind, property)))
            .Where(binding => binding.Name is not null)
            .Select(binding => (binding.Property, binding.Name!)),
    ];

    /// <summary>Null when the property never comes from the wire.</summary>
    private static string? NameOf(Type kind, PropertyInfo property)
    {
        IEnumerable<PropertyInfo> declarations =
        [
            property,
            .. kind.GetInterfaces().Select(face => face.GetProperty(property.Name)).OfType<PropertyInfo>(),
        ];
        foreach (var declaration in declarations)
        {
            if (declaration.IsDefined(typeof(NotInJsonAttribute)))
                return null;
            if (declaration.GetCustomAttribute<ChatJsonAttribute>() is { } named)
                return named.Name;
        }

        return property.Name;
    }

    private static object? Convert(JsonNode value, Type type)
    {
        try
        {
            if (type == typeof(JsonNode))
                return value.DeepClone();
            if (type == typeof(JsonNode[]))
                return value is JsonArray array ? array.Select(entry => entry?.DeepClone()).ToArray() : null;
            if (type == typeof(string))
                return value is JsonValue text && text.TryGetValue<string>(out var word) ? word : value.ToJsonString();
            return value.Deserialize(type, Options);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            return null;
        }
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
        TypeInfoResolver = new ChatNamesResolver(),
    };

    /// <summary>Lets the entries of a payload, such as a donor, be read under the names that they carry.</summary>
    private sealed class ChatNamesResolver : System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver
    {
        public override System.Text.Json.Serialization.Metadata.JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            var info = base.GetTypeInfo(type, options);
            foreach (var property in info.Properties)
            {
                if (property.AttributeProvider is PropertyInfo declared && declared.GetCustomAttribute<ChatJsonAttribute>() is { } named)
                    property.Name = named.Name;
            }

            return info;
        }
    }
}
