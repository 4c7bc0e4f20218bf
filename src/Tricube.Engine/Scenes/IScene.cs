using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.Timing;

namespace Tricube.Engine.Scenes;

/// <summary>
/// What a behaviour and a scene builder may do with the scene they belong to: make, find, copy and destroy
/// objects, ask for another scene, and use the store, sound, time, chance, the log and the app's services.
/// The host's own controls (stepping frames, opening scenes at once, shutting down) are not part of it.
/// </summary>
public interface IScene : ISceneView
{
    GameTime Time { get; }

    InputState Input { get; }

    GameRandom Random { get; }

    IKeyValueStore Store { get; }

    IAudioOut Audio { get; }

    IAppServices App { get; }

    ILog Log { get; }

    /// <summary>
    /// The object under the pointer this frame, hit by the same ray as a press; null when the pointer hovers
    /// nothing or has not shown itself (a host that never moves its pointer).
    /// </summary>
    GameObject? HoveredObject { get; }

    /// <summary>The object a press under way began on: from the press until its release, unless it turns into a drag.</summary>
    GameObject? PressedObject { get; }

    GameObject CreateObject(string name, Transform? parent = null);

    /// <summary>A copy of the object and its children, named with "(Clone)", at the original's place in the world.</summary>
    GameObject Instantiate(GameObject original, Transform? parent = null);

    /// <summary>A copy of the object and its children, named with "(Clone)", at the given world pose.</summary>
    GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null);

    /// <summary>Marks the object and its children destroyed now; they leave the hierarchy at the end of the frame.</summary>
    void Destroy(GameObject target);

    /// <summary>
    /// Asks for a scene to replace the open one at the end of the frame. An unknown name fails the
    /// request, leaves the open scene as it is and is logged once.
    /// </summary>
    bool LoadScene(string name);
}
