using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using static Pugshift.Engine.Tests.Physics.PhysicsScene;

namespace Pugshift.Engine.Tests.Physics;

public class TunnellingTests
{
    // Half a unit: one tile, the thinnest ground and falling platform a map makes.
    private const float Thinnest = 0.5f;

    // The pug's gravity: -9.81 times its template's scale of 2.5.
    private const float PugGravityScale = 2.5f;

    /// <summary>
    /// Impact speeds up to far past the fastest fall a level allows (the top of its 12 units onto
    /// the kill height, about 25 units a second), on ground and on a platform body, in both modes.
    /// </summary>
    public static TheoryData<float, bool, CollisionDetectionMode2D> Falls()
    {
        var falls = new TheoryData<float, bool, CollisionDetectionMode2D>();
        foreach (float speed in new[] { 10f, 25f, 40f, 80f })
        {
            falls.Add(speed, false, CollisionDetectionMode2D.Continuous);
            falls.Add(speed, true, CollisionDetectionMode2D.Continuous);
            falls.Add(speed, false, CollisionDetectionMode2D.Discrete);
        }

        return falls;
    }

    [Theory]
    [MemberData(nameof(Falls))]
    public void APugSizedBodyLandsOnTheThinnestPlatformHoweverFastItFalls(float speed, bool platformBody, CollisionDetectionMode2D mode)
    {
        using var run = new HeadlessRunner();
        BoxCollider2D platform = Ground("platform", new Vector2(0f, -Thinnest / 2f), new Vector2(6f, Thinnest));
        if (platformBody)
        {
            Rigidbody2D held = platform.gameObject.AddComponent<Rigidbody2D>();
            held.bodyType = RigidbodyType2D.Kinematic;
        }

        // Its bottom a little more than one step's fall above the platform, already at speed.
        float start = (speed * 0.02f) + 0.3f + (PugSize.Y / 2f);
        Rigidbody2D pug = Body("pug", new Vector2(0f, start));
        pug.gravityScale = PugGravityScale;
        pug.collisionDetectionMode = mode;
        pug.velocity = new Vector2(0f, -speed);

        run.RunSteps(50);

        float bottom = pug.position.Y - (PugSize.Y / 2f);
        Assert.InRange(bottom, -0.05f, 0.05f);
        Assert.InRange(pug.velocity.Y, -1f, 1f);
    }
}
