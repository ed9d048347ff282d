namespace Pugshift.Engine.Core;

/// <summary>
/// Marks a non-public field as authored data: it is saved by the serialiser and copied by
/// <see cref="EngineObject.Instantiate{T}(T)"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
