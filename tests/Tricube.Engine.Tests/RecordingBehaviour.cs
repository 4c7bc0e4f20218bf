/*
 * Lets a test see which hooks ran and act from inside them: update and press write their entry
 * first and then run the test's callback, so the entry stands even if the callback throws.
 */
using Tricube.Engine.Objects;

namespace Tricube.Engine.Tests;

/// <summary>Writes every hook it gets into a shared journal, as "Name:hook".</summary>
internal sealed class RecordingBehaviour : Behaviour
{
    /// <summary>
    /// Several behaviours can be given one list, which then shows their order relative to each
    /// other.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public int Counter;

    public Action<RecordingBehaviour>? OnUpdateDo { get; set; }

    public Action<RecordingBehaviour>? OnPressDo { get; set; }

    protected internal override void OnCreated() => Write("created");

    protected internal override void OnStart() => Write("start");

    protected internal override void OnUpdate()
    {
        Write("update");
        OnUpdateDo?.Invoke(this);
    }

    protected internal override void OnFixedUpdate() => Write("fixed");

    protected internal override void OnPress()
    {
        Write("press");
        OnPressDo?.Invoke(this);
    }

    protected internal override void OnRelease() => Write("release");

    protected internal override void OnFocusChanged(bool hasFocus) => Write(hasFocus ? "focus" : "blur");

    /// <summary>
    /// An empty Label falls back to the object's name, as in Cube:start.
    /// </summary>
    private void Write(string hook) => Journal.Add($"{(Label.Length > 0 ? Label : GameObject.Name)}:{hook}");
}
