namespace DoorDuty.Engine;

/// <summary>Opens a web address in the user's browser; the desktop host passes it as one argument, never through a shell.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an http or https address.</summary>
    void Open(Uri address);
}
