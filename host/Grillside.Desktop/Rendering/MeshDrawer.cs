using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Draws a run of meshes as raylib's <c>DrawMesh</c> does, with the same matrices worked out by raylib's own
/// functions (so the same vertices reach GL), but without undoing and redoing the GL state around every draw:
/// raylib binds the shader, the texture and its sampler, uploads the material colour, and unbinds all of it
/// again for each mesh, and software GL validates each such change anew at the next draw. Here the shader
/// stays bound while it does not change, the colour and texture are sent when they change, and each draw
/// sends only its matrices and binds its vertex array. Everything is unbound at <see cref="End"/>, so raylib's
/// own drawing after it finds GL as it leaves it.
/// </summary>
internal sealed unsafe class MeshDrawer
{
    private Matrix4x4 _view, _projection, _outer;
    private uint _shader;
    private int _mvp, _normal, _diffuse, _sampler;
    private Color _color;
    private uint _texture;
    private bool _colorSent, _textureBound, _active;

    /// <summary>Starts a run, inside raylib's 3D mode: the camera's matrices are read once for all its draws.</summary>
    public void Begin()
    {
        _view = Rlgl.GetMatrixModelview();
        _projection = Rlgl.GetMatrixProjection();
        _outer = Rlgl.GetMatrixTransform();
        _shader = 0;
        _textureBound = false;
        _active = true;
    }

    /// <summary>Draws <paramref name="mesh"/> with <paramref name="material"/>'s shader, albedo colour and texture at <paramref name="transform"/> (raylib's layout).</summary>
    public void Draw(Raylib_cs.Mesh mesh, Raylib_cs.Material material, in Matrix4x4 transform)
    {
        var shader = material.Shader;
        if (shader.Id != _shader)
        {
            Rlgl.EnableShader(shader.Id);
            _shader = shader.Id;
            _mvp = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
            _normal = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
            _diffuse = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
            _sampler = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
            _colorSent = false;
            // The sampler reads slot 0, as raylib sets it; only this shader's own value needs sending.
            if (_sampler != -1)
            {
                int slot = 0;
                Rlgl.SetUniform(_sampler, &slot, (int)ShaderUniformDataType.Int, 1);
            }
        }
        var map = material.Maps[(int)MaterialMapIndex.Albedo];
        if (_diffuse != -1 && (!_colorSent || !SameColor(map.Color, _color)))
        {
            // raylib's own conversion of the colour, so the shader sees the same values.
            var values = stackalloc float[4] { map.Color.R / 255.0f, map.Color.G / 255.0f, map.Color.B / 255.0f, map.Color.A / 255.0f };
            Rlgl.SetUniform(_diffuse, values, (int)ShaderUniformDataType.Vec4, 1);
            _color = map.Color;
            _colorSent = true;
        }
        if (map.Texture.Id > 0 && (!_textureBound || map.Texture.Id != _texture))
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(map.Texture.Id);
            _texture = map.Texture.Id;
            _textureBound = true;
        }
        var model = Raymath.MatrixMultiply(transform, _outer);
        var modelView = Raymath.MatrixMultiply(model, _view);
        if (_normal != -1) Rlgl.SetUniformMatrix(_normal, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(modelView, _projection));
        if (!Rlgl.EnableVertexArray(mesh.VaoId))
        {
            // Without vertex arrays a run cannot keep its bindings: raylib binds every buffer itself.
            End();
            Raylib.DrawMesh(mesh, material, transform);
            Begin();
            return;
        }
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Ends a run: the vertex array, the texture and the shader are unbound, as raylib leaves them after a draw.</summary>
    public void End()
    {
        if (!_active) return;
        _active = false;
        if (_textureBound)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableShader();
        _shader = 0;
        _textureBound = false;
    }

    private static bool SameColor(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
