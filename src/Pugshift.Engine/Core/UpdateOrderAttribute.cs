namespace Pugshift.Engine.Core;

/// <summary>Declares the phase a behaviour type's per-frame hooks run in (inherited by subclasses).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class UpdateOrderAttribute(UpdatePhase phase) : Attribute
{
    public UpdatePhase Phase { get; } = phase;
}
