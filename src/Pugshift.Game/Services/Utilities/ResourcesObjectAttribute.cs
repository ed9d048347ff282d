namespace Pugshift.Game.Services.Utilities;

/// <summary>Tells the authoring tools which asset type a <see cref="ResourcesObject"/> field accepts; no run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourcesObjectAttribute(Type type, string filterMethod = "") : Attribute
{
    public Type Type { get; } = type;

    /// <summary>Name of an optional filter the tools call on candidates; empty for none.</summary>
    public string FilterMethod { get; } = filterMethod;
}
