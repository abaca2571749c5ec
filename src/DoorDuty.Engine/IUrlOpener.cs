namespace DoorDuty.Engine;

/// <summary>Opens a web address in the user's browser; the desktop host passes it as one argument, never through a shell.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an http or https address.</summary>
    void Open(Uri address);

    /// <summary>
    /// An address that was handed on but whose opener failed afterwards (it started, then gave up), with why; each
    /// failure is told once. Openers that cannot fail late never report one.
    /// </summary>
    bool TryTakeLateFailure(out Uri? address, out string? reason)
    {
        address = null;
        reason = null;
        return false;
    }
}
