namespace Slipangle.Engine.Traffic;

/// <summary>
/// Free bodies near the traffic, filed by the square of ground they stand on, so that each vehicle looks only at the
/// squares ahead of it. Filled again every step; it grows to the scene once and then allocates nothing.
/// </summary>
internal sealed class TrafficGrid
{
    /// <summary>Metres a square's side.</summary>
    public const float Cell = 8f;

    private const int BucketCount = 256;

    private readonly int[] heads = new int[BucketCount];
    private int[] next = new int[64];
    private Entry[] items = new Entry[64];

    public TrafficGrid() => Clear();

    public int Count { get; private set; }

    /// <summary>The widest half-extent of anything filed since the last clear, which widens every search.</summary>
    public float Reach { get; private set; }

    public ref readonly Entry this[int index] => ref items[index];

    public void Clear()
    {
        Array.Fill(heads, -1);
        Count = 0;
        Reach = 0f;
    }

    public void Add(in Entry item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref next, Count * 2);
        }
        int bucket = Bucket(Square(item.Centre.X), Square(item.Centre.Z));
        items[Count] = item;
        next[Count] = heads[bucket];
        heads[bucket] = Count;
        Count++;
        Reach = MathF.Max(Reach, MathF.Max(item.HalfSize.X, item.HalfSize.Z));
    }

    /// <summary>Every item filed in the squares that a box from <paramref name="min"/> to <paramref name="max"/> covers.</summary>
    public Enumerator Near(Vector3 min, Vector3 max) => new(this, min - new Vector3(Reach), max + new Vector3(Reach));

    private static int Square(float metres) => (int)MathF.Floor(metres / Cell);

    private static int Bucket(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) % BucketCount);

    /// <summary>A free body as the traffic sees it: where it is, how far it reaches along each axis, and how it moves.</summary>
    public readonly record struct Entry(Vector3 Centre, Vector3 HalfSize, Vector3 Velocity);

    public struct Enumerator
    {
        private readonly TrafficGrid grid;
        private readonly int x0, x1, z0, z1;
        private readonly Vector3 min, max;
        private int x, z, at;

        internal Enumerator(TrafficGrid grid, Vector3 min, Vector3 max)
        {
            this.grid = grid;
            this.min = min;
            this.max = max;
            x0 = Square(min.X);
            x1 = Math.Min(Square(max.X), x0 + 16);
            z0 = Square(min.Z);
            z1 = Math.Min(Square(max.Z), z0 + 16);
            x = x0;
            z = z0;
            at = grid.Count == 0 ? -1 : grid.heads[Bucket(x, z)];
            Current = -1;
        }

        public int Current { get; private set; }

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (grid.Count == 0)
                return false;
            while (true)
            {
                while (at >= 0)
                {
                    int item = at;
                    at = grid.next[item];
                    var c = grid.items[item].Centre;
                    // A bucket is shared by far squares; only what lies in the box is wanted, and each only once.
                    if (c.X < min.X || c.X > max.X || c.Z < min.Z || c.Z > max.Z)
                        continue;
                    if (Square(c.X) != x || Square(c.Z) != z)
                        continue;
                    Current = item;
                    return true;
                }
                if (++x > x1)
                {
                    x = x0;
                    if (++z > z1)
                        return false;
                }
                at = grid.heads[Bucket(x, z)];
            }
        }
    }
}
