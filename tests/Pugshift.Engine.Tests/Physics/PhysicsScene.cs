using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;

namespace Pugshift.Engine.Tests.Physics;

/// <summary>Builders for small physics scenes and a way to run whole physics steps.</summary>
internal static class PhysicsScene
{
    public static readonly Vector2 PugSize = new(1.1f, 1.08f);

    public static int Layer(string name) => LayerMask.NameToLayer(name);

    /// <summary>A static box (no body), like level geometry.</summary>
    public static BoxCollider2D Ground(string name, Vector2 centre, Vector2 size, string layer = "Default", bool trigger = false)
    {
        var go = new GameObject(name) { layer = Layer(layer) };
        go.transform.position = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A dynamic box body (the pug by default) that does not turn.</summary>
    public static Rigidbody2D Body(string name, Vector2 centre, Vector2? size = null, string layer = "Default")
    {
        var go = new GameObject(name) { layer = Layer(layer) };
        go.transform.position = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider2D>().size = size ?? PugSize;
        var body = go.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        return body;
    }

    public static int Steps => PhysicsWorld2D.Current.Contacts.CurrentStep;

    /// <summary>Runs frames until the physics has stepped <paramref name="count"/> more times.</summary>
    public static void RunSteps(this HeadlessRunner run, int count)
    {
        int target = Steps + count;
        Assert.True(run.RunUntil(() => Steps >= target, (count * 2) + 4), $"physics did not step {count} times");
    }
}
