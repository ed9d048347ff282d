namespace Pugshift.Engine.Storage;

/// <summary>Range checks so a JSON number too big for its field is refused, not wrapped.</summary>
internal static class IntegerLimits
{
    public static bool FitsSigned(long value, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.SByte => value is >= sbyte.MinValue and <= sbyte.MaxValue,
        TypeCode.Int16 => value is >= short.MinValue and <= short.MaxValue,
        TypeCode.Int32 => value is >= int.MinValue and <= int.MaxValue,
        _ => true,
    };

    public static ulong MaxUnsigned(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Byte => byte.MaxValue,
        TypeCode.UInt16 => ushort.MaxValue,
        TypeCode.UInt32 => uint.MaxValue,
        _ => ulong.MaxValue,
    };
}
