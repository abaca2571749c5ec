using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>Fits the vehicle's trailer or a machine (sickle bar, sprayer), and moves its follow camera to suit.</summary>
public sealed class MiscEnabler : Behaviour
{
    public GameObject? trailer;
    public GameObject? sickler;
    public GameObject? sprayer;
    public VehicleCameraSettings? cameraSettings;

    public void EnableTrailer()
    {
        trailer?.SetActive(true);
        cameraSettings?.Apply(cameraSettings.withTrailer);
    }

    public void EnableMachine(GameObject? machine)
    {
        machine?.SetActive(true);
        cameraSettings?.Apply(cameraSettings.withMachine);
    }

    public void DisableAllMachines()
    {
        trailer?.SetActive(false);
        sickler?.SetActive(false);
        sprayer?.SetActive(false);
        cameraSettings?.Apply(cameraSettings.normal);
    }
}
