/*
 * Scans the whole collider list on each cast, filtering before the costlier box test.
 */
namespace Tricube.Engine.Physics;

/// <summary>Finds the nearest collider along a ray among live, active, enabled colliders on the masked layers.</summary>
internal sealed class Raycaster
{
    private readonly List<BoxCollider> colliders = [];

    public void Add(BoxCollider collider) => colliders.Add(collider);

    /// <summary>
    /// Cast skips dead colliders anyway, so this only shrinks the list; calling it during Cast's
    /// loop would break the enumeration.
    /// </summary>
    public void RemoveDead() => colliders.RemoveAll(static c => !c.IsAlive);

    public bool Cast(in Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        var best = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            if (!collider.IsAlive || !collider.Enabled || !LayerMask.Contains(layerMask, collider.GameObject.Layer) || !collider.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            // Strict comparison lets the earlier added collider win ties: a ray starting inside
            // two boxes gets distance 0 from both and keeps the first.
            if (collider.Intersect(ray, maxDistance, out var distance) && distance < best)
            {
                best = distance;
                hit = new RaycastHit(collider, distance, ray.GetPoint(distance));
                found = true;
            }
        }

        return found;
    }
}
