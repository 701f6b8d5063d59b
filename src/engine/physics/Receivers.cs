namespace Slipangle.Engine.Physics;

/// <summary>
/// Told when a body enters or leaves a trigger. A component that implements it hears about the triggers its own
/// object's body passes through, and about the bodies that pass through its own object's trigger colliders.
/// </summary>
public interface ITriggerReceiver
{
    /// <summary>Once per body and trigger, after the step in which they first touched.</summary>
    /// <param name="other">
    /// The trigger, heard on the body's side; the body's first touching collider, on the trigger's.
    /// </param>
    void OnTriggerEnter(Collider other);

    /// <summary>After the step in which they parted, or after either was switched off or destroyed.</summary>
    void OnTriggerExit(Collider other);
}

/// <summary>
/// Told about solid contacts of its own object's body, or of its own object's static collider. The
/// <see cref="Collision"/> handed in is reused by the next step: copy what must be kept.
/// </summary>
public interface ICollisionReceiver
{
    void OnCollisionEnter(Collision collision);

    /// <summary>After every step in which the contact goes on, while the bodies are awake.</summary>
    void OnCollisionStay(Collision collision);

    /// <summary>
    /// After the step in which the contact ended, or after either side was switched off or destroyed.
    /// </summary>
    void OnCollisionExit(Collision collision);
}
