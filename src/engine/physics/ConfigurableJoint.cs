using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Slipangle.Engine.Physics;

public enum JointMotion
{
    Locked,
    Free,
}

/// <summary>
/// Locks chosen axes of this object (its local x, y and z as the joint is made) between the anchor and the other
/// side: all three linear axes locked pins the anchor like a ball joint, as camera anchors that follow a car do;
/// <see cref="AngularMotion"/> locked holds the turn as well.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private JointMotion xMotion;
    private JointMotion yMotion;
    private JointMotion zMotion;
    private JointMotion angularMotion = JointMotion.Free;
    private readonly List<Constraint> made = [];

    public JointMotion XMotion
    {
        get => xMotion;
        set => Set(ref xMotion, value);
    }

    public JointMotion YMotion
    {
        get => yMotion;
        set => Set(ref yMotion, value);
    }

    public JointMotion ZMotion
    {
        get => zMotion;
        set => Set(ref zMotion, value);
    }

    /// <summary>Whether the body may turn against the other side about any axis.</summary>
    public JointMotion AngularMotion
    {
        get => angularMotion;
        set => Set(ref angularMotion, value);
    }

    private protected override void Create(World native, RigidBody own, RigidBody other)
    {
        var a = WorldAnchor;
        var b = WorldConnectedAnchor;
        Span<Vector3> free = stackalloc Vector3[3];
        Span<Vector3> locked = stackalloc Vector3[3];
        int freeCount = 0, lockedCount = 0;
        Sort(xMotion, Transform.Right, free, locked, ref freeCount, ref lockedCount);
        Sort(yMotion, Transform.Up, free, locked, ref freeCount, ref lockedCount);
        Sort(zMotion, Transform.Forward, free, locked, ref freeCount, ref lockedCount);
        switch (lockedCount)
        {
            case 3:
                var socket = native.CreateConstraint<BallSocket>(own, other);
                socket.Initialize(a);
                socket.Anchor2 = b;
                made.Add(socket);
                break;
            case 2:
                var line = native.CreateConstraint<PointOnLine>(own, other);
                line.Initialize(free[0], a, b);
                made.Add(line);
                break;
            case 1:
                var plane = native.CreateConstraint<PointOnPlane>(own, other);
                plane.Initialize(locked[0], a, b);
                made.Add(plane);
                break;
        }
        if (angularMotion == JointMotion.Locked)
        {
            var turn = native.CreateConstraint<FixedAngle>(own, other);
            turn.Initialize();
            turn.Softness = Stiff;
            made.Add(turn);
        }
    }

    private protected override void Destroy(World native)
    {
        foreach (var constraint in made)
            Remove(native, constraint);
        made.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        made.Clear();
    }

    private static void Sort(JointMotion motion, Vector3 axis, Span<Vector3> free, Span<Vector3> locked,
        ref int freeCount, ref int lockedCount)
    {
        if (motion == JointMotion.Locked)
            locked[lockedCount++] = axis;
        else
            free[freeCount++] = axis;
    }
}
