/*
 * Lists the network states an IApp can report; the default is NotReachable.
 */
namespace Sugarcrumb.Platform.Services;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
