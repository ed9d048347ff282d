/*
 * Checks that ObjectRenderer can photograph several objects at once and leaves no trace when it
 * stops. StartRendering takes a camera from the runtime's RenderCameraPool, moves the subject in
 * front of it and gives back a handle with the camera and the texture. A frame must then run
 * before DrawList.Current holds the passes that the tests inspect. StopRendering reverses all
 * this, and the camera is free for the next request.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Photographs;

namespace Pugshift.Game.Tests.Photographs;

/// <summary>Photographs of objects taken headless: the pooled cameras, the texture passes, putting the subject back.</summary>
public sealed class ObjectRendererTests : IDisposable
{
    private readonly HeadlessRunner _runner = new();

    public void Dispose() => _runner.Dispose();

    [Fact]
    public void TwoPhotographsAtOnceUseTwoCamerasFifteenUnitsApartEachDrawingItsOwnSubjectIntoItsTexture()
    {
        GameObject a = Subject("A", new Vector3(3f, 1f, 0f)), b = Subject("B", new Vector3(-4f, 2f, 0f));
        // B starts turned by 30 degrees so that the upright rotation checked later can only come
        // from the renderer.
        b.transform.rotation = QuaternionMath.FromZ(30f);
        var settings = new ObjectRenderer.RenderSettings();

        ObjectRenderer first = ObjectRenderer.StartRendering(a, settings);
        ObjectRenderer second = ObjectRenderer.StartRendering(b, settings);
        _runner.RunFrames(1);

        Assert.True(first.IsValid && second.IsValid);
        Assert.NotSame(first.RenderingCamera, second.RenderingCamera);
        // The second camera stands one IndexOffset from the first, which keeps each subject out of
        // the other's picture.
        Assert.Equal(ObjectRenderer.IndexOffset, second.RenderingCamera!.transform.position - first.RenderingCamera!.transform.position);
        Assert.Equal((300, 480, "ObjectRenderer"), (first.Texture.width, first.Texture.height, first.Texture.name));
        // The subject is brought to the camera, not the camera to the subject: it sits at the
        // camera's position plus ToCameraOffset while it is photographed.
        Assert.Equal(first.RenderingCamera.transform.position + settings.ToCameraOffset, a.transform.position);
        Assert.Equal(Quaternion.Identity, b.transform.rotation);
        Assert.Equal([a], Drawn(first.Texture));
        Assert.Equal([b], Drawn(second.Texture));
    }

    [Fact]
    public void AStoppedPhotographPutsItsSubjectBackFreesItsTextureAndItsCameraTakesTheNextRequest()
    {
        var start = new Vector3(3f, 1f, 0f);
        Quaternion turned = QuaternionMath.FromZ(45f);
        GameObject a = Subject("A", start), b = Subject("B", Vector3.Zero), c = Subject("C", Vector3.Zero);
        a.transform.rotation = turned;
        // An inactive subject is switched on for its photograph, and stopping must switch it off
        // again.
        a.SetActive(false);
        ObjectRenderer first = ObjectRenderer.StartRendering(a, new ObjectRenderer.RenderSettings());
        ObjectRenderer second = ObjectRenderer.StartRendering(b, new ObjectRenderer.RenderSettings());
        Camera camera = first.RenderingCamera!;
        Assert.True(a.activeSelf);
        _runner.RunFrames(1);

        first.StopRendering();
        // Stopping twice is allowed; the second call must not disturb the restored subject or the
        // freed camera.
        first.StopRendering();

        Assert.False(first.IsValid);
        Assert.Equal((start, turned, false), (a.transform.position, a.transform.rotation, a.activeSelf));
        Assert.Equal((null, false), (camera.targetTexture, camera.enabled));
        Assert.True(first.Texture.released);
        // The release shows up in the draw list of the next frame, which must also hold no pass
        // into the freed texture.
        _runner.RunFrames(1);
        Assert.Contains(first.Texture, DrawList.Current.ReleasedTextures);
        Assert.DoesNotContain(DrawList.Current.Passes.ToArray(), p => p.Target == first.Texture);

        ObjectRenderer third = ObjectRenderer.StartRendering(c, new ObjectRenderer.RenderSettings());
        Assert.Same(camera, third.RenderingCamera);
        // The third request reuses the first camera, so the pool still holds two, and the second
        // photograph carries on undisturbed.
        Assert.Equal(2, RenderCameraPool.Of(_runner.Runtime).Cameras.Count);
        Assert.True(second.IsValid);
    }

    private static GameObject Subject(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(32, 32, new Color[32 * 32]), 32f);
        return go;
    }

    /// <summary>The objects whose quads the last frame drew into <paramref name="texture"/>.</summary>
    private static GameObject[] Drawn(RenderTexture texture)
    {
        // Exactly one pass may target the texture; none or two fail here. One object can own
        // several commands, hence the Distinct.
        RenderPass pass = Assert.Single(DrawList.Current.Passes.ToArray(), p => p.Target == texture);
        return [.. DrawList.Current.CommandsOf(pass).ToArray().Select(c => ((Component)c.Owner!).gameObject).Distinct()];
    }
}
