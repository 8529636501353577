using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Coingrove.Engine.Raylib;

/// <summary>
/// A fragment shader compiled the first time a frame draws with it. Most screens never grey
/// anything out, and the driver keeps what it compiled (and the compiler it paged in to do it)
/// for the rest of the session.
/// </summary>
internal sealed class LazyShader(string fragment) : IDisposable
{
    private Shader _shader;

    /// <summary>Whether the shader has been compiled.</summary>
    public bool Compiled { get; private set; }

    public Shader Get()
    {
        if (!Compiled)
        {
            _shader = Rl.LoadShaderFromMemory(null, fragment);
            Compiled = true;
        }
        return _shader;
    }

    public void Dispose()
    {
        if (Compiled) Rl.UnloadShader(_shader);
        Compiled = false;
    }
}
