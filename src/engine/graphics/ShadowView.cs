namespace Slipangle.Engine.Graphics;

/// <summary>
/// The sun's view for the shadow map: an orthographic box around the focus, looking along the sunlight, moved only
/// in whole texels so that shadow edges stand still while the car drives.
/// </summary>
public readonly struct ShadowView
{
    /// <summary>How far toward the sun the box reaches, as a multiple of its half-width: tall casters behind it count.</summary>
    private const float ReachTowardSun = 3f;

    private const float ReachAwayFromSun = 1.5f;

    public ShadowView(Vector3 focus, Vector3 sunDirection, float radius, int mapSize)
    {
        var direction = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        var centre = Vector3.Transform(focus, turn);
        float texel = 2f * radius / mapSize;
        float x = MathF.Round(centre.X / texel) * texel;
        float y = MathF.Round(centre.Y / texel) * texel;
        float along = MathF.Round(-centre.Z / texel) * texel;
        Enabled = true;
        MapSize = mapSize;
        Radius = radius;
        TexelSize = texel;
        View = turn;
        Projection = Orthographic(x - radius, x + radius, y - radius, y + radius,
            along - radius * ReachTowardSun, along + radius * ReachAwayFromSun);
        ViewProjection = View * Projection;
        Frustum = new Frustum(ViewProjection);
    }

    public bool Enabled { get; }

    public int MapSize { get; }

    /// <summary>Half the width of the covered square, in metres.</summary>
    public float Radius { get; }

    /// <summary>Metres covered by one texel of the map.</summary>
    public float TexelSize { get; }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    /// <summary>World to the sun's clip space, depth -1..1.</summary>
    public Matrix4x4 ViewProjection { get; }

    public Frustum Frustum { get; }

    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) =>
        new(
            2f / (right - left), 0f, 0f, 0f,
            0f, 2f / (top - bottom), 0f, 0f,
            0f, 0f, -2f / (far - near), 0f,
            -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1f);
}
