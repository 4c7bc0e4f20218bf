using Tricube.Engine.Objects;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Tools;

/// <summary>Shows on its object's screen label the mean of the per-frame rates, refreshed every <see cref="updateInterval"/> seconds.</summary>
public sealed class FPSCounter : Behaviour
{
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    public ScreenLabel? gText;

    private readonly RateCaptions captions = new();

    protected override void OnStart()
    {
        gText = GameObject.GetComponent<ScreenLabel>();
        if (gText is null)
        {
            Log.Warn($"FPSCounter on '{GameObject.Name}' needs a ScreenLabel on the same object; it is switched off.");
            Enabled = false;
            return;
        }

        timeleft = updateInterval;
    }

    protected override void OnUpdate()
    {
        var frameTime = Time.DeltaTime;
        if (frameTime <= 0f)
        {
            // A frame that took no time (or a stopped clock) has no rate.
            return;
        }

        timeleft -= frameTime;
        accum += Time.TimeScale / frameTime;
        frames++;
        if (timeleft <= 0f)
        {
            gText!.Text = captions.Of(accum / frames);
            timeleft = updateInterval;
            accum = 0f;
            frames = 0;
        }
    }
}
