/*
 * Asks a program for its uniform locations when constructed and keeps them as plain integers, so
 * that setting a uniform while drawing needs no lookup by name. The field initialisers make the
 * calls, in the order they are written, and the results can't change afterwards. Only the two
 * settable properties change later, as the program is given lamps for one picture after another.
 */
namespace Slipangle.Desktop.Render;

/// <summary>The locations of the uniforms the renderer sets, looked up once for a program.</summary>
internal sealed class ProgramSlots(ShaderProgram program)
{
    /// <summary>
    /// The locations below hold for this program alone: OpenGL may number the same uniform
    /// differently in another, so use them only while this one is bound.
    /// </summary>
    public ShaderProgram Program { get; } = program;

    /// <summary>The lamps this program holds, and for which picture.</summary>
    public int LocalMask { get; set; } = -1;

    /// <summary>
    /// SceneRenderer's picture stamps count up from 1, so the starting -1 matches none of them and
    /// a new program can't pass for one that already holds a picture's lamps.
    /// </summary>
    public long LocalStamp { get; set; } = -1;

    /// <summary>
    /// The string, not the field's name, has to match the uniform in the shader, and the C#
    /// compiler doesn't check it.
    /// </summary>
    public readonly int ViewProjection = program.Location("viewProjection");
    public readonly int CameraPosition = program.Location("cameraPosition");
    public readonly int HazeParams = program.Location("hazeParams");
    public readonly int SunDirection = program.Location("sunDirection");
    public readonly int SunColour = program.Location("sunColour");
    public readonly int SkyZenith = program.Location("skyZenith");
    public readonly int SkyHorizon = program.Location("skyHorizon");
    public readonly int ReflectedGround = program.Location("reflectedGround");
    public readonly int ReflectedSkyline = program.Location("reflectedSkyline");
    public readonly int SkyParams = program.Location("skyParams");
    public readonly int AmbientSky = program.Location("ambientSky");
    public readonly int AmbientGround = program.Location("ambientGround");
    public readonly int ShadowMap = program.Location("shadowMap");
    public readonly int ShadowMatrix = program.Location("shadowMatrix");
    public readonly int ShadowParams = program.Location("shadowParams");
    public readonly int LightCount = program.Location("lightCount");
    public readonly int LightPosition = program.Location("lightPosition");
    public readonly int LightColour = program.Location("lightColour");
    public readonly int LightDirection = program.Location("lightDirection");

    /// <summary>
    /// The program is asked for every name here, whether its shader declares it or not; OpenGL
    /// itself reports an absent uniform as -1 and ignores values set there.
    /// </summary>
    public readonly int Model = program.Location("model");
    public readonly int NormalMatrix = program.Location("normalMatrix");
    public readonly int BaseColour = program.Location("baseColour");
    public readonly int MainTexture = program.Location("mainTexture");
    public readonly int UseTexture = program.Location("useTexture");
    public readonly int Surface = program.Location("surface");
    public readonly int Emission = program.Location("emission");
    public readonly int OverlayColour = program.Location("overlayColour");
    public readonly int PatternColour = program.Location("patternColour");
    public readonly int PatternCell = program.Location("patternCell");
    public readonly int PatternOffset = program.Location("patternOffset");

    public readonly int ViewForward = program.Location("viewForward");
    public readonly int ViewRight = program.Location("viewRight");
    public readonly int ViewUp = program.Location("viewUp");
    public readonly int SceneColour = program.Location("sceneColour");
    public readonly int SceneDepth = program.Location("sceneDepth");
    public readonly int Occlusion = program.Location("occlusion");
    public readonly int TexelSize = program.Location("texelSize");
    public readonly int Source = program.Location("source");
    public readonly int Direction = program.Location("direction");
}
