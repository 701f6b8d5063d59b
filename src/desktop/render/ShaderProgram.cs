using System.Text;
using Raylib_cs;

namespace Slipangle.Desktop.Render;

/// <summary>
/// A compiled GL program from two .glsl files of the shader folder, with the defines of its variant and its
/// <c>#include</c> lines resolved. Uniform locations are looked up once, at start-up.
/// </summary>
internal sealed unsafe class ShaderProgram
{
    private readonly Dictionary<string, int> locations = [];

    private ShaderProgram(string name, uint id)
    {
        Name = name;
        Id = id;
    }

    public string Name { get; }

    public uint Id { get; }

    /// <summary>The picture whose frame-wide uniforms this program holds, so that they are set once a picture.</summary>
    public long FrameStamp { get; set; } = -1;

    public static ShaderProgram Load(string folder, string name, string vertexFile, string fragmentFile,
        params string[] defines)
    {
        string vertex = Source(folder, vertexFile, defines);
        string fragment = Source(folder, fragmentFile, defines);
        uint id;
        fixed (byte* vs = Encoding.UTF8.GetBytes(vertex + "\0"))
        fixed (byte* fs = Encoding.UTF8.GetBytes(fragment + "\0"))
            id = Rlgl.LoadShaderCode((sbyte*)vs, (sbyte*)fs);
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException(
                $"The shader '{name}' ({vertexFile} + {fragmentFile}) didn't compile; the GL log above says why");
        return new ShaderProgram(name, id);
    }

    /// <summary>A uniform's location, or -1 when the program doesn't use it (GL drops what a shader never reads).</summary>
    public int Location(string uniform)
    {
        if (locations.TryGetValue(uniform, out int location))
            return location;
        fixed (byte* text = Encoding.UTF8.GetBytes(uniform + "\0"))
            location = Rlgl.GetLocationUniform(Id, (sbyte*)text);
        locations[uniform] = location;
        return location;
    }

    public void Unload() => Rlgl.UnloadShaderProgram(Id);

    private static string Source(string folder, string file, string[] defines)
    {
        var text = new StringBuilder("#version 330\n");
        foreach (var define in defines)
            text.Append("#define ").Append(define).Append('\n');
        Append(text, folder, file, []);
        return text.ToString();
    }

    private static void Append(StringBuilder text, string folder, string file, HashSet<string> included)
    {
        if (!included.Add(file))
            return;
        string path = Path.Combine(folder, file);
        if (!File.Exists(path))
            throw new FileNotFoundException($"The shader file {path} is missing", path);
        foreach (var line in File.ReadAllLines(path))
        {
            var trimmed = line.TrimStart();
            if (trimmed.StartsWith("#include", StringComparison.Ordinal))
                Append(text, folder, trimmed["#include".Length..].Trim().Trim('"'), included);
            else
                text.Append(line).Append('\n');
        }
    }
}
