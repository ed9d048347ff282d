namespace Pugshift.Engine.Physics;

/// <summary>The contact callbacks, in the order their names are listed for error reports.</summary>
internal enum ContactHook
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
