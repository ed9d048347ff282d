namespace Pugshift.Game.Services.Utilities;

/// <summary>Shows a field read-only in the authoring tools; no run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
}
