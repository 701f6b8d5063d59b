namespace Slipangle.Engine.Physics;

/// <summary>
/// Forces and impulses. They gather until the next step, which turns them into velocity before it moves anything.
/// </summary>
public sealed partial class Body
{
    /// <summary>Pushes the centre of mass with a world force; see <see cref="ForceMode"/> for the units.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        Gather(force, mode, turning: false, ref pendingImpulse, ref pendingVelocityChange);

    /// <summary>As <see cref="AddForce"/>, with the force along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Turns the body about a world axis; newton-metres for <see cref="ForceMode.Force"/>.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        Gather(torque, mode, turning: true, ref pendingAngularImpulse, ref pendingAngularVelocityChange);

    /// <summary>As <see cref="AddTorque"/>, about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// Pushes the body at a world point, which also turns it. The modes that ignore mass push as hard as that change
    /// of velocity would take at the centre of mass.
    /// </summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Usable(force) || !Usable(position))
            return;
        var asForce = mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * mass : force;
        var asMode = mode switch
        {
            ForceMode.Acceleration => ForceMode.Force,
            ForceMode.VelocityChange => ForceMode.Impulse,
            _ => mode,
        };
        AddForce(asForce, asMode);
        AddTorque(Vector3.Cross(position - WorldCentreOfMass, asForce), asMode);
    }

    /// <summary>
    /// A blast at <paramref name="position"/>: pushes the centre of mass away from a point <paramref name="upwards"/>
    /// metres below it, with <paramref name="force"/> falling off linearly to nothing at <paramref name="radius"/>
    /// metres (0: no falloff).
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwards = 0f,
        ForceMode mode = ForceMode.Force)
    {
        var centre = WorldCentreOfMass;
        var away = centre - (position - new Vector3(0f, upwards, 0f));
        float distance = (centre - position).Length();
        if (radius > 0f && distance > radius)
            return;
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        float length = away.Length();
        var direction = length > 1e-6f ? away / length : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>The world velocity in m/s of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCentreOfMass);

    /// <summary>The world velocity in m/s of the body's material at a point in its own space.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 localPoint) =>
        GetPointVelocity(Transform.TransformPoint(localPoint));

    private float Step => Runtime.Current.Clock.PhysicsStep;

    /// <summary>
    /// Adds a push to what the next step turns into velocity: as an impulse, or as a change of velocity. A sleeping
    /// body ignores a push too slight to move it, as a parked car ignores the pulls of its own anti-roll bars.
    /// </summary>
    private void Gather(Vector3 push, ForceMode mode, bool turning, ref Vector3 impulse, ref Vector3 velocityChange)
    {
        if (push == Vector3.Zero || !Usable(push))
            return;
        bool byMass = mode is ForceMode.Force or ForceMode.Impulse;
        var amount = mode is ForceMode.Force or ForceMode.Acceleration ? push * Step : push;
        if (rigidBody is { IsActive: false } sleeping && Slight(sleeping, amount, byMass, turning))
            return;
        if (byMass)
            impulse += amount;
        else
            velocityChange += amount;
        Wake();
    }

    /// <summary>Whether a push would change the body's speed, or its turning, by less than a centimetre a second.</summary>
    private bool Slight(Jitter2.Dynamics.RigidBody sleeping, Vector3 amount, bool byMass, bool turning)
    {
        const float WakingSpeed = 0.01f;
        if (!byMass)
            return amount.Length() < WakingSpeed;
        var change = turning ? PhysicsWorld.InverseInertiaTimes(sleeping, amount) : amount / mass;
        return change.Length() < WakingSpeed;
    }

    private void Wake()
    {
        if (rigidBody is { IsActive: false })
            rigidBody.SetActivationState(true);
    }

    private bool Usable(Vector3 value)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
            return true;
        // A NaN let into the physics world spreads to everything the body touches; stop it where it is born.
        Log.Error($"{value} was not given to {this}: it is not a number");
        return false;
    }
}
