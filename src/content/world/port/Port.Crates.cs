namespace Slipangle.Content.World.Port;

internal static partial class Port
{
    /// <summary>
    /// Loose crates on the sheds' forecourts, in small heaps by the doors: a car that drives into one scatters its
    /// boards.
    /// </summary>
    private static void CrateHeaps(SceneObject parent)
    {
        var mesh = Crates.Mesh();
        var wood = Crates.Wood();
        var group = new SceneObject("Crates", parent);
        var dice = new Dice(83);
        var lot = Lot(0, 0);
        foreach (var (x, z) in new[] { (lot.X0 + 20f, lot.Z0 + 7f), (lot.X0 + 70f, lot.Z1 - 8f), (lot.X1 - 30f, lot.Z0 + 6f),
                     (Lot(1, 0).X0 + 30f, Lot(1, 0).Z1 - 7f), (Lot(1, 0).X1 - 24f, Lot(1, 0).Z0 + 8f) })
        {
            int count = dice.Range(3, 6);
            for (int i = 0; i < count; i++)
            {
                var at = new Vector3(x + (i % 3) * 1.35f + dice.Range(-0.1f, 0.1f), 0f, z + i / 3 * 1.35f);
                Crates.Place(group, at, dice.Range(-8f, 8f), mesh, wood);
            }
        }
    }
}
