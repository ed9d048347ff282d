/*
 * Drops, pushes, freezes and teleports single bodies, then compares their transforms and
 * velocities with values worked out by hand. A test opens a HeadlessRunner, builds its scene with
 * the Ground and Body helpers, and advances it with RunSteps, which counts physics steps and not
 * frames. Several checks sit directly after an assignment with no step between, because those
 * changes must be visible at once. The expected numbers rest on the step length in Dt and on a
 * default gravity of 9.81.
 */
using System.Numerics;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using static Pugshift.Engine.Tests.Physics.PhysicsScene;

namespace Pugshift.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// Seconds per physics step, used in the expected values. It must match the step the engine
    /// runs at, or the fall, travel and force sums below are wrong.
    /// </summary>
    private const float Dt = 0.02f;

    [Fact]
    public void ABodyFallingOntoGroundRestsOnItAndItsTransformFollows()
    {
        using var run = new HeadlessRunner();
        Ground("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D pug = Body("pug", new Vector2(0f, 3f));

        run.RunSteps(100);

        // The default pug box is 1.08 high and the ground's top is at y = 0, so the centre settles
        // near 0.54.
        Assert.InRange(pug.transform.position.Y, 0.5f, 0.56f);
        Assert.Equal(pug.position.Y, pug.transform.position.Y);
        Assert.InRange(MathF.Abs(pug.velocity.Y), 0f, 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityScaleSetsTheFallOverOneSecond(float scale)
    {
        using var run = new HeadlessRunner();
        Rigidbody2D body = Body("crate", new Vector2(0f, 100f));
        body.gravityScale = scale;

        run.RunSteps(50);

        // Semi-implicit Euler over n steps: v_k = k g dt, so the drop is g dt^2 n(n+1)/2.
        float expected = scale * 9.81f * Dt * Dt * (50 * 51 / 2f);
        // At scale 1 the drop is 9.81 * 0.0004 * 1275, about 5.0, which leaves the body near 95.
        // At scale 2 the drop doubles, and at scale 0 the body stays at 100.
        Assert.Equal(100f - expected, body.transform.position.Y, 0.01f);
        // Fifty steps of 0.02 make one second, so the speed equals the scaled gravity.
        Assert.Equal(-scale * 9.81f, body.velocity.Y, 0.01f);
    }

    [Fact]
    public void FreezingThePugHoldsItAgainstGravityAndItsControllerUntilUnfrozen()
    {
        using var run = new HeadlessRunner();
        Rigidbody2D pug = Body("pug", new Vector2(0f, 5f));
        pug.gameObject.AddComponent<VelocityWriter>();
        pug.constraints = RigidbodyConstraints2D.FreezeAll;

        run.RunSteps(25);
        // The comparison is exact: a frozen body must not drift at all, though both gravity and
        // the velocity writer act on it.
        Assert.Equal(new Vector3(0f, 5f, 0f), pug.transform.position);
        Assert.Equal(0f, pug.rotation);

        pug.constraints = RigidbodyConstraints2D.FreezeRotation;
        run.RunSteps(25);
        // Twenty-five steps are half a second, so reaching about x = 3 means a speed near 6 units
        // per second. In the same time gravity takes about 1.28 off the height, leaving it near
        // 3.7.
        Assert.InRange(pug.transform.position.X, 2.8f, 3.2f);
        Assert.True(pug.transform.position.Y < 4f);

        // The pug is falling when this is set, so the freeze has to cancel the vertical motion it
        // already has while the horizontal motion goes on.
        pug.constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        float heldY = pug.transform.position.Y;
        run.RunSteps(10);
        Assert.Equal(heldY, pug.transform.position.Y);
        Assert.True(pug.transform.position.X > 3.2f);
    }

    [Fact]
    public void AStaticBodyStopsAtOnceIgnoresVelocityAndKeepsItsPlaceWhenSwitchedBack()
    {
        using var run = new HeadlessRunner();
        Rigidbody2D body = Body("crate", new Vector2(0f, 10f));
        body.velocity = new Vector2(3f, 0f);
        run.RunSteps(10);
        Vector3 at = body.transform.position;

        body.bodyType = RigidbodyType2D.Static;
        // Read before any step: the switch to static itself must clear the velocity.
        Assert.Equal(Vector2.Zero, body.velocity);
        // Velocity and impulse on a static body are dropped without an exception, unlike bad
        // values, which throw.
        body.velocity = new Vector2(5f, 5f);
        body.AddForce(new Vector2(100f, 0f), ForceMode2D.Impulse);
        Assert.Equal(Vector2.Zero, body.velocity);
        run.RunSteps(10);
        Assert.Equal(at, body.transform.position);

        body.bodyType = RigidbodyType2D.Dynamic;
        // Switching back must not move the body. It falls from here only once steps run.
        Assert.Equal(at, body.transform.position);
        run.RunSteps(10);
        Assert.True(body.transform.position.Y < at.Y);
    }

    [Fact]
    public void AFallingPlatformSwitchedFromKinematicToDynamicStartsFromWhereItIs()
    {
        using var run = new HeadlessRunner();
        Rigidbody2D platform = Body("platform", new Vector2(0f, 0f), new Vector2(3f, 0.5f));
        platform.bodyType = RigidbodyType2D.Kinematic;
        run.RunSteps(20);
        Assert.Equal(Vector3.Zero, platform.transform.position);

        platform.bodyType = RigidbodyType2D.Dynamic;
        Assert.Equal(Vector3.Zero, platform.transform.position);
        run.RunSteps(10);
        // Ten steps of free fall cover about 0.22 units, so the limit leaves room for small
        // differences.
        Assert.True(platform.transform.position.Y < -0.1f);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBody()
    {
        using var run = new HeadlessRunner();
        Rigidbody2D body = Body("crate", Vector2.Zero);
        body.gravityScale = 0f;
        body.velocity = new Vector2(1f, 0f);
        run.RunSteps(5);

        body.transform.position = new Vector3(50f, 7f, 0f);
        // The body reports the new place before a step has run, so game code can rely on it
        // straight after moving the transform.
        Assert.Equal(new Vector2(50f, 7f), body.position);
        run.RunSteps(5);
        // The velocity outlives the teleport: five steps at 1 unit per second add 0.1 to x.
        Assert.Equal(50f + (5 * Dt), body.transform.position.X, 0.001f);
        Assert.Equal(7f, body.transform.position.Y, 0.001f);
    }

    [Fact]
    public void KinematicMovePositionArrivesInOneStepAndPushesWhatIsInTheWay()
    {
        using var run = new HeadlessRunner();
        Rigidbody2D lift = Body("lift", new Vector2(0f, -0.25f), new Vector2(4f, 0.5f));
        lift.bodyType = RigidbodyType2D.Kinematic;
        Rigidbody2D pug = Body("pug", new Vector2(0f, 0.6f));
        run.RunSteps(20);
        float restingY = pug.transform.position.Y;

        for (int i = 1; i <= 10; i++)
        {
            // The lift rises 0.05 per step from -0.25. The single step after each call must
            // complete the move, or the next target would overtake it.
            lift.MovePosition(new Vector2(0f, -0.25f + (i * 0.05f)));
            run.RunSteps(1);
        }

        Assert.Equal(0.25f, lift.transform.position.Y, 0.001f);
        // The speed needed to reach the target must not linger, or the lift would drift on after
        // its last move.
        Assert.Equal(Vector2.Zero, lift.velocity);
        // The lift rose 0.5 in all, and the pug on top must have been carried at least 0.4 of
        // that.
        Assert.True(pug.transform.position.Y > restingY + 0.4f);
    }

    [Fact]
    public void ForcesAndImpulsesScaleWithMass()
    {
        using var run = new HeadlessRunner();
        Rigidbody2D body = Body("crate", Vector2.Zero);
        body.gravityScale = 0f;
        body.mass = 2f;

        body.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        // An impulse acts at once, without a step: 4 / 2 gives 2 units per second.
        Assert.Equal(2f, body.velocity.X, 0.0001f);

        // With no mode given this is a continuous force, which needs a step to act: 10 / 2 * 0.02
        // adds 0.1, for 2.1 in all.
        body.AddForce(new Vector2(10f, 0f));
        run.RunSteps(1);
        Assert.Equal(2f + (10f / 2f * Dt), body.velocity.X, 0.0001f);
    }

    [Theory]
    [InlineData(0f, -90f)]
    [InlineData(12f, -90f)]
    public void ThePugCannotTunnelThroughAThinPlatformAtFullSpeed(float runSpeed, float fallSpeed)
    {
        using var run = new HeadlessRunner();
        Physics2D.gravity = new Vector2(0f, -1900f);
        Ground("thin", new Vector2(0f, 0f), new Vector2(200f, 0.1f), "FloorA");
        // From this height the capped 2 units per step jump from above the platform to below it.
        Rigidbody2D pug = Body("pug", new Vector2(0f, 5f), layer: "Player");
        pug.velocity = new Vector2(runSpeed, fallSpeed);
        pug.gameObject.AddComponent<VelocityWriter>().Speed = runSpeed;

        run.RunSteps(30);

        // The platform is 0.1 thick, so its top is at 0.05 and the pug's centre rests near 0.59. A
        // pug that had passed through would be far below zero.
        Assert.InRange(pug.transform.position.Y, 0.5f, 0.7f);
    }
}
