using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The distance-field text shader and its outline settings. Texts in a row share it and, with equal
/// outlines, one batch; an outline change draws the texts waiting in the batch first, as they were
/// meant with the old one. Used by the window backend and by the benchmarks' bare program.
/// </summary>
public sealed unsafe class FieldTextShader : IDisposable
{
    private Shader _shader;
    private readonly int _colorAt, _edgeAt;
    private bool _on;
    private Vector4 _ring;
    private float _edge;

    public FieldTextShader()
    {
        _shader = Rl.LoadShaderFromMemory(null, DistanceFieldText.ShaderCode);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The graphics driver refused the text shader (see the log).");
        _colorAt = Rl.GetShaderLocation(_shader, "outlineColor");
        _edgeAt = Rl.GetShaderLocation(_shader, "outlineEdge");
    }

    /// <summary>Draws with the shader from here on, with this outline colour (0-1 channels) and edge.</summary>
    public void Use(Vector4 ring, float edge)
    {
        if (!_on)
        {
            // Starting the shader draws what came before it.
            Rl.BeginShaderMode(_shader);
            _on = true;
            Set(ring, edge);
        }
        else if (ring != _ring || edge != _edge)
        {
            Rlgl.DrawRenderBatchActive();
            Set(ring, edge);
        }
    }

    /// <summary>Anything but text, and the end of a frame, goes back to the library's own shader (drawing the texts before it).</summary>
    public void End()
    {
        if (!_on) return;
        Rl.EndShaderMode();
        _on = false;
    }

    private void Set(Vector4 ring, float edge)
    {
        Rl.SetShaderValue(_shader, _colorAt, &ring, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(_shader, _edgeAt, &edge, ShaderUniformDataType.Float);
        _ring = ring;
        _edge = edge;
    }

    public void Dispose()
    {
        if (_shader.Id != 0) Rl.UnloadShader(_shader);
        _shader = default;
    }
}
