using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>
/// Draws a frame's draw list with raylib, pass by pass. Quads go straight into raylib's batch
/// (consecutive quads of one texture are one draw call). A pass with screen effects draws into
/// an offscreen buffer first, and each effect copies it on through its shader.
/// </summary>
internal sealed partial class DrawListExecutor : IDisposable
{
    private const float BuiltinFontBaseSize = 10f;

    private readonly TextureStore _textures = new();
    private readonly FontStore _fonts = new();
    private readonly ShaderStore _shaders = new();
    private readonly RenderTargetPool _targets = new();
    private readonly Utf8Text _utf8 = new();

    // The pass being drawn smaller than its target (an effect's source at its scale): clips shrink with it.
    private float _passScale = 1f;

    public void Execute(DrawList list)
    {
        // Flips mirror a quad's corners; culling would drop the mirrored ones.
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly RenderPass pass in list.Passes)
        {
            if (pass.EffectCount == 0)
            {
                BeginTarget(pass.Target);
                DrawPass(list, pass);
                EndTarget(pass.Target);
            }
            else
            {
                DrawPassWithEffects(list, pass);
            }
        }

        _targets.EndFrame();
        foreach (Pugshift.Engine.Rendering.RenderTexture released in list.ReleasedTextures)
        {
            _textures.Release(released);
        }
    }

    public void Dispose()
    {
        _targets.Dispose();
        _shaders.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }

    private void DrawPass(DrawList list, in RenderPass pass)
    {
        PixelRect vp = pass.Viewport;
        Scissor(vp.X, vp.Y, vp.Width, vp.Height);
        if (pass.Clear)
        {
            Rl.ClearBackground(NativeColor.From(pass.ClearColor));
        }

        foreach (ref readonly DrawCommand c in list.CommandsOf(pass))
        {
            switch (c.Kind)
            {
                case DrawCommandKind.Quad:
                    DrawQuad(c);
                    break;
                case DrawCommandKind.LineStrip:
                    DrawLine(list, c);
                    break;
                case DrawCommandKind.Text:
                    DrawText(c);
                    break;
                case DrawCommandKind.Clip:
                    Clip(c, vp);
                    break;
                case DrawCommandKind.MappedQuad:
                    DrawMappedQuad(list, c);
                    break;
                case DrawCommandKind.Material:
                    UseMaterial(c.Material);
                    break;
            }
        }

        UseMaterial(null);
        Rl.EndScissorMode();
    }

    private void DrawPassWithEffects(DrawList list, in RenderPass pass)
    {
        int w = pass.TargetWidth, h = pass.TargetHeight;
        ReadOnlySpan<EffectPass> effects = list.EffectsOf(pass);

        // The first effect may take the picture smaller: the pass is drawn scaled into a smaller
        // target, and the effect's copy stretches it back (texture fractions stay the same).
        float scale = effects[0].Effect.sourceScale;
        RenderTexture2D source = _targets.Get(Math.Max(1, (int)MathF.Ceiling(w * scale)), Math.Max(1, (int)MathF.Ceiling(h * scale)), 0);
        Rl.BeginTextureMode(source);
        _passScale = scale;
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
        DrawPass(list, pass);
        Rlgl.PopMatrix();
        _passScale = 1f;
        Rl.EndTextureMode();

        for (int i = 0; i < effects.Length; i++)
        {
            bool last = i == effects.Length - 1;
            RenderTexture2D next = default;
            if (last)
            {
                BeginTarget(pass.Target);
            }
            else
            {
                next = _targets.Get(w, h, (i % 2) + 1);
                Rl.BeginTextureMode(next);
            }

            PixelRect vp = pass.Viewport;
            Rl.BeginScissorMode(vp.X, vp.Y, vp.Width, vp.Height);
            LoadedShader? shader = _shaders.Get(effects[i].ShaderName);
            if (shader is not null)
            {
                SetUniforms(shader, effects[i].Effect, vp);
                Rl.BeginShaderMode(shader.Shader);
                BindTextures(shader, effects[i].Effect.parameters);
            }

            // Framebuffer textures are stored bottom row first, so the copy reads them flipped.
            float u0 = (float)vp.X / w, u1 = (float)(vp.X + vp.Width) / w;
            float v0 = 1f - ((float)vp.Y / h), v1 = 1f - ((float)(vp.Y + vp.Height) / h);
            Quad(source.Texture.Id, u0, v0, u1, v1,
                new Vector2(vp.X, vp.Y), new Vector2(vp.X + vp.Width, vp.Y),
                new Vector2(vp.X + vp.Width, vp.Y + vp.Height), new Vector2(vp.X, vp.Y + vp.Height),
                Raylib_cs.Color.White);

            if (shader is not null)
            {
                Rl.EndShaderMode();
            }

            Rl.EndScissorMode();
            if (last)
            {
                EndTarget(pass.Target);
            }
            else
            {
                Rl.EndTextureMode();
                source = next;
            }
        }
    }

    private void Scissor(int x, int y, int width, int height)
    {
        if (_passScale == 1f)
        {
            Rl.BeginScissorMode(x, y, width, height);
            return;
        }

        int x0 = (int)MathF.Floor(x * _passScale), y0 = (int)MathF.Floor(y * _passScale);
        Rl.BeginScissorMode(x0, y0, (int)MathF.Ceiling((x + width) * _passScale) - x0, (int)MathF.Ceiling((y + height) * _passScale) - y0);
    }

    private static unsafe void SetUniforms(LoadedShader shader, ScreenEffect effect, PixelRect viewport)
    {
        int time = shader.Location("time");
        if (time >= 0)
        {
            float seconds = Time.unscaledTime;
            Rl.SetShaderValue(shader.Shader, time, &seconds, ShaderUniformDataType.Float);
        }

        int resolution = shader.Location("resolution");
        if (resolution >= 0)
        {
            var size = new Vector2(viewport.Width, viewport.Height);
            Rl.SetShaderValue(shader.Shader, resolution, &size, ShaderUniformDataType.Vec2);
        }

        SetParameters(shader, effect.parameters);
    }

    /// <summary>Uploads named float and colour parameters; names the shader lacks are skipped (textures are bound apart).</summary>
    private static unsafe void SetParameters(LoadedShader shader, IReadOnlyList<ShaderParameter> parameters)
    {
        for (int i = 0; i < parameters.Count; i++)
        {
            ShaderParameter p = parameters[i];
            int location = shader.Location(p.Name);
            if (location < 0)
            {
                continue;
            }

            if (p.Kind == ShaderParameterKind.Texture)
            {
                continue;
            }

            if (p.Kind == ShaderParameterKind.Float)
            {
                float value = p.Value;
                Rl.SetShaderValue(shader.Shader, location, &value, ShaderUniformDataType.Float);
            }
            else
            {
                var value = new Vector4(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
                Rl.SetShaderValue(shader.Shader, location, &value, ShaderUniformDataType.Vec4);
            }
        }
    }

    /// <summary>
    /// Gives each texture parameter to the sampler of its name, on the units after the main one.
    /// Raylib forgets these units whenever its batch is drawn, so this runs after
    /// <c>BeginShaderMode</c> (which draws the batch) and holds for the commands of one batch.
    /// </summary>
    private void BindTextures(LoadedShader shader, IReadOnlyList<ShaderParameter> parameters)
    {
        for (int i = 0; i < parameters.Count; i++)
        {
            ShaderParameter p = parameters[i];
            if (p.Kind != ShaderParameterKind.Texture || p.Texture is null)
            {
                continue;
            }

            int location = shader.Location(p.Name);
            if (location >= 0)
            {
                Rl.SetShaderValueTexture(shader.Shader, location, _textures.Get(p.Texture).Texture);
            }
        }
    }

    private void BeginTarget(Pugshift.Engine.Rendering.RenderTexture? target)
    {
        if (target is not null && _textures.Get(target).Target is { } framebuffer)
        {
            Rl.BeginTextureMode(framebuffer);
        }
    }

    private static void EndTarget(Pugshift.Engine.Rendering.RenderTexture? target)
    {
        if (target is not null)
        {
            Rl.EndTextureMode();
        }
    }

    private void DrawQuad(in DrawCommand c)
    {
        NativeTexture native = _textures.Get(c.Texture!);
        if (native.Wrap != c.Wrap)
        {
            // The wrap is the texture's GL state, read when the batch is drawn: the quads already
            // batched with the old wrap are drawn first.
            Rlgl.DrawRenderBatchActive();
            Rl.SetTextureWrap(native.Texture, c.Wrap == Pugshift.Engine.Rendering.TextureWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
            native.Wrap = c.Wrap;
        }

        float w = c.Texture!.width, h = c.Texture.height;
        Rect s = c.Source;
        if (native.Texture.Width != c.Texture.width || native.Texture.Height != c.Texture.height)
        {
            // The file could not be decoded and a placeholder of another size stands in: show all of it.
            s = new Rect(0f, 0f, w, h);
        }

        Vector2 tl = c.TopLeft, tr = c.TopRight, br = c.BottomRight, bl = c.BottomLeft;
        if (PaintedPart(native) is { } painted && !PaintedArea.Trim(ref s, painted, ref tl, ref tr, ref br, ref bl))
        {
            return;
        }

        float u0 = s.X / w, u1 = s.XMax / w;
        float v0 = s.Y / h, v1 = s.YMax / h;
        if (native.FlipY)
        {
            v0 = 1f - v0;
            v1 = 1f - v1;
        }

        Quad(native.Texture.Id, u0, v0, u1, v1, tl, tr, br, bl, NativeColor.From(c.Color));
    }

    /// <summary>
    /// Where a quad of <paramref name="native"/> can have paint, in its pixels; null when it may
    /// paint anywhere. A material's shader may paint where the pictures are clear unless it says
    /// otherwise; then its textures, read at the same points, count too.
    /// </summary>
    private Rect? PaintedPart(NativeTexture native)
    {
        if (native.Painted is not { } painted)
        {
            return null;
        }

        if (_activeMaterial is null)
        {
            return painted;
        }

        if (!_activeMaterial.clearWhereTexturesAre)
        {
            return null;
        }

        float w = native.Texture.Width, h = native.Texture.Height;
        IReadOnlyList<ShaderParameter> parameters = _activeMaterial.properties;
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i] is not { Kind: ShaderParameterKind.Texture, Texture: { } texture })
            {
                continue;
            }

            NativeTexture other = _textures.Get(texture);
            if (other.Painted is not { } more)
            {
                return null;
            }

            // The same texture points read the other picture: its box, scaled to this one's pixels.
            float sx = w / other.Texture.Width, sy = h / other.Texture.Height;
            painted = PaintedArea.Union(painted, new Rect(more.X * sx, more.Y * sy, more.Width * sx, more.Height * sy));
        }

        return painted;
    }

    private static void Quad(uint texture, float u0, float v0, float u1, float v1, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static unsafe void DrawLine(DrawList list, in DrawCommand c)
    {
        ReadOnlySpan<Vector2> points = list.PointsOf(c);
        fixed (Vector2* p = points)
        {
            Rl.DrawSplineLinear(p, points.Length, Math.Max(1f, c.Width), NativeColor.From(c.Color));
        }
    }

    private unsafe void DrawText(in DrawCommand c)
    {
        if (c.Text!.Length == 0 || c.Size <= 0f)
        {
            return;
        }

        Raylib_cs.Font font = _fonts.Get(c.Font!, c.Size, out bool builtin);
        float spacing = builtin ? c.Size / BuiltinFontBaseSize : 0f;
        byte[] text = _utf8.Encode(c.Text);
        fixed (byte* bytes = text)
        {
            Vector2 size = Rl.MeasureTextEx(font, (sbyte*)bytes, c.Size, spacing);
            Vector2 origin = new(size.X * AnchorX(c.Anchor), size.Y * AnchorY(c.Anchor));
            Rl.DrawTextPro(font, (sbyte*)bytes, c.Position, origin, c.Rotation, c.Size, spacing, NativeColor.From(c.Color));
        }
    }

    private static float AnchorX(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        _ => 1f,
    };

    private static float AnchorY(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        _ => 1f,
    };
}
