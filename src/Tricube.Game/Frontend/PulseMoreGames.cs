using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Services;

namespace Tricube.Game.Frontend;

/// <summary>
/// The more-games badge: grows and shrinks between about 1.9 and 2.0, and on press opens the more-games link.
/// Without a link it could open, it is not shown at all.
/// </summary>
public sealed class PulseMoreGames : Behaviour
{
    public float pulse = -1;

    private static bool unusableLinkLogged;

    protected override void OnStart()
    {
        var link = TricubeGame.Settings.MoreGamesLink;
        if (LinkPolicy.TryAccept(link, out _))
        {
            return;
        }

        GameObject.SetActive(false);
        if (!unusableLinkLogged)
        {
            unusableLinkLogged = true;
            Log.Info(link.Length == 0
                ? "The more-games link is not set; the more-games button is hidden."
                : "The more-games link is not an http or https address; the more-games button is hidden.");
        }
    }

    protected override void OnUpdate()
    {
        var scale = Transform.LocalScale;
        if (scale.X <= 1.9f)
        {
            pulse = 0.5f;
        }

        if (scale.X >= 2.0f)
        {
            pulse = -0.5f;
        }

        var step = Time.DeltaTime * pulse;
        Transform.LocalScale = new Vector3(scale.X + step, scale.Y + step, 0);
    }

    protected override void OnPress()
    {
        var link = TricubeGame.Settings.MoreGamesLink;
        if (LinkPolicy.TryAccept(link, out _))
        {
            Scene.App.OpenLink(link);
        }
    }

    internal static void ResetStatics() => unusableLinkLogged = false;
}
