/*
 * Network states a device can report; an unset value reads NotReachable.
 */
namespace Platform.Network;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
