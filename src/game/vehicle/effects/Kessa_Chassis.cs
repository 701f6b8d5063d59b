using Slipangle.Engine.Physics;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// Lets a car's body lean in corners and dip under braking, apart from the rigid body that carries the physics: either
/// hung on a joint body that the physics swings, or tilted by the car's turning each step.
/// </summary>
public sealed class Kessa_Chassis : Component
{
    public const string CollidersName = "Colliders";

    /// <summary>The most the tilted body leans either way, degrees.</summary>
    private const float MaxLean = 3f;

    public Kessa_Settings? KessaSettingsInstance;

    public Kessa_Settings KessaSettings => KessaSettingsInstance ??= Kessa_Settings.Instance;

    public Body? mainRigid;

    /// <summary>Degrees of lean per rad/s of turning; copied from the controller at start.</summary>
    public float chassisVerticalLean = 4f, chassisHorizontalLean = 4f;
    public float horizontalLean, verticalLean;

    private Body? jointBody;

    protected override void OnStart()
    {
        var controller = GetComponentInParent<Kessa_CarControllerV3>();
        mainRigid = controller?.rigid ?? GetComponentInParent<Body>();
        if (controller is not null)
        {
            chassisVerticalLean = controller.chassisVerticalLean;
            chassisHorizontalLean = controller.chassisHorizontalLean;
        }
        if (!KessaSettings.dontUseChassisJoint)
            ChassisJoint();
    }

    protected override void OnEnable()
    {
        if (jointBody is not null)
            StartRoutine(ReEnable());
    }

    protected override void OnPhysicsStep()
    {
        if (KessaSettings.dontUseChassisJoint)
            LegacyChassis();
    }

    /// <summary>
    /// Hangs the body on a joint: its colliders stay on the car as bare copies under "Colliders", and the body, now
    /// without colliders, swings under the joint object from the settings.
    /// </summary>
    public void ChassisJoint()
    {
        var car = mainRigid?.SceneObject;
        if (car is null || KessaSettings.chassisJoint is not { } template)
            return;
        var colliders = new SceneObject(CollidersName, car);
        colliders.Transform.LocalPosition = Vector3.Zero;
        colliders.Transform.LocalRotation = Quaternion.Identity;
        foreach (var part in CollidingParts())
        {
            while (part != SceneObject && part.Transform.ChildCount > 0)
                part.Transform.GetChild(0).SetParent(Transform);
            var bare = SceneObject.Instantiate(part, part.Transform.Position, part.Transform.Rotation);
            bare.Transform.LocalScale = part.Transform.LossyScale;
            foreach (var component in bare.Components)
            {
                if (component is Collider)
                    continue;
                // Off at once: a copy of this very component must never start and hang another body.
                component.Enabled = false;
                SceneObject.Destroy(component);
            }
            foreach (var child in bare.Transform.Children)
                SceneObject.Destroy(child.SceneObject);
            bare.Transform.SetParent(colliders.Transform);
        }
        var hanger = SceneObject.Instantiate(template, car.Transform);
        var joint = hanger.GetComponentInChildren<Joint>();
        jointBody = hanger.GetComponentInChildren<Body>();
        if (joint is not null)
        {
            joint.AutoConfigureConnectedAnchor = false;
            joint.ConnectedBody = mainRigid;
        }
        Transform.SetParent(hanger.Transform);
        foreach (var left in GetComponentsInChildren<Collider>())
            SceneObject.Destroy(left);
        if (jointBody is not null)
        {
            var centre = car.Transform.TransformPoint(mainRigid!.CentreOfMass) + car.Transform.Up;
            jointBody.CentreOfMass = jointBody.Transform.InverseTransformPoint(centre);
            StartRoutine(ReEnable());
        }
    }

    /// <summary>Without a joint: tilts the body by the car's pitch and turn rates, eased and held to a few degrees.</summary>
    public void LegacyChassis()
    {
        if (mainRigid is null)
            return;
        float step = Runtime.Current.Clock.FrameTime;
        var spin = mainRigid.AngularVelocity;
        var localSpin = mainRigid.Transform.InverseTransformDirection(spin);
        float backwards = mainRigid.Transform.InverseTransformDirection(mainRigid.Velocity).Z < 0f ? -1f : 1f;
        verticalLean = Scalar.Clamp(Scalar.Lerp(verticalLean, spin.X * chassisVerticalLean, step * 5f), -MaxLean,
            MaxLean);
        horizontalLean = Scalar.Clamp(
            Scalar.Lerp(horizontalLean, localSpin.Y * backwards * chassisHorizontalLean, step * 5f), -MaxLean, MaxLean);
        if (!float.IsFinite(verticalLean) || !float.IsFinite(horizontalLean) || verticalLean == 0f ||
            horizontalLean == 0f)
            return;
        float yaw = Transform.LocalRotation.Y + spin.Z;
        Transform.LocalRotation = Angles.Euler(verticalLean, yaw, horizontalLean);
    }

    /// <summary>A frame for the copy to settle, then interpolation off for a step and on again, so it doesn't
    /// glide in from where the template was.</summary>
    private IEnumerator<Wait> ReEnable()
    {
        yield return Wait.Frame;
        if (jointBody is null)
            yield break;
        jointBody.Interpolate = false;
        yield return Wait.PhysicsStep;
        jointBody.Interpolate = true;
    }

    /// <summary>The active objects of the body, the body included, that carry a collider.</summary>
    private List<SceneObject> CollidingParts()
    {
        var parts = new List<SceneObject>();
        Collect(Transform);
        return parts;

        void Collect(Transform at)
        {
            if (!at.SceneObject.ActiveInHierarchy)
                return;
            if (at.SceneObject.GetComponent<Collider>() is not null)
                parts.Add(at.SceneObject);
            foreach (var child in at.Children)
                Collect(child);
        }
    }
}
