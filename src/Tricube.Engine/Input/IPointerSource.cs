using System.Numerics;
using Tricube.Engine.Scenes;

namespace Tricube.Engine.Input;

/// <summary>Where the pointer is in a frame, in pixels from the bottom-left corner, and whether the primary button is down.</summary>
public readonly record struct PointerInput(Vector2 Position, bool Down);

/// <summary>Something that moves the pointer instead of a person, such as a bot: asked once before every frame.</summary>
public interface IPointerSource
{
    /// <summary>The pointer for the coming frame, decided from what the scene shows now.</summary>
    PointerInput Next(ISceneView scene);
}
