using Raylib_cs;

namespace Slipangle.Desktop.Render;

/// <summary>Sets uniforms of the bound program; a location of -1 (unused by the shader) is skipped.</summary>
internal static unsafe class Uniform
{
    public static void Set(int location, float value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public static void Set(int location, int value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    }

    public static void Set(int location, Vector2 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public static void Set(int location, Vector3 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static void Set(int location, Vector4 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>A matrix of the engine's row-vector kind: GL reads it transposed, so that <c>m * v</c> in GLSL agrees.</summary>
    public static void Set(int location, in Matrix4x4 value)
    {
        if (location >= 0)
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));
    }

    public static void Set(int location, ReadOnlySpan<Vector4> values)
    {
        if (location >= 0 && values.Length > 0)
        {
            fixed (Vector4* first = values)
                Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec4, values.Length);
        }
    }

    /// <summary>Matrices already transposed for GL.</summary>
    public static void SetTransposed(int location, Span<Matrix4x4> values)
    {
        if (location >= 0 && values.Length > 0)
        {
            fixed (Matrix4x4* first = values)
                Rlgl.SetUniformMatrices(location, first, values.Length);
        }
    }

    /// <summary>Binds a texture to a unit and points the sampler at it.</summary>
    public static void Texture(int location, int unit, uint texture)
    {
        if (location < 0)
            return;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(texture);
        Set(location, unit);
    }
}
