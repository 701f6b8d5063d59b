namespace Slipangle.Game.Vehicle;

/// <summary>Drive, steering and brakes, applied every frame.</summary>
public sealed partial class Kessa_WheelCollider
{
    // Below this many rpm the wheel turns too slowly for traction control to judge its slip.
    private const float TractionControlRpm = 100f;

    // Wheelspin beyond this forward slip has traction control take torque away.
    private const float TractionControlSlip = 0.25f;

    /// <summary>This wheel's share of the engine's torque by the car's drive.</summary>
    private void ApplyDriveTorque(Kessa_CarControllerV3 car)
    {
        float torque = car.engineTorque;
        bool front = this == car.FrontLeftWheelCollider || this == car.FrontRightWheelCollider;
        bool rear = this == car.RearLeftWheelCollider || this == car.RearRightWheelCollider;
        switch (car._wheelTypeChoise)
        {
            case Kessa_CarControllerV3.WheelType.FWD when front:
            case Kessa_CarControllerV3.WheelType.RWD when rear:
                ApplyMotorTorque(torque);
                break;
            case Kessa_CarControllerV3.WheelType.AWD:
                ApplyMotorTorque(torque * 0.5f);
                break;
            case Kessa_CarControllerV3.WheelType.BIASED when front:
                ApplyMotorTorque(torque * (100f - car.biasedWheelTorque) / 100f);
                break;
            case Kessa_CarControllerV3.WheelType.BIASED when rear:
                ApplyMotorTorque(torque * car.biasedWheelTorque / 100f);
                break;
        }
        if (car.applyEngineTorqueToExtraRearWheelColliders && Array.IndexOf(car.ExtraRearWheelsCollider, this) >= 0)
            ApplyMotorTorque(torque);
    }

    /// <summary>Drives the wheel by the engine's torque through clutch, nitro, throttle and the gear's curve.</summary>
    public void ApplyMotorTorque(float torque)
    {
        if (carController is not { } car)
            return;
        var wheel = wheelCollider;
        if (car.TCS && MathF.Abs(wheel.Rpm) >= TractionControlRpm && wheel.GetGroundHit(out var hit))
        {
            float slip = hit.ForwardSlip;
            if (slip > TractionControlSlip)
            {
                car.TCSAct = true;
                torque -= Scalar.Clamp(slip * torque * car.TCSStrength, 0f, car.engineTorque);
            }
            else
            {
                car.TCSAct = false;
                torque += Scalar.Clamp(slip * torque * car.TCSStrength, -car.engineTorque, 0f);
            }
        }
        else
        {
            car.TCSAct = false;
        }
        if (car.OverTorque())
            torque = 0f;
        int gear = Math.Clamp(car.currentGear, 0, Math.Max(car.engineTorqueCurve.Length - 1, 0));
        float curve = car.engineTorqueCurve.Length > 0
            ? car.engineTorqueCurve[gear].Evaluate(wheelRPMToSpeed * car.direction)
            : 1f;
        wheel.MotorTorque = torque * (1f - car.clutchInput) * car._boostInput * car._gasInput * curve * car.direction;
        car.ApplyEngineSound();
    }

    /// <summary>The front wheels steer by the driver, and against a slide when the car is in gear.</summary>
    public void ApplySteering()
    {
        if (carController is not { } car)
            return;
        float input = car.applyCounterSteering && car.currentGear != 0 ? car._steerInput + car.driftAngle : car._steerInput;
        wheelCollider.SteerAngle = Scalar.Clamp(car.steerAngle * input, -car.steerAngle, car.steerAngle);
    }

    /// <summary>
    /// The handbrake locks the rear wheels alone (the fronts keep what they had); otherwise the pedal brakes the
    /// fronts fully and the rears by half.
    /// </summary>
    private void Brakes(Kessa_CarControllerV3 car)
    {
        bool rear = this == car.RearLeftWheelCollider || this == car.RearRightWheelCollider;
        bool front = this == car.FrontLeftWheelCollider || this == car.FrontRightWheelCollider;
        if (car.handbrakeInput > 0.1f)
        {
            if (rear)
                ApplyBrakeTorque(car.brakeTorque * 1.5f * car.handbrakeInput);
            return;
        }
        float pedal = Scalar.Clamp01(car._brakeInput);
        ApplyBrakeTorque(front ? car.brakeTorque * pedal : car.brakeTorque * pedal * 0.5f);
    }

    /// <summary>ESP brakes one wheel to pull the car back toward its line.</summary>
    private void EspPulses(Kessa_CarControllerV3 car)
    {
        float strength = car.brakeTorque * car.ESPStrength;
        if (car.underSteering)
        {
            if (this == car.RearLeftWheelCollider)
                ApplyBrakeTorque(strength * MathF.Max(-car.frontSlip, 0f));
            else if (this == car.RearRightWheelCollider)
                ApplyBrakeTorque(strength * MathF.Max(car.frontSlip, 0f));
        }
        if (car.overSteering)
        {
            if (this == car.FrontLeftWheelCollider)
                ApplyBrakeTorque(strength * MathF.Max(-car.rearSlip, 0f));
            else if (this == car.FrontRightWheelCollider)
                ApplyBrakeTorque(strength * MathF.Max(car.rearSlip, 0f));
        }
    }

    /// <summary>Brakes the wheel; with ABS a wheel that slips under the brake is let go until it rolls again.</summary>
    public void ApplyBrakeTorque(float brake)
    {
        var wheel = wheelCollider;
        if (carController is { ABS: true, handbrakeInput: <= 0.1f } car)
        {
            float slip = wheel.GetGroundHit(out var hit) ? hit.ForwardSlip : 0f;
            if (Scalar.Clamp01(brake) * MathF.Abs(slip) >= car.ABSThreshold)
            {
                wheel.BrakeTorque = 0f;
                car.ABSAct = true;
                return;
            }
            car.ABSAct = false;
        }
        wheel.BrakeTorque = brake;
    }
}
