namespace Tricube.Engine.Storage;

public enum StoreOpenStatus
{
    /// <summary>There was no save file; an empty one was made.</summary>
    Created,

    /// <summary>The save file was sound and was loaded.</summary>
    Opened,

    /// <summary>The save file was damaged and moved aside; the store was rebuilt from the backup and what could be salvaged.</summary>
    Recovered,

    /// <summary>The save file cannot be written; its entries, or the backup's, were read and nothing on disk is touched.</summary>
    ReadOnly,
}

/// <summary>How a store came up, with a message fit for the log.</summary>
public sealed record StoreOpenReport(
    StoreOpenStatus Status,
    string Message,
    string? DamagedFileMovedTo = null,
    int RestoredFromBackup = 0,
    int Salvaged = 0);
