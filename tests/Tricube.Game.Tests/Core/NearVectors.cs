using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Tricube.Game.Tests.Core;

/// <summary>Positions equal to a thousandth of a unit.</summary>
internal sealed class NearVectors : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

    public int GetHashCode([DisallowNull] Vector3 obj) => 0;
}
