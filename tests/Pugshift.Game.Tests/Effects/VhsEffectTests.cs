/*
 * Runs the tape effect on a camera in a headless world and reads the values it gives its shader
 * after each frame. Tape builds the effect with a chosen vertical offset and random source:
 * scripted draws pin down exact offsets, and seeded ones check ranges and frequencies over many
 * frames. The last test follows a shader change and a disabled effect through to the draw list.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Effects;

namespace Pugshift.Game.Tests.Effects;

/// <summary>The tape effect on a headless camera: its offsets per image and the shader it picks.</summary>
public sealed class VhsEffectTests : IDisposable
{
    private readonly HeadlessRunner _runner = new();

    public void Dispose() => _runner.Dispose();

    // Draws in order: noise x, noise y drift, then the vertical jitter's one or two.
    [Theory]
    [InlineData(0.076f, new[] { 0.5, 0.5, 0.25 }, 0.076f - (0.25f * 0.076f))]
    [InlineData(0.076f, new[] { 0.5, 0.5, 1.0 }, 0f)]
    [InlineData(-0.1f, new[] { 0.5, 0.5, 0.25 }, -0.1f + 0.025f)]
    [InlineData(-0.1f, new[] { 0.5, 0.5, 1.0 }, 0f)]
    [InlineData(0f, new[] { 0.5, 0.5, 0.5 }, 0f)]
    [InlineData(0f, new[] { 0.5, 0.5, 0.001, 0.9 }, 0.4f)]
    public void TheVerticalJitterStaysBetweenZeroAndTheOffsetAndAStillPictureRollsOnlyOnARareDraw(float offset, double[] draws, float expected)
    {
        // An offset of 0.076 with a draw of 0.25 gives 0.076 - 0.019 = 0.057, and a draw of 1
        // gives 0. With no offset a second draw is used only when the first is rare: 0.001 is, so
        // 0.9 gives 0.9 - 0.5 = 0.4, while 0.5 leaves the picture still.
        VhsEffect tape = Tape(offset, new ScriptedRandom(draws));

        _runner.RunFrames(1);

        Assert.Equal(expected, tape.Effect.GetFloat("_OffsetPosY"), 5);
        Assert.Equal(0.3f, tape.Effect.GetFloat("_OffsetNoiseX"), 5);
    }

    [Fact]
    public void EveryImageGetsFreshOffsetsWithinTheirRangesAndAStillPictureRollsAboutOnceInOneHundredFiftySteps()
    {
        // A fixed seed keeps the number of rolls the same on every run.
        VhsEffect tape = Tape(0f, new Random(7));
        int rolls = 0;
        var noiseX = new HashSet<float>();
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            _runner.RunFrames(1);
            float y = tape.Effect.GetFloat("_OffsetPosY");
            Assert.InRange(y, -0.5f, 0.5f);
            rolls += y != 0f ? 1 : 0;
            float x = tape.Effect.GetFloat("_OffsetNoiseX");
            Assert.InRange(x, 0f, 0.6f);
            noiseX.Add(x);
            Assert.InRange(tape.Effect.GetFloat("_OffsetNoiseY"), 0f, 1f);
        }

        // 3600 steps at 1/150: 24 expected; the seed's count is well inside a generous band.
        Assert.InRange(rolls, 10, 45);
        // Far more distinct values than a reused offset could give, with room for a few repeats
        // among the 3600 draws.
        Assert.True(noiseX.Count > 3000);
        Assert.Equal(tape.TextureIntensity, tape.Effect.GetFloat("_Intensity"));
        Assert.Equal(tape.OffsetColor, tape.Effect.GetFloat("_OffsetColor"));
        Assert.Equal(tape.OffsetDistortion, tape.Effect.GetFloat("_OffsetDistortion"));
        Assert.Contains(tape.Effect.parameters, p => p.Name == "_SecondaryTex" && p.Texture == tape.Noise && p.Texture!.width == 256);
    }

    [Fact]
    public void ScanLinesPickTheShaderWithLinesAndItsValuesAndTheEffectShowsOnlyWhileEnabled()
    {
        VhsEffect tape = Tape(0.076f, new Random(1));
        _runner.RunFrames(1);
        Assert.Equal(VhsEffect.Shader, tape.Effect.shaderName);
        Assert.Equal(0f, tape.Effect.GetFloat("_ScanLines"));

        tape.Scan = true;
        tape.AdjustLines = 3f;
        _runner.RunFrames(1);
        Assert.Equal(VhsEffect.ShaderWithLines, tape.Effect.shaderName);
        Assert.Equal(3f, tape.Effect.GetFloat("_ScanLines"));
        Assert.Contains(tape.Effect.parameters, p => p.Name == "_ScanLinesColor" && p.Color == tape.ScanLinesColor);
        // The draw list entry carries its own shader name, so the change must show there as well
        // as on the effect.
        Assert.Contains(DrawList.Current.Effects.ToArray(), e => e.Effect == tape.Effect && e.ShaderName == VhsEffect.ShaderWithLines);

        // The effect leaves the draw list with the next frame, so one has to run before the
        // checks.
        tape.enabled = false;
        _runner.RunFrames(1);
        Assert.False(tape.Effect.enabled);
        Assert.DoesNotContain(DrawList.Current.Effects.ToArray(), e => e.Effect == tape.Effect);
    }

    /// <summary>
    /// Sets the random source before any frame runs, so a script's first draw is the first image's
    /// noise x.
    /// </summary>
    private static VhsEffect Tape(float verticalOffset, Random random)
    {
        var go = new GameObject("Camera");
        go.AddComponent<Camera>();
        VhsEffect tape = go.AddComponent<VhsEffect>();
        tape.VerticalOffset = verticalOffset;
        tape.Random = random;
        return tape;
    }
}
