using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Storage;

/// <summary>
/// What <see cref="JsonUtility"/> knows about a type, worked out once per type: its kind and,
/// for objects, the serialised fields in declaration order (base class first).
/// </summary>
internal sealed class SerializedType
{
    private static readonly ConcurrentDictionary<Type, SerializedType?> FieldTypes = new();
    private static readonly ConcurrentDictionary<Type, SerializedType?> RootTypes = new();

    // Built on first use, not in the constructor, so a type may contain fields of its own type.
    private readonly Lazy<(SerializedField[] List, Dictionary<string, SerializedField> ByName)>? _fields;
    private readonly Func<object>? _construct;

    private SerializedType(Type clrType, SerializedKind kind, SerializedType? element = null)
    {
        ClrType = clrType;
        Kind = kind;
        Element = element;
        if (kind == SerializedKind.Object)
        {
            _fields = new Lazy<(SerializedField[], Dictionary<string, SerializedField>)>(() => BuildFields(clrType));
            _construct = Constructor(clrType);
        }
    }

    public Type ClrType { get; }

    public SerializedKind Kind { get; }

    /// <summary>The item type of an array or list; the underlying integer type of an enum.</summary>
    public SerializedType? Element { get; }

    /// <summary>True for unsigned integers and enums over them, whose range exceeds a long.</summary>
    public bool IsUnsignedInteger =>
        Kind == SerializedKind.UnsignedInteger || (Kind == SerializedKind.Enum && Element!.Kind == SerializedKind.UnsignedInteger);

    public IReadOnlyList<SerializedField> Fields => _fields!.Value.List;

    public SerializedField? FindField(string name) => _fields!.Value.ByName.GetValueOrDefault(name);

    /// <summary>The contract of a field of this type, or null when such fields are skipped.</summary>
    public static SerializedType? ForField(Type type) => FieldTypes.GetOrAdd(type, CreateForField);

    /// <summary>
    /// The contract of a top-level object: any concrete class or struct of our own, with or without
    /// [Serializable]. Throws for values that have no object form (numbers, strings, lists).
    /// </summary>
    public static SerializedType ForRoot(Type type) =>
        RootTypes.GetOrAdd(type, CreateForRoot)
        ?? throw new ArgumentException(
            $"JsonUtility reads and writes objects; '{type}' is not a class or struct with fields (wrap it in one).");

    /// <summary>A fresh value: constructor defaults for objects, "" for strings, empty collections.</summary>
    public object CreateDefault() => Kind switch
    {
        SerializedKind.String => string.Empty,
        SerializedKind.Array => Array.CreateInstance(Element!.ClrType, 0),
        SerializedKind.Object => _construct!(),
        _ => Activator.CreateInstance(ClrType)!,
    };

    // A class without a parameterless constructor is created bare, with its fields zeroed.
    private static Func<object> Constructor(Type type)
    {
        if (type.IsValueType)
        {
            return () => Activator.CreateInstance(type)!;
        }

        ConstructorInfo? constructor = type.GetConstructor(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return constructor is null
            ? () => RuntimeHelpers.GetUninitializedObject(type)
            : () => constructor.Invoke(null);
    }

    private static SerializedType? CreateForField(Type type)
    {
        if (type.IsEnum)
        {
            return new SerializedType(type, SerializedKind.Enum, ForField(Enum.GetUnderlyingType(type)));
        }

        if (BuiltInKind(type) is SerializedKind kind)
        {
            return new SerializedType(type, kind);
        }

        if (type.IsSZArray)
        {
            return CollectionOf(type, type.GetElementType()!, SerializedKind.Array);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return CollectionOf(type, type.GetGenericArguments()[0], SerializedKind.List);
        }

        // Framework types (Dictionary, DateTime, decimal) carry [Serializable] for other serialisers
        // but have no field layout of ours; like the engine we model, fields of them are skipped.
        bool ownSerializable = type.IsDefined(typeof(SerializableAttribute), inherit: false)
            && !IsFrameworkType(type);
        return ownSerializable && IsConstructible(type) ? new SerializedType(type, SerializedKind.Object) : null;
    }

    private static SerializedType? CreateForRoot(Type type)
    {
        SerializedType? asField = ForField(type);
        if (asField is not null)
        {
            return asField.Kind == SerializedKind.Object ? asField : null;
        }

        bool objectLike = type.IsClass || (type.IsValueType && !type.IsPrimitive);
        bool hasOtherForm = type == typeof(string) || type.IsArray || type == typeof(decimal)
            || Nullable.GetUnderlyingType(type) is not null
            || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));
        return objectLike && !hasOtherForm && IsConstructible(type) ? new SerializedType(type, SerializedKind.Object) : null;
    }

    private static SerializedType? CollectionOf(Type type, Type itemType, SerializedKind kind)
    {
        // Nested collections are skipped, as in the engine we model: wrap the inner list in a class.
        SerializedType? item = ForField(itemType);
        return item is null || item.Kind is SerializedKind.Array or SerializedKind.List
            ? null
            : new SerializedType(type, kind, item);
    }

    private static SerializedKind? BuiltInKind(Type type)
    {
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean:
                return SerializedKind.Bool;
            case TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64:
                return SerializedKind.SignedInteger;
            case TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64:
                return SerializedKind.UnsignedInteger;
            case TypeCode.Single:
                return SerializedKind.Single;
            case TypeCode.Double:
                return SerializedKind.Double;
            case TypeCode.String:
                return SerializedKind.String;
        }

        return type == typeof(Vector2) ? SerializedKind.Vector2
            : type == typeof(Vector3) ? SerializedKind.Vector3
            : type == typeof(Vector4) ? SerializedKind.Vector4
            : type == typeof(Quaternion) ? SerializedKind.Quaternion
            : type == typeof(Color) ? SerializedKind.Color
            : type == typeof(Rect) ? SerializedKind.Rect
            : null;
    }

    private static bool IsFrameworkType(Type type) =>
        type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal));

    private static bool IsConstructible(Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.ContainsGenericParameters
        && !type.IsPointer && !type.IsByRef && !type.IsByRefLike
        && !typeof(Delegate).IsAssignableFrom(type);

    private static (SerializedField[], Dictionary<string, SerializedField>) BuildFields(Type type)
    {
        var chain = new Stack<Type>();
        for (Type? level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            chain.Push(level);
        }

        var list = new List<SerializedField>();
        var byName = new Dictionary<string, SerializedField>(StringComparer.Ordinal);
        foreach (Type level in chain)
        {
            // GetFields promises no order; metadata tokens follow the declaration order.
            IEnumerable<FieldInfo> declared = level
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (FieldInfo field in declared)
            {
                if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute), inherit: false)
                    || (!field.IsPublic && !field.IsDefined(typeof(SerializeFieldAttribute), inherit: false))
                    || ForField(field.FieldType) is not SerializedType fieldType)
                {
                    continue;
                }

                var serialized = new SerializedField(field, fieldType);
                if (!byName.TryAdd(serialized.Name, serialized))
                {
                    Log.Warning($"JsonUtility: '{type}' has two fields named '{serialized.Name}'; only the base class's one is kept.");
                    continue;
                }

                list.Add(serialized);
            }
        }

        return ([.. list], byName);
    }
}
