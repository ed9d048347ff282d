namespace Pugshift.Engine.Storage;

/// <summary>
/// The name a field or an enum value has in stored files (JSON member, map property value,
/// file name), so the code may rename it without changing what files say.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class StoredNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
