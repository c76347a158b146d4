/*
 * Builds a shader program from the embedded text "common" and one named file, and looks up its
 * uniforms. One source serves both stages, told apart by a define, and a failed compile or link
 * ends in a HostException with the driver's log. Drawing code puts the handle in use before it
 * sets Item or calls SetPixels.
 */
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>One of the embedded shader files, compiled with some of its switches on.</summary>
internal sealed class ShaderProgram
{
    public ShaderProgram(GL gl, string file, params IEnumerable<string?> switches)
    {
        // Null switches drop out, so callers can pass one condition per switch; "LAMPS 2" becomes
        // "#define LAMPS 2".
        var source = string.Concat(switches.OfType<string>().Select(name => $"#define {name}\n")) + Read("common") + Read(file);
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, "VERTEX");
        Attach(ShaderType.FragmentShader, "FRAGMENT");
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Refused(gl.GetProgramInfoLog(Handle));

        Item = Locate("item");
        pixelItem = Locate("pixelItem");

        void Attach(ShaderType type, string stage)
        {
            var shader = gl.CreateShader(type);
            // GLSL wants the version ahead of everything else, so the switches come after it.
            gl.ShaderSource(shader, $"#version 330 core\n#define {stage}\n{source}");
            gl.CompileShader(shader);
            if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
                throw Refused(gl.GetShaderInfoLog(shader));
            gl.AttachShader(Handle, shader);
            // An attached shader is only marked here, and goes when the program does.
            gl.DeleteShader(shader);
        }

        int Locate(string uniform) => gl.GetUniformLocation(Handle, uniform);

        HostException Refused(string log) =>
            new($"The graphics driver refuses the shader \"{file}\": {log.ReplaceLineEndings(" ")}");
    }

    public uint Handle { get; }

    private readonly int pixelItem;
    /// <summary>
    /// Null until the first SetPixels, which therefore always uploads. OpenGL keeps uniforms per
    /// program, so the remembered value holds while other programs are in use.
    /// </summary>
    private PixelUniforms? pixels;

    /// <summary>Where <see cref="ItemUniforms"/> go.</summary>
    public int Item { get; }

    /// <summary>Sets what pixels know of a draw call, if it differs from what they knew. The program is in use.</summary>
    public unsafe void SetPixels(GL gl, PixelUniforms value)
    {
        if (pixels == value)
            return;

        pixels = value;
        gl.Uniform4(pixelItem, PixelUniforms.Vectors, (float*)&value);
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
