using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Cindermoor.Engine;

/// <summary>
/// Finds the static methods of an assembly that carry given attributes, with no code of the assembly run, so that it is
/// safe on any thread. The assembly's table of attributes names the few marked methods at once, where asking each method
/// of each type for its attributes takes a good part of a start in a large assembly. An assembly made in memory has no
/// such table to read, and is searched type by type.
/// </summary>
public static class MarkedMethods
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The methods in the order of their types and, within a type, of their declaration.</summary>
    public static List<MethodInfo> In(Assembly assembly, params Type[] marks)
    {
        if (!DeclaredTypes.TryReadMetadata(assembly, out var metadata))
            return OfEachType(assembly, marks);

        // The table of methods lists them type by type, so their tokens sort in the order of a search type by type.
        var marked = new SortedSet<int>();
        foreach (var handle in metadata.CustomAttributes)
        {
            var attribute = metadata.GetCustomAttribute(handle);
            if (attribute.Parent.Kind == HandleKind.MethodDefinition && Array.Exists(marks, mark => IsOfType(metadata, attribute.Constructor, mark)))
                marked.Add(MetadataTokens.GetToken(attribute.Parent));
        }

        return [.. marked.Select(assembly.ManifestModule.ResolveMethod).OfType<MethodInfo>().Where(method => method.IsStatic)];
    }

    internal static List<MethodInfo> OfEachType(Assembly assembly, params Type[] marks) =>
    [
        .. from type in assembly.GetTypes()
           from method in type.GetMethods(StaticMethods)
           where Array.Exists(marks, mark => method.IsDefined(mark, inherit: false))
           select method,
    ];

    private static bool IsOfType(MetadataReader metadata, EntityHandle constructor, Type mark)
    {
        var type = constructor.Kind switch
        {
            HandleKind.MemberReference => metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
            _ => default,
        };
        var (space, name) = type.Kind switch
        {
            HandleKind.TypeReference => NameOf(metadata.GetTypeReference((TypeReferenceHandle)type)),
            HandleKind.TypeDefinition => NameOf(metadata.GetTypeDefinition((TypeDefinitionHandle)type)),
            _ => default,
        };
        return !name.IsNil
            && metadata.StringComparer.Equals(space, mark.Namespace ?? "")
            && metadata.StringComparer.Equals(name, mark.Name);
    }

    private static (StringHandle Space, StringHandle Name) NameOf(TypeReference type) => (type.Namespace, type.Name);

    private static (StringHandle Space, StringHandle Name) NameOf(TypeDefinition type) => (type.Namespace, type.Name);
}
