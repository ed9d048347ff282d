namespace Pugshift.Engine.Storage;

/// <summary>How a field's value is written to and read from JSON.</summary>
internal enum SerializedKind
{
    Bool,
    SignedInteger,
    UnsignedInteger,
    Single,
    Double,
    String,
    Enum,
    Array,
    List,
    Object,
    Vector2,
    Vector3,
    Vector4,
    Quaternion,
    Color,
    Rect,
}
