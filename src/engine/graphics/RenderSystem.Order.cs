/*
 * Puts a draw list's contents in drawing order, in place, and trims lights and projectors to the
 * limits in Settings. Sort gives each list a comparer struct: glazes, transparent items and
 * particles go far to near, the rest near to far, and for draw items the material's render order
 * outranks distance. The list must already be filled, with Eye and each item's Distance set.
 */
namespace Slipangle.Engine.Graphics;

public sealed partial class RenderSystem
{
    private void Sort(DrawList list)
    {
        var eye = list.Eye;
        StructSort.Sort(list.Opaque.AsSpan(), default(NearFirst));
        StructSort.Sort(list.Decals.AsSpan(), default(NearFirst));
        StructSort.Sort(list.Sky.AsSpan(), default(NearFirst));
        StructSort.Sort(list.Glazes.AsSpan(), default(FarFirst));
        StructSort.Sort(list.Transparent.AsSpan(), default(FarFirst));
        StructSort.Sort(list.Lights.AsSpan(), new NearestLight(eye));
        StructSort.Sort(list.Projectors.AsSpan(), new NearestDecal(eye));
        StructSort.Sort(list.Particles.AsSpan(), new FarthestParticles(eye));
        // Cut only after sorting, so that the lights dropped are the farthest from the eye.
        Truncate(list.Lights, Settings.MaxLights);
        Truncate(list.Projectors, Settings.MaxDecals);
    }

    private static void Truncate<T>(ItemList<T> list, int most)
    {
        // A negative limit counts as zero; without that the loop would go on removing from an
        // empty list.
        while (list.Count > Math.Max(most, 0))
            list.RemoveLast();
    }

    /// <summary>Material order first, then near to far: the nearest hide the most, so less is shaded twice.</summary>
    private readonly struct NearFirst : IComparer<DrawItem>
    {
        public int Compare(DrawItem x, DrawItem y)
        {
            int order = x.Material.RenderOrder.CompareTo(y.Material.RenderOrder);
            return order != 0 ? order : x.Distance.CompareTo(y.Distance);
        }
    }

    private readonly struct FarFirst : IComparer<DrawItem>
    {
        public int Compare(DrawItem x, DrawItem y)
        {
            int order = x.Material.RenderOrder.CompareTo(y.Material.RenderOrder);
            // Swapped operands put the far item first: for distances 5 and 20, 20.CompareTo(5) is
            // positive, so 20 goes ahead.
            return order != 0 ? order : y.Distance.CompareTo(x.Distance);
        }
    }

    private readonly struct NearestLight(Vector3 eye) : IComparer<Light>
    {
        /// <summary>
        /// Squared distances sort the same as true ones and need no square root.
        /// </summary>
        public int Compare(Light? x, Light? y) =>
            Vector3.DistanceSquared(x!.Transform.Position, eye).CompareTo(Vector3.DistanceSquared(y!.Transform.Position, eye));
    }

    private readonly struct NearestDecal(Vector3 eye) : IComparer<Decal>
    {
        public int Compare(Decal? x, Decal? y) =>
            Vector3.DistanceSquared(x!.Transform.Position, eye).CompareTo(Vector3.DistanceSquared(y!.Transform.Position, eye));
    }

    private readonly struct FarthestParticles(Vector3 eye) : IComparer<ParticleSystem>
    {
        public int Compare(ParticleSystem? x, ParticleSystem? y) =>
            Vector3.DistanceSquared(y!.WorldBounds.Centre, eye).CompareTo(Vector3.DistanceSquared(x!.WorldBounds.Centre, eye));
    }
}
