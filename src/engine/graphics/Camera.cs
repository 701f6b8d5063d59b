namespace Slipangle.Engine.Graphics;

/// <summary>What a camera paints before the scene.</summary>
public enum CameraClear
{
    /// <summary>The environment's sky.</summary>
    Sky,

    /// <summary>The camera's background colour.</summary>
    Colour,

    /// <summary>Only depth: the picture of the cameras drawn before stays, and this one draws over it.</summary>
    DepthOnly,
}

/// <summary>
/// A view of the scene from its object, looking along the object's forward axis. Cameras draw in order of
/// <see cref="Depth"/>, to the screen or into <see cref="TargetTexture"/>. Screen points come in two units: pixels
/// from the top-left corner, y down, as the window counts them; and interface units, y up, the origin in the middle
/// and 720 units high.
/// </summary>
public sealed class Camera : GraphicsComponent
{
    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Draws with parallel lines of sight, as a map does, <see cref="OrthographicSize"/> metres high.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Draws the picture flipped left for right, as a mirror shows it.</summary>
    public bool MirroredHorizontally { get; set; }

    /// <summary>The nearest distance drawn, in metres.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>The farthest distance drawn, in metres; the haze reaches the sky's colour there.</summary>
    public float FarClip { get; set; } = 350f;

    /// <summary>The layers this camera draws, one bit a layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public float Depth { get; set; }

    /// <summary>Where the picture goes; null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    /// <summary>The colour painted first when <see cref="Clear"/> is <see cref="CameraClear.Colour"/>, sRGB.</summary>
    public Colour BackgroundColour { get; set; } = Colour.Black;

    /// <summary>Blurs the whole picture, as behind a menu.</summary>
    public bool Blur { get; set; }

    /// <summary>Darkens creases and contacts with screen-space ambient occlusion.</summary>
    public bool AmbientOcclusion { get; set; }

    /// <summary>What the sun's shadow map is centred on (the player's car); null centres it ahead of the camera.</summary>
    public Transform? ShadowFocus { get; set; }

    /// <summary>The size in pixels of what this camera draws into.</summary>
    public Vector2 PixelSize => TargetTexture is { } target
        ? new Vector2(target.Width, target.Height)
        : system?.ScreenPixels ?? Runtime.Current.Get<RenderSystem>()?.ScreenPixels ?? RenderSystem.DefaultScreen;

    /// <summary>Width over height.</summary>
    public float Aspect
    {
        get
        {
            var size = PixelSize;
            return size.X / MathF.Max(1f, size.Y);
        }
    }

    /// <summary>The interface's size for this camera's picture: 720 units high.</summary>
    public Vector2 InterfaceSize => new(720f * Aspect, 720f);

    /// <summary>
    /// World to view space. The engine's space is left-handed; view space is the renderer's right-handed one, looking
    /// down its -z. This is the one place where the handedness changes.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>View to clip space, depth from -1 at the near clip to 1 at the far clip.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var projection = Orthographic
                ? Parallel(OrthographicSize, Aspect, NearClip, FarClip)
                : Perspective(FieldOfView, Aspect, NearClip, FarClip);
            // A mirror's flip turns the triangles' winding round too; the renderer culls the other faces for it.
            return MirroredHorizontally ? Matrix4x4.CreateScale(-1f, 1f, 1f) * projection : projection;
        }
    }

    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * Scalar.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>An orthographic projection <paramref name="halfHeight"/> metres high above and below the middle.</summary>
    public static Matrix4x4 Parallel(float halfHeight, float aspect, float near, float far)
    {
        float h = MathF.Max(halfHeight, 1e-4f);
        return new Matrix4x4(
            1f / (h * aspect), 0f, 0f, 0f,
            0f, 1f / h, 0f, 0f,
            0f, 0f, 2f / (near - far), 0f,
            0f, 0f, (far + near) / (near - far), 1f);
    }

    /// <summary>Pixels from the top-left, y down; z is the distance in front of the camera in metres (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var ndc = ToNormalised(world, out float ahead);
        var size = PixelSize;
        return new Vector3((ndc.X * 0.5f + 0.5f) * size.X, (0.5f - ndc.Y * 0.5f) * size.Y, ahead);
    }

    /// <summary>Interface units, y up, the origin in the middle; z is the distance in front in metres.</summary>
    public Vector3 WorldToInterfacePoint(Vector3 world)
    {
        var ndc = ToNormalised(world, out float ahead);
        var half = InterfaceSize * 0.5f;
        return new Vector3(ndc.X * half.X, ndc.Y * half.Y, ahead);
    }

    /// <summary>The line from the near clip through a point given in pixels from the top-left.</summary>
    public Ray ScreenPointToRay(Vector2 pixels)
    {
        var size = PixelSize;
        return RayThrough(new Vector2(pixels.X / size.X * 2f - 1f, 1f - pixels.Y / size.Y * 2f));
    }

    /// <summary>The line from the near clip through a point given in interface units.</summary>
    public Ray InterfacePointToRay(Vector2 units)
    {
        var half = InterfaceSize * 0.5f;
        return RayThrough(new Vector2(units.X / half.X, units.Y / half.Y));
    }

    /// <summary>The first enabled camera tagged MainCamera, else the lowest screen camera; null when there is none.</summary>
    public static Camera? Main => Runtime.Current.Get<RenderSystem>()?.MainCamera;

    private Vector2 ToNormalised(Vector3 world, out float ahead)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        ahead = local.Z;
        float side = MirroredHorizontally ? -1f : 1f;
        if (Orthographic)
        {
            float h = MathF.Max(OrthographicSize, 1e-4f);
            return new Vector2(side * local.X / (h * Aspect), local.Y / h);
        }
        float tanHalf = MathF.Tan(FieldOfView * Scalar.Deg2Rad * 0.5f);
        // Behind the camera the division flips the point; keep it on its side so that markers point the right way.
        float depth = MathF.Abs(ahead) < 1e-6f ? 1e-6f : MathF.Abs(ahead);
        return new Vector2(side * local.X / (depth * tanHalf * Aspect), local.Y / (depth * tanHalf));
    }

    private Ray RayThrough(Vector2 ndc)
    {
        if (MirroredHorizontally)
            ndc.X = -ndc.X;
        if (Orthographic)
        {
            float h = MathF.Max(OrthographicSize, 1e-4f);
            var offset = new Vector3(ndc.X * h * Aspect, ndc.Y * h, NearClip);
            return new Ray(Transform.Position + Vector3.Transform(offset, Transform.Rotation), Transform.Forward);
        }
        float tanHalf = MathF.Tan(FieldOfView * Scalar.Deg2Rad * 0.5f);
        var local = new Vector3(ndc.X * tanHalf * Aspect, ndc.Y * tanHalf, 1f);
        var direction = Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
        return new Ray(Transform.Position + Vector3.Transform(local, Transform.Rotation) * NearClip, direction);
    }
}
