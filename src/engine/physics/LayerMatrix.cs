/*
 * Keeps a 32-bit row per layer, where bit b of row a marks the pair as ignored; Set writes both
 * rows, so Ignores gives the same answer in either order from one read.
 */
namespace Slipangle.Engine.Physics;

/// <summary>Which pairs of the 32 object layers pass through each other.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] ignored = new uint[LayerCount];

    public void Set(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    public bool Ignores(int a, int b) => (ignored[a & 31] & (1u << (b & 31))) != 0;

    private static void Check(int layer)
    {
        // The cast turns a negative layer into a huge number, so one comparison guards both ends:
        // -1 becomes 4294967295.
        if ((uint)layer >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31");
    }
}
