using Slipangle.Engine.Audio;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>What a wheel shows and sounds like: the tyre's squeal, its marks on the road, and the model's pose.</summary>
public sealed partial class Kessa_WheelCollider
{
    public const string SkidSoundName = "Skid Sound AudioSource";

    /// <summary>m/s under which a sliding tyre no longer squeals or marks the road.</summary>
    private const float EffectsMinSpeed = 1f;

    /// <summary>How quickly the squeal swells and fades: a share of the way per second.</summary>
    private const float SkidSoundGlide = 5f;

    /// <summary>The squeal's pitch as the slide grows full.</summary>
    private const float SkidFullPitch = 0.9f;

    /// <summary>Room for what the model's ray meets: the car's own colliders first, then the ground.</summary>
    private static readonly RayHit[] groundHits = new RayHit[8];

    /// <summary>
    /// Finds or makes the squeal's source at creation. Shared sources: one for the whole car, which the wheel that
    /// slips most drives. Otherwise each wheel has its own, where the wheel is.
    /// </summary>
    public void SkidSoundInitialize()
    {
        var car = carController is not null ? carController.SceneObject : SceneObject;
        if (KessaSettings.useSharedAudioSources)
        {
            var shared = car.Transform.Find(Kessa_CreateAudioSource.AllAudioSourcesName + "/" + SkidSoundName);
            audioSource = shared?.SceneObject.GetComponent<AudioSource>() ??
                          Kessa_CreateAudioSource.NewAudioSource(car, SkidSoundName, 5f, 50f, 0f, audioClip, true, true,
                              false);
            return;
        }
        audioSource = Kessa_CreateAudioSource.NewAudioSource(car, SkidSoundName, 5f, 50f, 0f, audioClip, true, true,
            false);
        audioSource.Transform.Position = Transform.Position;
    }

    /// <summary>True when another wheel of the car slips more: that one drives a shared squeal.</summary>
    public bool isSkidding()
    {
        foreach (var other in allWheelColliders)
        {
            if (other != this && other.Exists() && other.totalSlip > totalSlip)
                return true;
        }
        return false;
    }

    /// <summary>The squeal: up with the slip past where effects start, down and off once the tyre grips. Each step.</summary>
    public void Audio()
    {
        if (audioSource is null)
            return;
        if (KessaSettings.useSharedAudioSources && isSkidding())
            return;
        float glide = Runtime.Current.Clock.FrameTime * SkidSoundGlide;
        if (totalSlip > startSlipValue)
        {
            if (audioSource.clip != audioClip)
            {
                audioSource.clip = audioClip;
                audioSource.Play();
            }
            else if (!audioSource.isPlaying)
            {
                audioSource.Play();
            }
            if (CarSpeed() > EffectsMinSpeed)
            {
                audioSource.volume = Scalar.Lerp(audioSource.volume, Scalar.Clamp01(totalSlip - startSlipValue), glide);
                if (TheManager.carKeeper.Exists())
                    audioSource.pitch = Scalar.Lerp(TheManager.carKeeper!.skidAudioPitch, SkidFullPitch,
                        Scalar.Clamp01(audioSource.volume));
            }
            else
            {
                audioSource.volume = Scalar.Lerp(audioSource.volume, 0f, glide);
            }
            return;
        }
        audioSource.volume = Scalar.Lerp(audioSource.volume, 0f, glide);
        if (audioSource.volume <= 0.05f)
            audioSource.Stop();
    }

    /// <summary>Lays a section of mark while the tyre slides, a little ahead so it keeps up with the car; a grip
    /// ends the trail. Each step.</summary>
    public void SkidMarks()
    {
        if (!skidmarks.Exists())
            return;
        bool sliding = wheelSlipAmountSideways > startSlipValue || wheelSlipAmountForward > 2f * startSlipValue;
        if (sliding && CarSpeed() > EffectsMinSpeed && wheelCollider.GetGroundHit(out var hit))
        {
            var lead = 2f * CarVelocity() * Runtime.Current.Clock.FrameTime;
            lastSkidmark = skidmarks.AddSkidMark(hit.Point + lead, hit.Normal,
                0.5f * (wheelSlipAmountForward + wheelSlipAmountSideways), lastSkidmark);
            return;
        }
        lastSkidmark = -1;
    }

    /// <summary>Leans the wheel's object by its camber, top inward for positive camber, before the model copies it.</summary>
    public void WheelCamber()
    {
        var car = carController is not null ? carController.Transform : Transform.Parent;
        float side = car is null ? Transform.LocalPosition.X : car.InverseTransformPoint(Transform.Position).X;
        wheelCollider.Transform.LocalRotation = Angles.Euler(0f, 0f, side < 0f ? -camber : camber);
    }

    /// <summary>
    /// Puts the wheel's model where the tyre meets the ground, or hanging at full travel in the air, and rolls and
    /// steers it. A wheel without a model says so and switches itself off.
    /// </summary>
    public void WheelAlign()
    {
        if (!wheelModel.Exists())
        {
            Log.Error(Name + " wheel of the " + (carController?.Name ?? "car") +
                      " is missing wheel model. This wheel is disabled");
            Enabled = false;
            return;
        }
        var wheel = wheelCollider;
        var pose = wheel.Transform;
        var up = pose.Up;
        float scale = pose.LossyScale.Y;
        float reach = (wheel.SuspensionDistance + wheel.Radius) * scale;
        wheelModel.Position = GroundBelow(pose.Position, -up, reach, wheel.LayerMask, out var ground)
            ? ground + up * (wheel.Radius * scale)
            : pose.Position - up * (wheel.SuspensionDistance * scale);
        wheelRotation = (wheelRotation + wheel.Rpm * 6f * Runtime.Current.Clock.FrameTime) % 360f;
        wheelModel.Rotation = pose.Rotation * Angles.Euler(wheelRotation, wheel.SteerAngle, 0f);
    }

    /// <summary>Turns the caliper with the steering but not with the spin.</summary>
    public void CaliperAlign()
    {
        if (!caliper.Exists())
            return;
        var pose = wheelCollider.Transform;
        caliper.Transform.Rotation = pose.Rotation * Angles.AngleAxis(wheelCollider.SteerAngle, Vector3.UnitY);
    }

    /// <summary>Straightens the wheel's object again, so camber shows on the model only.</summary>
    public void ResetWheelColliderRotation() => wheelCollider.Transform.LocalRotation = Quaternion.Identity;

    /// <summary>The nearest solid point along the ray that isn't part of this car.</summary>
    private bool GroundBelow(Vector3 origin, Vector3 direction, float reach, int mask, out Vector3 point)
    {
        var own = rigid ?? wheelCollider.AttachedBody;
        int count = Physics.RaycastNonAlloc(origin, direction, groundHits, reach, mask, TriggerQuery.Ignore);
        for (int i = 0; i < count; i++)
        {
            if (own is null || groundHits[i].Body != own)
            {
                point = groundHits[i].Point;
                return true;
            }
        }
        point = default;
        return false;
    }

    private Vector3 CarVelocity() => rigid.Exists() ? rigid.Velocity : Vector3.Zero;

    private float CarSpeed() => CarVelocity().Length();
}
