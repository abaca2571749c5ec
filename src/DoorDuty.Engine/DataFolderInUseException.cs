namespace DoorDuty.Engine;

/// <summary>Another running game holds the data folder.</summary>
public sealed class DataFolderInUseException : IOException
{
    /// <summary>Makes the exception for <paramref name="folder"/>.</summary>
    public DataFolderInUseException(string folder, Exception? inner = null)
        : base($"the data folder {folder} is in use by another Door Duty that is running; close that one, or choose another folder with --data-dir", inner)
    {
        Folder = folder;
    }

    /// <summary>The folder that is held.</summary>
    public string Folder { get; }
}
