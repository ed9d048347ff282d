namespace Pugshift.Engine.Storage;

/// <summary>Makes a non-public field part of an object's JSON form.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SerializeFieldAttribute : Attribute;
