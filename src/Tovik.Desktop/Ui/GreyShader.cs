using Raylib_cs;
using Tovik.Engine;

namespace Tovik.Desktop.Ui;

/// <summary>
/// A fragment shader that mixes textured interface art toward its grey (locked skins, disabled
/// art). Loaded on first use; when it cannot be made the art is drawn in colour and that is logged once.
/// </summary>
internal static class GreyShader
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float amount;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(grey), amount), c.a);
        }
        """;

    static Shader shader;
    static int amountLocation = -1;
    static bool tried, valid;

    /// <summary>Starts drawing greyed by amount (0..1); false when the shader is not available.</summary>
    public static bool Begin(float amount)
    {
        if (!tried)
        {
            tried = true;
            shader = Raylib.LoadShaderFromMemory(null, Fragment);
            valid = Raylib.IsShaderValid(shader);
            if (valid) amountLocation = Raylib.GetShaderLocation(shader, "amount");
            else Log.Warning("Interface: the greyscale shader could not be built; greyed sprites are drawn in colour");
        }
        if (!valid) return false;
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, amountLocation, amount, ShaderUniformDataType.Float);
        return true;
    }

    public static void End() => Raylib.EndShaderMode();
}
