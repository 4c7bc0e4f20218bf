using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Visuals;

namespace Tricube.Engine.Scenes;

/// <summary>What can be read of the open scene without changing it: for the renderer, bots and checks.</summary>
public interface ISceneView
{
    /// <summary>The name of the open scene; empty before the first one is open.</summary>
    string SceneName { get; }

    Vector2 ScreenSize { get; }

    /// <summary>The first live, active, enabled camera marked as main.</summary>
    Camera? MainCamera { get; }

    /// <summary>Every object in the world, live or destroyed this frame, in the order of creation.</summary>
    ReadOnlyListView<GameObject> Objects { get; }

    /// <summary>An active object by name, or by a path of child names such as "AllCubes/Tile3".</summary>
    GameObject? Find(string nameOrPath);

    /// <summary>Fills <paramref name="into"/> with every live, active object in the order of creation.</summary>
    void CollectActiveObjects(List<GameObject> into);

    bool Raycast(in Ray ray, float maxDistance, int layerMask, out RaycastHit hit);

    /// <summary>The ray from the main camera through a screen pixel; false without a main camera.</summary>
    bool TryScreenPointToRay(Vector2 point, out Ray ray);

    /// <summary>What a press at this pixel lands on: the nearest collider on the default layers, within reach.</summary>
    GameObject? PickAt(Vector2 point);
}
