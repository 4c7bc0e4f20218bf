namespace Tricube.Engine.Storage;

/// <summary>The save file cannot be used; the message is written for the player.</summary>
public class StoreUnavailableException : Exception
{
    public StoreUnavailableException(string message)
        : base(message)
    {
    }

    public StoreUnavailableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

/// <summary>Another copy of the game holds the save file.</summary>
public sealed class StoreInUseException(string dataFolder, Exception innerException)
    : StoreUnavailableException(
        $"Tricube is already running with this data folder ({dataFolder}). Close the other copy first.",
        innerException);

/// <summary>The file is not a sound store; raised while checking and handled by recovery.</summary>
internal sealed class StoreDamagedException(string reason) : Exception(reason);
