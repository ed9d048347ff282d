namespace Pugshift.Engine.Core;

/// <summary>A world system advanced once per fixed step, after every FixedUpdate (the physics world).</summary>
public interface IFixedStepSystem
{
    void Step(float deltaSeconds);
}
