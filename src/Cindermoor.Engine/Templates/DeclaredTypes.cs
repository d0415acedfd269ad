using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Cindermoor.Engine;

/// <summary>
/// Finds the types of an assembly that derive from a type or carry an attribute without loading the others. The tables
/// of the assembly's metadata name each type's base and interfaces, so a walk over them keeps only the types that may
/// match; those alone are loaded and then checked as reflection checks them. A base or an interface that lies in another
/// assembly is loaded and checked in full. An assembly made in memory has no such tables, and is searched type by type.
/// The lists keep the order of <see cref="Assembly.GetTypes"/>, which is that of the table of types.
/// </summary>
static partial class DeclaredTypes
{
    private static readonly ConcurrentDictionary<(Assembly Assembly, Type Target), Lazy<Type[]>> Found = new();

    /// <summary>
    /// The types for which <see cref="Type.IsAssignableTo"/> holds, the target among them when it is declared here. Each
    /// search is made once; a second caller during the first waits for its list.
    /// </summary>
    public static IReadOnlyList<Type> AssignableTo(Assembly assembly, Type target) =>
        Found.GetOrAdd((assembly, target), static key => new(() => [.. Search(key.Assembly, key.Target)])).Value;

    private static List<Type> Search(Assembly assembly, Type target)
    {
        if (target == typeof(object) || target.IsGenericParameter || target.HasElementType || !TryReadMetadata(assembly, out var metadata))
            return [.. assembly.GetTypes().Where(type => type.IsAssignableTo(target))];

        var module = assembly.ManifestModule;
        var key = KeyOf(target);
        var own = key.Module == module ? key.MetadataToken : 0;
        var walk = new Walk(
            metadata,
            module,
            target.IsInterface,
            definition => MetadataTokens.GetToken(definition) == own,
            outside => Lineage(outside).Any(type => KeyOf(type) == key));
        return walk.Resolve(type => type.IsAssignableTo(target));
    }

    /// <summary>The types for which <see cref="MemberInfo.IsDefined"/> holds.</summary>
    public static List<Type> MarkedWith(Assembly assembly, Type attribute, bool inherit)
    {
        if (!TryReadMetadata(assembly, out var metadata))
            return [.. assembly.GetTypes().Where(type => type.IsDefined(attribute, inherit))];

        var module = assembly.ManifestModule;
        var marks = new Dictionary<EntityHandle, bool>();
        var walk = new Walk(
            metadata,
            module,
            interfaces: false,
            definition => metadata.GetTypeDefinition(definition).GetCustomAttributes()
                .Any(handle => IsMark(metadata, module, metadata.GetCustomAttribute(handle).Constructor, attribute, marks)),
            outside => inherit && outside.IsDefined(attribute, inherit: true),
            bases: inherit);
        return walk.Resolve(type => type.IsDefined(attribute, inherit));
    }

    internal static unsafe bool TryReadMetadata(Assembly assembly, out MetadataReader metadata)
    {
        // The tables lie in the loaded image, which stays where it is for the life of the process.
        metadata = null!;
        if (assembly.IsDynamic || !assembly.TryGetRawMetadata(out var blob, out var length))
            return false;

        metadata = new MetadataReader(blob, length);
        return true;
    }

    /// <summary>A generic type stands for all of its instances, which share their lineage but for the arguments.</summary>
    private static Type KeyOf(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var step = type; step != null; step = step.BaseType)
            yield return step;
        foreach (var face in type.GetInterfaces())
            yield return face;
    }

    private static bool IsMark(MetadataReader metadata, Module module, EntityHandle constructor, Type attribute, Dictionary<EntityHandle, bool> marks)
    {
        var owner = constructor.Kind switch
        {
            HandleKind.MemberReference => metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
            _ => default,
        };
        if (owner.IsNil)
            return true;

        if (!marks.TryGetValue(owner, out var mark))
            marks[owner] = mark = module.ResolveType(MetadataTokens.GetToken(owner)).IsAssignableTo(attribute);
        return mark;
    }

    /// <summary>
    /// Decides, type by type, whether a type may match: it matches itself, or its base does, or, where interfaces count,
    /// one of its interfaces does. A type of another assembly is decided by reflection, once.
    /// </summary>
    private sealed class Walk(
        MetadataReader metadata,
        Module module,
        bool interfaces,
        Func<TypeDefinitionHandle, bool> matches,
        Func<Type, bool> outsideMatches,
        bool bases = true)
    {
        private readonly Dictionary<TypeDefinitionHandle, bool> inside = [];
        private readonly Dictionary<EntityHandle, bool> outside = [];

        public List<Type> Resolve(Func<Type, bool> check)
        {
            var found = new List<Type>();
            foreach (var handle in metadata.TypeDefinitions)
            {
                // The first row is the module's own type, which no list of types names.
                if (MetadataTokens.GetRowNumber(handle) == 1 || !MayMatch(handle))
                    continue;
                var type = module.ResolveType(MetadataTokens.GetToken(handle));
                if (check(type))
                    found.Add(type);
            }

            return found;
        }

        private bool MayMatch(TypeDefinitionHandle handle)
        {
            if (inside.TryGetValue(handle, out var known))
                return known;

            // A type cannot be its own base, so the walk ends; the mark only guards against a damaged table.
            inside[handle] = false;
            var definition = metadata.GetTypeDefinition(handle);
            var may = matches(handle)
                || (bases && !definition.BaseType.IsNil && MayMatch(definition.BaseType))
                || (interfaces && definition.GetInterfaceImplementations()
                    .Any(face => MayMatch(metadata.GetInterfaceImplementation(face).Interface)));
            inside[handle] = may;
            return may;
        }

        private bool MayMatch(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    return MayMatch((TypeDefinitionHandle)handle);
                case HandleKind.TypeReference:
                    if (!outside.TryGetValue(handle, out var known))
                        outside[handle] = known = outsideMatches(module.ResolveType(MetadataTokens.GetToken(handle)));
                    return known;
                case HandleKind.TypeSpecification:
                    return GenericOf((TypeSpecificationHandle)handle) is { IsNil: false } generic ? MayMatch(generic) : true;
                default:
                    return true;
            }
        }

        /// <summary>The generic type of an instance such as <c>Base&lt;int&gt;</c>, or nothing for any other kind.</summary>
        private EntityHandle GenericOf(TypeSpecificationHandle handle)
        {
            var reader = metadata.GetBlobReader(metadata.GetTypeSpecification(handle).Signature);
            if (reader.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                return default;
            _ = reader.ReadSignatureTypeCode();
            return reader.ReadTypeHandle();
        }
    }
}
