using System.Runtime.InteropServices;

namespace Talvane.Engine.Physics;

/// <summary>The colliders of one runtime that are enabled on active objects, and ray casts against them.</summary>
public sealed class PhysicsWorld
{
    readonly List<Collider> colliders = new();
    readonly List<RaycastHit> scratch = new();

    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider collider)
    {
        if (!colliders.Contains(collider)) colliders.Add(collider);
    }

    internal void Remove(Collider collider) => colliders.Remove(collider);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        RaycastAll(ray, scratch, maxDistance);
        var hits = scratch.ToArray();
        scratch.Clear();
        return hits;
    }

    /// <summary>Fills the list (cleared first) with every collider along the ray, nearest first, and returns the count.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity)
    {
        results.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsActiveAndEnabled && c.Raycast(ray, maxDistance, out var hit)) results.Add(hit);
        }
        // A span sort with a cached delegate: List.Sort with a comparer allocates a wrapper each call.
        CollectionsMarshal.AsSpan(results).Sort(ByDistance);
        return results.Count;
    }

    /// <summary>The nearest collider along the ray.</summary>
    public bool Raycast(Ray ray, out RaycastHit nearest, float maxDistance = float.PositiveInfinity)
    {
        nearest = default;
        bool found = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsActiveAndEnabled || !c.Raycast(ray, maxDistance, out var hit)) continue;
            if (!found || hit.Distance < nearest.Distance) { nearest = hit; found = true; }
        }
        return found;
    }

    static readonly Comparison<RaycastHit> ByDistance = (a, b) => a.Distance.CompareTo(b.Distance);
}
