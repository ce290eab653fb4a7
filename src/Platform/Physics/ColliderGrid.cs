using System.Numerics;

namespace Parkline.Platform.Physics;

/// <summary>
/// A uniform grid over the ground plane that finds the colliders whose bounds may meet a box,
/// so a body is tested against its neighbours instead of every collider. It holds indexes into
/// the physics world's collider list and answers them in ascending order, so callers test the
/// colliders in registration order exactly as a full scan would. A collider spread over many
/// cells (the ground, a large zone) is kept aside and always answered; so is every index when
/// the box itself covers too many cells.
/// </summary>
internal sealed partial class ColliderGrid
{
    private const float CellSize = 4f;
    private const int MaxCells = 64;

    // Cells share a fixed table of buckets by a hash of their place, so moving bodies reach new
    // cells without allocating; two cells in one bucket only add candidates that the test drops.
    private const int Buckets = 1024;
    private List<int>[] buckets = [];
    private readonly List<int> spread = [];
    private Cells[] placed = [];
    private int[] placedRevision = [];
    private int[] marks = [];
    private int stamp;
    private int count;

    /// <summary>Every query answers every index (a full scan).</summary>
    public bool ScanAll { get; set; }

    /// <summary>Places every collider afresh (after colliders were added, removed or re-linked).</summary>
    public void Rebuild(List<Collider> colliders)
    {
        if (buckets.Length == 0 && colliders.Count > 0)
        {
            buckets = new List<int>[Buckets];
            for (var b = 0; b < Buckets; b++)
                buckets[b] = new List<int>(8);
        }

        foreach (var list in buckets)
            list.Clear();
        spread.Clear();
        count = colliders.Count;
        if (placed.Length < count)
        {
            placed = new Cells[Math.Max(count, placed.Length * 2)];
            placedRevision = new int[placed.Length];
            marks = new int[placed.Length];
        }

        ResetExtent();

        for (var i = 0; i < count; i++)
        {
            var c = colliders[i];
            c.GridIndex = i;
            ref readonly var s = ref c.Shape;
            placed[i] = Cells.Of(s.Min, s.Max);
            placedRevision[i] = c.Revision;
            Insert(i, placed[i]);
        }
    }

    /// <inheritdoc cref="Update(Collider, out Vector3, out Vector3)"/>
    public bool Update(Collider c) => Update(c, out _, out _);

    /// <summary>
    /// Moves a collider to the cells its bounds cover now; false when its solid is the one it was
    /// filed with (then nothing is computed). A changed collider's old cells are given as a box
    /// (unbounded in height, and everywhere for one that was kept aside).
    /// </summary>
    public bool Update(Collider c, out Vector3 wasMin, out Vector3 wasMax)
    {
        wasMin = wasMax = default;
        var i = c.GridIndex;
        if ((uint)i >= (uint)count)
            return false;
        ref readonly var s = ref c.Shape;
        if (c.Revision == placedRevision[i])
            return false;
        placedRevision[i] = c.Revision;
        (wasMin, wasMax) = placed[i].Box();
        var now = Cells.Of(s.Min, s.Max);
        if (now != placed[i])
        {
            Remove(i, placed[i]);
            placed[i] = now;
            Insert(i, now);
        }

        return true;
    }

    /// <summary>The indexes of the colliders whose bounds may overlap the box, in ascending order.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> into)
    {
        into.Clear();
        if (count == 0)
            return;
        var box = Cells.Of(min, max);
        if (box.Spread || ScanAll)
        {
            All(into);
            return;
        }

        stamp++;
        Collect(box, into);
        Finish(into);
    }

    private void All(List<int> into)
    {
        into.Clear();
        for (var i = 0; i < count; i++)
            into.Add(i);
    }

    /// <summary>
    /// Adds the indexes filed in the box's cells that this query has not met yet. A bucket also holds
    /// the colliders of other cells that share it; those are passed over here.
    /// </summary>
    private void Collect(Cells box, List<int> into)
    {
        for (var x = box.X0; x <= box.X1; x++)
        {
            for (var z = box.Z0; z <= box.Z1; z++)
            {
                foreach (var i in buckets[Bucket(x, z)])
                {
                    if (marks[i] == stamp || !placed[i].Covers(x, z))
                        continue;
                    marks[i] = stamp;
                    into.Add(i);
                }
            }
        }
    }

    /// <summary>Adds the colliders kept aside and puts the answer in list order.</summary>
    private void Finish(List<int> into)
    {
        into.AddRange(spread);
        into.Sort();
    }

    private void Insert(int index, Cells at)
    {
        if (at.Spread)
        {
            spread.Add(index);
            return;
        }

        Widen(at);
        for (var x = at.X0; x <= at.X1; x++)
        {
            for (var z = at.Z0; z <= at.Z1; z++)
                buckets[Bucket(x, z)].Add(index);
        }
    }

    private void Remove(int index, Cells at)
    {
        if (at.Spread)
        {
            spread.Remove(index);
            return;
        }

        for (var x = at.X0; x <= at.X1; x++)
        {
            for (var z = at.Z0; z <= at.Z1; z++)
                buckets[Bucket(x, z)].Remove(index);
        }
    }

    private static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (Buckets - 1);

    /// <summary>The cells a box covers; <see cref="Spread"/> when it covers too many, or its bounds are not finite.</summary>
    private readonly record struct Cells(int X0, int Z0, int X1, int Z1, bool Spread)
    {
        private const float Far = 1e6f;

        public bool Covers(int x, int z) => x >= X0 && x <= X1 && z >= Z0 && z <= Z1;

        /// <summary>The world box of these cells, at every height.</summary>
        public (Vector3 Min, Vector3 Max) Box() => Spread
            ? (new Vector3(float.NegativeInfinity), new Vector3(float.PositiveInfinity))
            : (new Vector3(X0 * CellSize, float.NegativeInfinity, Z0 * CellSize), new Vector3((X1 + 1) * CellSize, float.PositiveInfinity, (Z1 + 1) * CellSize));

        public static Cells Of(Vector3 min, Vector3 max)
        {
            if (!(min.X >= -Far && max.X <= Far && min.Z >= -Far && max.Z <= Far && min.X <= max.X && min.Z <= max.Z))
                return new Cells(0, 0, 0, 0, true);
            var x0 = (int)MathF.Floor(min.X / CellSize);
            var z0 = (int)MathF.Floor(min.Z / CellSize);
            var x1 = (int)MathF.Floor(max.X / CellSize);
            var z1 = (int)MathF.Floor(max.Z / CellSize);
            var spread = ((long)(x1 - x0 + 1) * (z1 - z0 + 1)) > MaxCells;
            return spread ? new Cells(0, 0, 0, 0, true) : new Cells(x0, z0, x1, z1, false);
        }
    }
}
