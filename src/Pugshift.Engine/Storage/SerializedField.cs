using System.Reflection;

namespace Pugshift.Engine.Storage;

/// <summary>A field that takes part in an object's JSON form, under its stored name.</summary>
internal sealed record SerializedField(FieldInfo Field, SerializedType Type)
{
    public string Name { get; } = StoredNames.OfField(Field);
}
