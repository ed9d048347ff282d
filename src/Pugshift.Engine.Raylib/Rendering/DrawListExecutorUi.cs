/*
 * Turns the UI part of a draw list into raylib calls: scissor rectangles, quads sent through rlgl
 * with one texture point per corner, and switches of the material shader. Textures and shaders
 * come from their stores, which load them on first use. The active material and its shader sit in
 * two fields that UseMaterial sets and clears together, both null while no material shader is on.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Raylib_cs;
using Material = Pugshift.Engine.Rendering.Material;
using Rl = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>The UI's commands: clip rectangles, quads with per-corner texture points, and materials.</summary>
internal sealed partial class DrawListExecutor
{
    private LoadedShader? _activeMaterialShader;
    private Material? _activeMaterial;

    private void Clip(in DrawCommand c, PixelRect viewport)
    {
        // The list already keeps clips inside the pass viewport; scissor mode flushes the batch itself.
        int x = (int)c.Source.X, y = (int)c.Source.Y;
        int w = (int)c.Source.Width, h = (int)c.Source.Height;
        if (x == viewport.X && y == viewport.Y && w == viewport.Width && h == viewport.Height)
        {
            Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            return;
        }

        Scissor(x, y, w, h);
    }

    private void DrawMappedQuad(DrawList list, in DrawCommand c)
    {
        NativeTexture native = _textures.Get(c.Texture!);
        ReadOnlySpan<Vector2> uv = list.TexturePointsOf(c);
        float w = c.Texture!.width, h = c.Texture.height;
        // Texture points are in texels of the declared size, so when the native size differs all
        // four corners sample the centre (0.5, 0.5) instead.
        bool fallback = native.Texture.Width != c.Texture.width || native.Texture.Height != c.Texture.height;
        // Makes room for four vertices before the quad begins, so a full batch is drawn now and
        // not halfway through the quad.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(native.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Raylib_cs.Color color = NativeColor.From(c.Color);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // Texture points run clockwise from the top left (0 to 3), while the vertices go out
        // counter-clockwise, the winding raylib treats as front-facing; hence the order 0, 3, 2,
        // 1.
        Vertex(uv[0], c.TopLeft);
        Vertex(uv[3], c.BottomLeft);
        Vertex(uv[2], c.BottomRight);
        Vertex(uv[1], c.TopRight);
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 texturePoint, Vector2 position)
        {
            // A placeholder of another size stands in for a broken file: stretch all of it.
            float u = fallback ? 0.5f : texturePoint.X / w;
            float v = fallback ? 0.5f : texturePoint.Y / h;
            // Render textures have their bottom row first, so v = 0.25 is read at 0.75.
            Rlgl.TexCoord2f(u, native.FlipY ? 1f - v : v);
            Rlgl.Vertex2f(position.X, position.Y);
        }
    }

    private unsafe void UseMaterial(Material? material)
    {
        LoadedShader? shader = material is null ? null : _shaders.Get(material.shaderName);
        if (shader is null && _activeMaterialShader is null)
        {
            return;
        }

        // Ending the old shader mode draws the quads batched under it before SetParameters touches
        // any uniforms. This also happens when the same material comes again, so its current
        // properties are applied anew.
        if (_activeMaterialShader is not null)
        {
            Rl.EndShaderMode();
            _activeMaterialShader = null;
            _activeMaterial = null;
        }

        if (shader is null)
        {
            return;
        }

        SetParameters(shader, material!.properties);

        // Starting shader mode can flush the batch, and a flush drops the extra samplers
        // registered with raylib, so textures are bound after it.
        Rl.BeginShaderMode(shader.Shader);
        BindTextures(shader, material.properties);
        _activeMaterialShader = shader;
        _activeMaterial = material;
    }
}
