/*
 * Answers collisions with sound, sparks, a camera kick and dents, and undoes the dents on request.
 * OnCollisionEnter drops weak hits and hands the rest to CollisionParticles, Dent and the camera.
 * Dent leaves the push in localVector for DeformMesh, which moves the vertices near each contact.
 * DamageInit, run from OnStart, fills deformableMeshFilters and originalMeshData, which share
 * their indexes and must change together. Damage runs each frame and eases vertices back while
 * repairNow is set.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>What a knock does: a crash sound, sparks, a kick of the chase view and dents, which a repair undoes.</summary>
public sealed partial class Kessa_CarControllerV3 : ICollisionReceiver
{
    // Phones with less memory than this show no sparks in online rooms.
    private const int SparksMemoryMegabytes = 1499;

    // Repairs close this share of a dent's depth a second.
    private const float RepairRate = 6f;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0 || collision.RelativeVelocity.Length() < minimumCollisionForce)
            return;
        var first = collision.GetContact(0);
        if (crashClips.Length > 0 && first.ThisCollider.SceneObject != Transform.Parent?.SceneObject)
        {
            crashSound = Kessa_CreateAudioSource.NewAudioSource(SceneObject, "Crash Sound AudioSource", 5f, 20f,
                KessaSettings.maxCrashSoundVolume, crashClips[Runtime.Current.Dice.Range(0, crashClips.Length)], false,
                true, true);
        }
        if (!TheManager.onlineMode || Device.SystemMemoryMegabytes > SparksMemoryMegabytes)
            CollisionParticles(first.Point);
        if (!TheManager.onlineMode && useDamage)
            Dent(collision, first);
        // AI cars sound, spark and dent like the player's, but must not shake the view.
        if (AIController)
            return;
        if (carCamera.Exists())
        {
            if (carCamera!.playerCar == Transform)
                carCamera.Collision(collision);
        }
        else
        {
            carCamera = SceneObject.FindComponent<Kessa_Camera>();
        }
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Sparks at the point of contact, shown for a moment and then put away.</summary>
    private void CollisionParticles(Vector3 point)
    {
        if (allContactParticles is null)
            return;
        allContactParticles.SetActive(true);
        // The earlier timer must go first, or it would hide the new sparks too soon: with hits at
        // 0 s and 1 s they go dark at 2.5 s, not 1.5 s.
        StopRoutine(contactCo);
        contactCo = StartRoutine(ContactParticle());
        foreach (var sparks in contactSparkeList)
        {
            sparks.Transform.Position = point;
            sparks.Emission.Enabled = true;
            sparks.Play();
            if (sparks.IsPlaying)
                break;
        }
    }

    private IEnumerator<Wait> ContactParticle()
    {
        yield return Wait.Seconds(1.5f);
        allContactParticles?.SetActive(false);
    }

    private void Dent(Collision collision, ContactPoint first)
    {
        // A knock along the car's up axis, such as a landing, counts for nothing and one square to
        // it in full; at 60 degrees between normal and up, half the velocity is left.
        var velocity = collision.RelativeVelocity * (1f - MathF.Abs(Vector3.Dot(Transform.Up, first.Normal)));
        float length = velocity.Length();
        if (length < 1e-5f)
            return;
        float facing = MathF.Abs(Vector3.Dot(first.Normal, velocity / length));
        // The product is the speed along the contact normal, so a long scrape falls short: a speed
        // of 20 at a facing of 0.1 counts as 2.
        if (length * facing < minimumCollisionForce)
            return;
        // Damage does nothing while repaired is true, so a new dent has to clear it.
        repaired = false;
        localVector = Transform.InverseTransformDirection(velocity) * damageMultiplier / 50f;
        // The snapshot has to exist before the first vertex moves, or the dent itself would be
        // taken for the undamaged shape.
        if (originalMeshData is null)
            LoadOriginalMeshData();
        foreach (var filter in deformableMeshFilters)
            DeformMesh(filter, collision, facing);
    }

    /// <summary>The body's meshes, each made the car's own so that a dent marks this car only.</summary>
    private void DamageInit()
    {
        var renderers = new List<MeshRenderer>();
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.Mesh is null || UnderAWheel(renderer.Transform))
                continue;
            renderer.Mesh = renderer.Mesh.Clone();
            renderers.Add(renderer);
        }
        deformableMeshFilters = [.. renderers];
        LoadOriginalMeshData();
    }

    private bool UnderAWheel(Transform transform)
    {
        Transform?[] wheels =
            [FrontLeftWheelTransform, FrontRightWheelTransform, RearLeftWheelTransform, RearRightWheelTransform];
        return Array.Exists(wheels, wheel => wheel is not null && transform.IsChildOf(wheel));
    }

    private void LoadOriginalMeshData()
    {
        originalMeshData = new Vector3[deformableMeshFilters.Length][];
        // Cloned because DeformMesh writes into the live Positions array; a shared reference would
        // follow the dents and leave a repair nothing to return to.
        for (int i = 0; i < deformableMeshFilters.Length; i++)
            originalMeshData[i] = (Vector3[])deformableMeshFilters[i].Mesh!.Positions.Clone();
    }

    private void DeformMesh(MeshRenderer filter, Collision collision, float facing)
    {
        int index = Array.IndexOf(deformableMeshFilters, filter);
        if (filter.Mesh is not { } mesh || index < 0 || originalMeshData is null)
            return;
        var vertices = mesh.Positions;
        var undamaged = originalMeshData[index];
        var meshSpace = filter.Transform;
        foreach (var contact in collision.Contacts)
        {
            var point = meshSpace.InverseTransformPoint(contact.Point);
            for (int v = 0; v < vertices.Length; v++)
            {
                float distance = (point - vertices[v]).Length();
                if (distance >= damageRadius)
                    continue;
                // Fades in a straight line with distance: at a radius of 0.5, a vertex 0.125 away
                // gets 0.75 of the push.
                var push = localVector * ((damageRadius - distance) / damageRadius) * facing;
                // Sines of the vertex's own coordinates stand in for dice, so equal positions
                // scatter alike. A vertex at the origin gives a zero vector, which has no
                // direction to normalise, hence the test below.
                var wobble = new Vector3(MathF.Sin(1000f * vertices[v].Y), MathF.Sin(1000f * vertices[v].Z),
                    MathF.Sin(100f * vertices[v].X));
                var noise = wobble.Length() < 1e-5f
                    ? Vector3.Zero
                    : Vector3.Normalize(wobble) * randomizeVertices / 500f;
                vertices[v] += Vector3.Transform(push + noise, rot);
                var moved = vertices[v] - undamaged[v];
                // Measured from the undamaged shape, so repeated hits can't add up beyond the
                // limit; a limit of 0 or less turns it off.
                if (maximumDamage > 0f && moved.Length() > maximumDamage)
                    vertices[v] = undamaged[v] + Vector3.Normalize(moved) * maximumDamage;
            }
        }
        mesh.MarkChanged();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }

    /// <summary>While a repair is asked for, every vertex eases back to where it was built.</summary>
    private void Damage()
    {
        if (!repaired && repairNow && originalMeshData is not null)
        {
            repaired = true;
            for (int i = 0; i < deformableMeshFilters.Length; i++)
            {
                if (deformableMeshFilters[i].Mesh is not { } mesh)
                    continue;
                var vertices = mesh.Positions;
                var undamaged = originalMeshData[i];
                for (int v = 0; v < vertices.Length; v++)
                {
                    // At 0.02 s a frame this closes 12% of the gap, say from 0.1 to 0.088. The
                    // steps shrink with the gap, so the threshold below decides when the repair is
                    // done.
                    vertices[v] += (undamaged[v] - vertices[v]) * (FrameTime * RepairRate);
                    if ((undamaged[v] - vertices[v]).Length() > minimumVertDistanceForDamagedMesh)
                        repaired = false;
                }
                mesh.MarkChanged();
                mesh.RecalculateNormals();
                mesh.RecalculateBounds();
            }
        }
        // Also drops a request made after a finished repair when no dent has come since.
        if (repaired)
            repairNow = false;
    }
}
