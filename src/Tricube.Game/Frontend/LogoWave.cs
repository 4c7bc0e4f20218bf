using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>
/// Keeps the title's letters alive: they bob in a wave that runs along the word, and every few seconds each
/// turns once about its upright axis, one after another.
/// </summary>
public sealed class LogoWave : Behaviour
{
    public List<Transform> letters = [];

    /// <summary>How far a letter rises and sinks, in world units.</summary>
    public float height = 0.08f;

    public float bobSeconds = 2.6f;

    /// <summary>The share of a bob that lies between one letter and the next.</summary>
    public float bobLag = 0.12f;

    /// <summary>Time from one turning wave to the next, from the first letter's turn to the last's, and of one letter's turn.</summary>
    public float turnEvery = 7f;
    public float turnLag = 0.12f;
    public float turnSeconds = 0.9f;

    /// <summary>The first wave waits this long, so that a screen opens with its title still.</summary>
    public float firstTurn = 2.5f;

    private float[] restHeights = [];

    protected override void OnStart()
    {
        restHeights = new float[letters.Count];
        for (var i = 0; i < letters.Count; i++)
        {
            restHeights[i] = letters[i].LocalPosition.Y;
        }
    }

    protected override void OnUpdate()
    {
        var time = Time.TimeSinceSceneLoad;
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            var phase = ((time / bobSeconds) - (i * bobLag)) * MathF.Tau;
            var position = letter.LocalPosition;
            letter.LocalPosition = new Vector3(position.X, restHeights[i] + (height * MathF.Sin(phase)), position.Z);
            letter.LocalRotation = Rotations.FromEuler(0, 360f * TurnShare(time - firstTurn - (i * turnLag)), 0);
        }
    }

    /// <summary>How far into its turn a letter is, eased in and out; 0 between waves.</summary>
    private float TurnShare(float sinceFirstWave)
    {
        if (sinceFirstWave < 0f)
        {
            return 0f;
        }

        var t = Math.Clamp((sinceFirstWave % turnEvery) / turnSeconds, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
