/*
 * Tells network routes apart; an unset value (0) reads as NotReachable.
 */
namespace Pugshift.Engine.Platform;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
