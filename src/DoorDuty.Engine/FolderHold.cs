namespace DoorDuty.Engine;

/// <summary>What a look at the data folder's lock found.</summary>
public enum FolderHold
{
    /// <summary>The folder is this game's, as it was.</summary>
    Held,

    /// <summary>The lock file had gone and is this game's again.</summary>
    Restored,

    /// <summary>Another game holds the folder now.</summary>
    Lost,
}
