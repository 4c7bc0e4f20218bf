namespace Tricube.Game.Ads;

/// <summary>Whether a set ad app key looks like one: 48 lowercase hexadecimal characters. The key itself is a secret and never goes into a message.</summary>
public static class AdAppKeyCheck
{
    public const int Length = 48;

    /// <summary>The line to log about the key, or null when it is unset or well formed.</summary>
    public static string? Problem(AdAppKey key)
    {
        if (!key.IsSet || IsWellFormed(key.Reveal()))
        {
            return null;
        }

        return $"The ad app key is set but is not {Length} lowercase hexadecimal characters (it has {key.Length} characters); it is passed to the ad SDK unchanged.";
    }

    private static bool IsWellFormed(string key)
    {
        if (key.Length != Length)
        {
            return false;
        }

        foreach (var c in key)
        {
            if (!char.IsAsciiHexDigitLower(c))
            {
                return false;
            }
        }

        return true;
    }
}
