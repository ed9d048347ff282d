/*
 * Checks that a slider wired to a TvCanvasControl changes the resolution that a TvEffect hands to
 * its shader. The runner is a field, so it exists before the test makes its objects and is
 * disposed after the test. A frame runs after each slider change, before the shader value is read.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.World.Effects;

namespace Pugshift.Game.Tests.Effects;

/// <summary>The television effect driven by a slider through its canvas control, on a headless camera.</summary>
public sealed class TvEffectTests : IDisposable
{
    private readonly HeadlessRunner _runner = new();

    public void Dispose() => _runner.Dispose();

    [Fact]
    public void ASliderSetsTheTelevisionsResolutionWithinItsRangeAndTheShaderGetsItEachImage()
    {
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        TvEffect tv = camera.AddComponent<TvEffect>();
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        TvCanvasControl control = canvas.gameObject.AddComponent<TvCanvasControl>();
        control.Tv = tv;
        var track = new GameObject("Track");
        track.transform.SetParent(canvas.transform, worldPositionStays: false);
        track.AddComponent<RectTransform>();
        Slider slider = track.AddComponent<Slider>();
        slider.onValueChanged.AddListener(control.Resolution);

        _runner.RunFrames(1);
        Assert.Equal((TvEffect.Shader, 0.25f, -8f), (tv.Effect.shaderName, tv.Effect.GetFloat("resScale"), tv.Effect.GetFloat("hardScan")));
        Assert.Contains(DrawList.Current.Effects.ToArray(), e => e.Effect == tv.Effect);

        // Zero comes out as MinResolution while 0.5 and 1 pass unchanged. The last value leaves
        // the resolution at 1.
        foreach ((float value, float shown) in new[] { (0.5f, 0.5f), (0f, TvEffect.MinResolution), (1f, 1f) })
        {
            slider.value = value;
            _runner.RunFrames(1);
            Assert.Equal(shown, tv.Effect.GetFloat("resScale"));
        }

        // NaN must not reach the effect: the resolution reads 1, the value the loop ended on.
        control.Resolution(float.NaN);
        Assert.Equal(1f, tv.Resolution);
    }
}
