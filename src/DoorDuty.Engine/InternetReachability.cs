namespace DoorDuty.Engine;

/// <summary>Whether the internet can be reached, as the host reports it.</summary>
public enum InternetReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
