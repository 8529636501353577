namespace Coingrove.Engine.Raylib;

/// <summary>Fragment shaders of the draw effects (raylib's default vertex shader feeds them).</summary>
internal static class Shaders
{
    public const string Greyscale = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(l, l, l, c.a);
        }
        """;
}
