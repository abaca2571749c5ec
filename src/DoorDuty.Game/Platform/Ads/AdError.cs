namespace DoorDuty.Game.Platform.Ads;

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(int Code, string Message)
{
    /// <inheritdoc />
    public override string ToString() => Message + " (code " + Code + ")";
}
