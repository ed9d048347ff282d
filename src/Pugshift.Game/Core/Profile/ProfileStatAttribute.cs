namespace Pugshift.Game.Core.Profile;

/// <summary>Publishes a profile value (a field, or a method without parameters) under a statistic name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method)]
public sealed class ProfileStatAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
