using Jitter2.LinearMath;

namespace Slipangle.Engine.Physics;

/// <summary>Mass, centre of mass and inertia: from the solid colliders unless chosen.</summary>
public sealed partial class Body
{
    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-6f);
            MassChanged();
        }
    }

    /// <summary>
    /// The centre of mass in the object's local space, in metres: the colliders' own unless one was set.
    /// </summary>
    public Vector3 CentreOfMass
    {
        get
        {
            Synced();
            return chosenCentreOfMass ?? centreOfMass;
        }
        set
        {
            // Setting the same centre again, as a car does every step, must not rebuild the body (which wakes it and
            // makes its shapes anew). The car finds its centre through a world point, so "the same" is within rounding.
            if (chosenCentreOfMass is { } chosen && Vector3.DistanceSquared(chosen, value) < SameCentre * SameCentre)
                return;
            chosenCentreOfMass = value;
            ShapesChanged();
        }
    }

    /// <summary>Metres by which a centre of mass set again must move to count as a new one.</summary>
    private const float SameCentre = 1e-3f;

    /// <summary>Goes back to the centre of mass of the colliders.</summary>
    public void ResetCentreOfMass()
    {
        chosenCentreOfMass = null;
        ShapesChanged();
    }

    public Vector3 WorldCentreOfMass => Transform.TransformPoint(CentreOfMass);

    /// <summary>
    /// The moments of inertia about the body's own axes through the centre of mass, in kg·m²: from the colliders and
    /// the mass unless set.
    /// </summary>
    public Vector3 InertiaTensor
    {
        get
        {
            Synced();
            if (chosenInertia is { } chosen)
                return chosen;
            if (rigidBody is null)
                return Vector3.One * mass;
            JSymmetricMatrix.Inverse(rigidBody.InverseInertia, out var inertia);
            return new Vector3(inertia.M11, inertia.M22, inertia.M33);
        }
        set
        {
            chosenInertia = Vector3.Max(value, new Vector3(1e-6f));
            MassChanged();
        }
    }

    /// <summary>Goes back to the inertia that the colliders and the mass give.</summary>
    public void ResetInertiaTensor()
    {
        chosenInertia = null;
        MassChanged();
    }

    internal Vector3? ChosenCentreOfMass => chosenCentreOfMass;

    internal Vector3? ChosenInertia => chosenInertia;

    private void MassChanged()
    {
        massDirty = true;
        world?.Enqueue(this);
    }

    private void ShapesChanged()
    {
        shapesDirty = true;
        world?.Enqueue(this);
    }
}
