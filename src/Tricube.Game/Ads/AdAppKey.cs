namespace Tricube.Game.Ads;

/// <summary>
/// The advertising SDK's application key. It is a secret, so every way of printing it (formatting, the settings
/// record's text, serializing) shows "(redacted)"; only <see cref="Reveal"/> gives the text, for the SDK.
/// </summary>
public readonly record struct AdAppKey
{
    private readonly string? text;

    // An empty key is the unset one, so that the two compare equal.
    public AdAppKey(string text) => this.text = text.Length > 0 ? text : null;

    public bool IsSet => Length > 0;

    /// <summary>How many characters the key has: what a message about a malformed key may say.</summary>
    public int Length => text?.Length ?? 0;

    public string Reveal() => text ?? "";

    public override string ToString() => IsSet ? "(redacted)" : "(unset)";
}
