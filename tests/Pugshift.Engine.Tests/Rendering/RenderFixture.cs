/*
 * Builds the scenes that rendering tests draw and turns a finished draw list into names that are
 * easy to compare. The Add methods create a game object, place it and return its new component, so
 * a test can adjust it before running a frame.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Tests.Rendering;

/// <summary>Small builders for rendering scenes: a white texture, cameras and sprites at given places.</summary>
internal static class RenderFixture
{
    public static Texture2D White(int width = 4, int height = 4)
    {
        var pixels = new Color[width * height];
        Array.Fill(pixels, Color.White);
        return new Texture2D(width, height, pixels, "white");
    }

    public static Camera AddCamera(string name = "Camera", float depth = 0f, float size = 5f, Vector3? position = null)
    {
        var go = new GameObject(name);
        // A Vector3 cannot be a default argument other than zero, so null stands for ten units in
        // front of the z 0 plane.
        go.transform.position = position ?? new Vector3(0f, 0f, -10f);
        Camera camera = go.AddComponent<Camera>();
        camera.depth = depth;
        camera.orthographicSize = size;
        return camera;
    }

    public static SpriteRenderer AddSprite(string name, Vector3 position, Texture? texture = null, float pixelsPerUnit = 4f, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        // With both defaults, 4 pixels at 4 per unit make a sprite one world unit square.
        r.sprite = Engine.Rendering.Sprite.Create(texture ?? White(), pixelsPerUnit);
        return r;
    }

    /// <summary>Names of the objects whose commands a pass holds, in drawing order.</summary>
    public static string[] DrawnNames(DrawList list, in RenderPass pass)
    {
        var names = new List<string>();
        foreach (DrawCommand c in list.CommandsOf(pass))
        {
            // The cast throws for an owner that is not a component.
            names.Add(((Component)c.Owner!).name);
        }

        return [.. names];
    }

    public static string[] PassNames(DrawList list)
    {
        var names = new List<string>();
        foreach (RenderPass p in list.Passes)
        {
            names.Add(p.Camera?.name ?? "screen space");
        }

        return [.. names];
    }
}
